namespace Merlecraft.UI;

/// <summary>
/// The view manager: one fullscreen view with a stack of popups above it. The view on top gets the back key, and
/// together they decide whether the ad banner may show.
/// </summary>
public sealed partial class GUISystem : Component
{
    private const string Failed = "<color=red><b>GUI:</b></color>";
    private const string Done = "<color=green><b>GUI:</b></color>";

    private readonly Dictionary<string, GUIBaseView> _views = [];
    private readonly List<string> _activeModuleViews = [];
    private readonly HashSet<GUIBaseView> _closing = [];
    private string? _lastFullscreenView;

    public static event EventHandler<GUIEventArgs>? EvViewShown;

    public static event EventHandler<GUIEventArgs>? EvViewHidden;

    /// <summary>How a view stands to the others.</summary>
    public enum ViewType
    {
        /// <summary>Takes the place of the fullscreen view before it.</summary>
        fullscreen,

        /// <summary>A popup, which covers the view below it unless it is a toast.</summary>
        module,

        /// <summary>Is shown and hidden without the others' noticing.</summary>
        background,
    }

    public static GUISystem Instance { get; private set; } = null!;

    public required SceneObject raycastBlocker { get; init; }

    public required SceneObject viewsContainer { get; init; }

    public required SceneObject popupViewsContainer { get; init; }

    /// <summary>Whether the views that are shown all leave room for the ad banner.</summary>
    public bool AllowsBanner =>
        Registered(_lastFullscreenView) is { ShowBanner: true }
        && _activeModuleViews.TrueForAll(key => _views[key].ShowBanner);

    private GUIBaseView? CurrentView => Registered(GetCurrentViewId());

    /// <summary>The key of the topmost popup, else of the fullscreen view, else null.</summary>
    public string? GetCurrentViewId() => _activeModuleViews is [.., var top] ? top : _lastFullscreenView;

    /// <summary>The view right below a popup: the popup under it, else the fullscreen view.</summary>
    public GUIBaseView? ViewBelow(string key)
    {
        int index = _activeModuleViews.IndexOf(key);
        return Registered(index > 0 ? _activeModuleViews[index - 1] : _lastFullscreenView);
    }

    public bool IsViewShown(string key) => key == _lastFullscreenView || _activeModuleViews.Contains(key);

    public bool IsViewActive(string key) => key == GetCurrentViewId();

    public void BlockGUIRaycast(bool block) => raycastBlocker.Active = block;

    /// <summary>
    /// Notes a view that starts or stops playing its close animation. Input stays blocked until the last one ends, so
    /// that a view hidden meanwhile, or a quicker animation, does not let presses reach one that is still going.
    /// </summary>
    public void SetClosing(GUIBaseView view, bool closing)
    {
        if (closing)
            _closing.Add(view);
        else
            _closing.Remove(view);
        BlockGUIRaycast(_closing.Count > 0);
    }

    public void ShowView(string key, ViewParams? param = null)
    {
        if (GetView(key) is { } view)
        {
            Trace($"{Done}show view {key}");
            if (view.ViewType == ViewType.module)
                Push(view);
            else if (view.ViewType == ViewType.fullscreen)
                MakeFullscreen(key, keepModules: param?.ContainsKey(GUIParams.dontHideModuleViews) == true);

            view.ShowGui(param);
            EvViewShown?.Invoke(this, new GUIEventArgs(key, param));
        }

        CheckBanner();
    }

    public void HideView(string key, ViewParams? param = null)
    {
        if (Registered(key) is { } view)
            Hide(view, param);
        else
            Log.Info($"{Failed} can't hide. there is no view {key}");
        CheckBanner();
    }

    public void UpdateView(string key, ViewParams? param = null)
    {
        if (Registered(key) is { } view)
            view.UpdateGui(param);
        else
            Log.Info($"{Failed} can't update. there is no view {key}");
        CheckBanner();
    }

    public void CheckBanner()
    {
        var ads = MainManager.Instance?.AdsManager;
        if (AllowsBanner)
            ads?.ShowBanner();
        else
            ads?.HideBanner();
    }

    protected override void OnWake()
    {
        Instance = this;
        Object.SetSize(Axis.Vertical, PositionsHelper.ReferenceHeight);
    }

    protected override void OnFrame()
    {
        if (Input.BackPressed)
            CurrentView?.OnBackPressed();
    }

    private static void Trace(string message)
    {
        if (DebugModes.GUI)
            Log.Info(message);
    }

    private void Push(GUIBaseView view)
    {
        if (_activeModuleViews.Contains(view.ViewKey))
            return;
        if (view.Covers)
        {
            foreach (var below in Uncovered())
                below.DisableGui();
        }

        if (view.Object.Get<UiCanvas>() is null)
            view.Object.BringToFront();
        _activeModuleViews.Add(view.ViewKey);
    }

    /// <summary>
    /// From the top down, the views that no popup covers: the popups down to the first that covers, then the
    /// fullscreen view if none does.
    /// </summary>
    private IEnumerable<GUIBaseView> Uncovered()
    {
        for (int i = _activeModuleViews.Count - 1; i >= 0; i--)
        {
            var popup = _views[_activeModuleViews[i]];
            yield return popup;
            if (popup.Covers)
                yield break;
        }

        if (Registered(_lastFullscreenView) is { } fullscreen)
            yield return fullscreen;
    }

    private void MakeFullscreen(string key, bool keepModules)
    {
        if (_lastFullscreenView is { } previous && previous != key)
            HideView(previous);

        if (!keepModules)
        {
            foreach (string module in Enumerable.Reverse(_activeModuleViews).ToList())
                HideView(module);
            _activeModuleViews.Clear();
        }

        _lastFullscreenView = key;
    }

    private void Hide(GUIBaseView view, ViewParams? param)
    {
        string key = view.ViewKey;
        Trace($"{Done}hide view {key}");
        view.EnableGui();
        if (view.ViewType == ViewType.module)
        {
            _activeModuleViews.Remove(key);
            foreach (var below in Uncovered())
                below.EnableGui();
        }

        view.HideGui(param);
        if (view.DestroyOnHide)
        {
            ForgetFullscreen(key);
            view.Object.Destroy();
            _views.Remove(key);
        }

        EvViewHidden?.Invoke(this, new GUIEventArgs(key, null));
        ForgetFullscreen(key);
    }

    private void ForgetFullscreen(string key)
    {
        if (_lastFullscreenView == key)
            _lastFullscreenView = null;
    }

    /// <summary>The key of a view that was shown or hidden, and the parameters of a show.</summary>
    public sealed record GUIEventArgs(string view, ViewParams? param);
}
