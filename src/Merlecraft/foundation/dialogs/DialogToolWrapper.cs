/*
 * Puts questions and notes to the user through the platform's dialogs. A question's Show method
 * stores any callback it will need and passes a handler of Listener to the platform, which calls
 * it with the tapped button's index as text. The handlers go through Answer, which turns that text
 * into yes or no. The one-button notes expect no answer and pass no handler.
 */
namespace Merlecraft.Foundation;

/// <summary>Asks the app's yes-or-no questions and shows its notes, and listens for the platform's answers.</summary>
public sealed class DialogToolWrapper : Component
{
    private static DialogToolWrapper? s_instance;
    /// <summary>
    /// Each kind of question with a callback has its own field, so a delete question does not
    /// disturb a pending unfollow one. A second question of the same kind replaces the first one's
    /// callback.
    /// </summary>
    private static Action? RateUsDialogCloseHandler;
    private static Action<bool>? DeleteDialogCloseHandler;
    private static Action<bool>? UnfollowDialogCloseHandler;

    /// <summary>
    /// Created on first use, and again when the scene that held the listener has taken it down.
    /// </summary>
    private static DialogToolWrapper Listener => s_instance is { IsDestroyed: false }
        ? s_instance
        : s_instance = Scenes.Active.Child("DialogPluginListener").Add(new DialogToolWrapper());

    public static void ShowRateUsDialog(Action? closeHandler)
    {
        // Runs as the dialog is about to open, so it does not depend on the answer.
        // RateUsWindow.Init makes the same call for the app's own prompt.
        PlayerPrefsWrapper.NewRateUsView();
        RateUsDialogCloseHandler = closeHandler;
        string message = Text("applike") + "\r\n" + Text("rateus");
        Device.Dialogs.ShowDialog(
            Text("appname"), message, Text("no"), Text("yes"), Listener.RateUsDialogCallbackHandler);
    }

    /// <summary>
    /// The confirming label comes last in the call, yet its tap is reported as 0, so delete gives
    /// true and cancel gives false.
    /// </summary>
    public static void ShowDeleteDialog(Action<bool>? callback)
    {
        DeleteDialogCloseHandler = callback;
        Device.Dialogs.ShowDialog(
            Text("delete_title"),
            Text("delete_body"),
            Text("cancel"),
            Text("delete"),
            Listener.DeleteDialogCallbackHandler,
            destructive: true);
    }

    public static void ShowUnfollowDialog(string? userName, Action<bool>? callback)
    {
        UnfollowDialogCloseHandler = callback;
        Device.Dialogs.ShowDialog(
            LocalizationManager.Instance.Format("unfollow_title", userName),
            LocalizationManager.Instance.Format("unfollow_body", userName),
            Text("no"),
            Text("yes"),
            Listener.UnfollowDialogCallbackHandler);
    }

    /// <param name="onLogin">Is never run: the login that follows reports through its own events.</param>
    public static void ShowLoginToFbDialog(Action? onLogin) => Device.Dialogs.ShowDialog(
        "", Text("login_to_fb_text"), Text("cancel"), Text("ok"), Listener.LoginToFbDialogCallbackHandler);

    /// <summary>The note is the same wherever the connection failed and whatever it said.</summary>
    public static void ShowNoInternetDialog(string? placement = null, string? message = null) =>
        Device.Dialogs.ShowOneButtonDialog("", Text("connectionerror"), Text("ok"));

    public static void ShowNoVideosToWatchDialog() =>
        Device.Dialogs.ShowOneButtonDialog("", Text("noavailablevideos"), Text("ok"));

    /// <summary>
    /// A yes sets AppRated, after which RateUsWindow.NeedShow refuses further prompts. The close
    /// handler then runs after a yes and a no alike, without being told which, but not when Answer
    /// drops the reply.
    /// </summary>
    public void RateUsDialogCallbackHandler(string? index) => Answer(index, confirmed =>
    {
        if (confirmed)
        {
            PlayerPrefsWrapper.AppRated = true;
            RateUsTool.OpenRateUs();
        }

        RateUsDialogCloseHandler?.Invoke();
    });

    /// <summary>
    /// The callback is looked up when the answer arrives, not when the dialog opens.
    /// </summary>
    public void DeleteDialogCallbackHandler(string? index) => Answer(index, DeleteDialogCloseHandler);

    public void UnfollowDialogCallbackHandler(string? index) => Answer(index, UnfollowDialogCloseHandler);

    /// <summary>
    /// Only a yes has an effect; declining leaves everything as it was.
    /// </summary>
    public void LoginToFbDialogCallbackHandler(string? index) => Answer(index, confirmed =>
    {
        if (confirmed)
            FacebookWrapper.Instance.Login();
    });

    /// <summary>Passes on whether the confirming button was tapped; an answer that is no number is dropped.</summary>
    private static void Answer(string? index, Action<bool>? callback)
    {
        // "0" gives true and any other number false. This differs from ActionSheetWrapper, where
        // an answer it doesn't know still reaches the callback, as Cancel.
        if (JsonFields.ToInteger(index) is { } number)
            callback?.Invoke(number == 0);
    }

    private static string Text(string key) => LocalizationManager.Instance.GetString(key);
}
