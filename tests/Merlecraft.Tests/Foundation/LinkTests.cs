/*
 * Covers the texts the app exchanges with the system: deep links coming in, through
 * DeepLinkWrapper.Parse and through a real start, and the support mail address going out.
 */
namespace Merlecraft.Tests;

public sealed class LinkTests
{
    /// <summary>
    /// The host becomes the first entry, so a parameter named host is a duplicate and spoils the
    /// link, as does any repeated key. A value ends at a second "=", giving 1 for "x=1=2", and
    /// escapes such as %20 stay as they are.
    /// </summary>
    [Theory]
    [InlineData("merlecraft://main?a=1&from_image_local=false", "host:main a:1 from_image_local:false")]
    [InlineData("merlecraft://main?x=1=2&y=a%20b", "host:main x:1 y:a%20b")]
    [InlineData("merlecraft://other?a=1", null)]
    [InlineData("merlecraft://main", null)]
    [InlineData("merlecraft://main?a=1&a=2", null)]
    [InlineData("merlecraft://main?host=main", null)]
    [InlineData("merlecraft://main?from_image_local", null)]
    [InlineData("not a link", null)]
    [InlineData(null, null)]
    public void OnlyASoundLinkToTheAppGivesATable(string? link, string? expected) => Assert.Equal(
        expected,
        DeepLinkWrapper.Parse(link) is { } table ? string.Join(' ', table.Select(p => $"{p.Key}:{p.Value}")) : null);

    [Theory]
    [InlineData("merlecraft://main?from_image_local=true", true)]
    [InlineData("merlecraft://main?from_image_local", false)]
    public void TheCommandLinesLinkReachesTheApp(string link, bool entered)
    {
        using var scenario = new Scenario { Link = link };
        scenario.Play(app =>
        {
            // Without this wait the case that expects no entry would pass before the link had been
            // looked at.
            app.WaitUntilStarted();
            Assert.Equal(entered, app.HasLogged("EnterFromLocalNotification"));
        });
    }

    [Fact]
    public void TheSupportMailIsEscapedAndNamesTheUser() => Scenario.Run(app =>
    {
        app.WaitUntilStarted();
        string[] parts = MainManager.GetMailUrl().Split("&body=");

        string address = LocalizationManager.Instance.GetString("email_address");
        Assert.Equal($"mailto:{address}?subject=Merlecraft%20feedback", parts[0]);
        Assert.Equal($"User ID: {PlayerPrefsWrapper.Uid}", Uri.UnescapeDataString(parts[1]).Split('\n')[11]);
        // The ampersand must be escaped too, or it would end the body; the letter ä becomes its
        // two UTF-8 bytes.
        Assert.Equal("1%20%2B%20%C3%A4%26", MainManager.Format("1 + ä&"));
    });
}
