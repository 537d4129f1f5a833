using System.Net;

namespace Merlecraft.Foundation;

// The link that opens the app, and the link that writes to support.
public sealed partial class MainManager
{
    public static string GetMailUrl()
    {
        var texts = LocalizationManager.Instance;
        string subject = Format(texts.GetString("email_subject"));
        return $"mailto:{texts.GetString("email_address")}?subject={subject}&body={Format(MakeBody())}";
    }

    /// <summary>Escapes a text for a mail link, where a "+" would not stand for a blank.</summary>
    public static string Format(string url) => WebUtility.UrlEncode(url).Replace("+", "%20");

    /// <summary>Room for the user's words, and below it what support needs to know.</summary>
    public static string MakeBody() => new string('\n', 5) + string.Join(
        '\n',
        "------DO NOT DELETE------",
        $"UTC Time: {Time.UtcNow}",
        $"OS: {Device.System.OperatingSystem}",
        $"Device Type: {Device.System.Kind}",
        $"Device Model: {Device.System.Model}",
        $"Device ID: {Device.System.UniqueId}",
        $"User ID: {PlayerPrefsWrapper.Uid}",
        $"Session ID: {PlayerPrefsWrapper.GetSessionId()}",
        "-------------------------");

    public void OnOpenWithUrl(string? s)
    {
        if (DeepLinkWrapper.Parse(s)?.ContainsKey("from_image_local") == true)
            LocalNotificationWrapper.OnAction("from_image_local");
    }
}
