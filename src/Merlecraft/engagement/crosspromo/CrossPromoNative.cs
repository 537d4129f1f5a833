namespace Merlecraft.Engagement;

/// <summary>The platform's side of a cross-promotion. It can open a store page, but has no popup to show.</summary>
public sealed class CrossPromoNative : Singleton<CrossPromoNative>
{
    private Action<bool>? openedCallback;

    public static bool IsAppInstalled(string appId) => false;

    public static void openAppInStore(string appId) => Device.Addresses.Open("market://details?id=" + appId);

    public static void appstoreClosed() => Log.Info("AppstoreHandler:: Appstore closed.");

    /// <summary>The platform's answer to a popup: button 0 accepts.</summary>
    public static void PopupCallback(int index)
    {
        Log.Error("PopupCallback   " + index);
        Instance?.openedCallback.SafeInvoke(index == 0);
    }

    public void ShowPopup(
        string title, string text, string accept, string decline, string appId, Action<bool> opened) =>
        openedCallback = opened;
}
