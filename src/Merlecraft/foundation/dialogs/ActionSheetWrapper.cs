/*
 * Shows action sheets for pictures and translates the tapped button into an ActionSheetResult.
 * Each Show method stores the caller's callback, then opens a sheet whose answer goes to the
 * matching handler on Listener. The answer is a button's position as text, so the order of the
 * labels and the cases of the handler must change together.
 */
namespace Merlecraft.Foundation;

/// <summary>Asks what to do with a picture, and listens for the platform's answer.</summary>
public sealed class ActionSheetWrapper : Component
{
    private static ActionSheetWrapper? s_instance;
    /// <summary>
    /// One slot serves all three sheets, so opening another replaces the callback of one that is
    /// still unanswered.
    /// </summary>
    private static Action<ActionSheetResult>? Callback;

    /// <summary>
    /// The static reference can outlive its scene, so a destroyed listener is replaced by a new one
    /// in the active scene.
    /// </summary>
    private static ActionSheetWrapper Listener => s_instance is { IsDestroyed: false }
        ? s_instance
        : s_instance = Scenes.Active.Child("ActionSheetListener").Add(new ActionSheetWrapper());

    /// <summary>
    /// The positions differ from the enum's numbers: Continue is button 0 but has the value 1, so
    /// an answer cannot simply be cast. The destructive index 3 points at the delete label.
    /// </summary>
    public static void ShowSavedWorkActionSheet(Action<ActionSheetResult>? callback)
    {
        Callback = callback;
        Device.Dialogs.ShowActionSheet(
            "",
            [Text("continue"), Text("new"), Text("share"), Text("delete"), Text("cancel")],
            Listener.SavedWorkActionSheetCallbackHandler,
            destructive: 3);
    }

    public static void ShowImagePreviewActionSheet(Action<ActionSheetResult>? callback)
    {
        Callback = callback;
        Device.Dialogs.ShowActionSheet(
            "", [Text("continue"), Text("new"), Text("cancel")], Listener.ImagePreviewActionSheetCallbackHandler);
    }

    /// <summary>Offers the one thing left to do with a work that cannot be read: to delete it.</summary>
    public static void ShowUnreadableWorkActionSheet(Action<ActionSheetResult>? callback)
    {
        Callback = callback;
        Device.Dialogs.ShowActionSheet(
            Text("work_unreadable"),
            [Text("delete"), Text("cancel")],
            Listener.UnreadableWorkActionSheetCallbackHandler,
            destructive: 0);
    }

    /// <summary>
    /// Null, the cancel button and unknown text all end as Cancel.
    /// </summary>
    public void SavedWorkActionSheetCallbackHandler(string? index) => Callback?.Invoke(index switch
    {
        "0" => ActionSheetResult.Continue,
        "1" => ActionSheetResult.New,
        "2" => ActionSheetResult.Share,
        "3" => ActionSheetResult.Delete,
        _ => ActionSheetResult.Cancel,
    });

    public void ImagePreviewActionSheetCallbackHandler(string? index) => Callback?.Invoke(index switch
    {
        "0" => ActionSheetResult.Continue,
        "1" => ActionSheetResult.New,
        _ => ActionSheetResult.Cancel,
    });

    /// <summary>
    /// Button 0 means Delete here, while in the other two handlers it means Continue.
    /// </summary>
    public void UnreadableWorkActionSheetCallbackHandler(string? index) =>
        Callback?.Invoke(index == "0" ? ActionSheetResult.Delete : ActionSheetResult.Cancel);

    private static string Text(string key) => LocalizationManager.Instance.GetString(key);
}
