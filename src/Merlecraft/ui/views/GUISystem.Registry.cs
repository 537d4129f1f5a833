namespace Merlecraft.UI;

// Finding views by their keys, and building those that do not exist yet.
public sealed partial class GUISystem
{
    /// <summary>The view of a key, built from its template on first use; null when there is none.</summary>
    public GUIBaseView? GetView(string key)
    {
        if (!_views.ContainsKey(key))
            TryToLoadView(key);
        if (!_views.TryGetValue(key, out var view))
            Log.Info($"{Failed} can't show. there is no view {key}");
        return view;
    }

    public void RegisterView(GUIBaseView view)
    {
        if (!_views.TryAdd(view.ViewKey, view))
            return;
        view.OnRegistered();
        view.Object.Active = false;
        if (view.ViewKey == ViewKeys.LoadingScreen)
            ShowView(view.ViewKey);
    }

    private GUIBaseView? Registered(string? key) => key is null ? null : _views.GetValueOrDefault(key);

    private void TryToLoadView(string key)
    {
        string template = key.Replace("View", "");
        Log.Info(template);
        if (!ViewTemplates.Builders.TryGetValue(template, out var build))
        {
            Trace($"{Failed} tried to load but didn't find a view {key}");
            return;
        }

        var view = build();
        bool module = view.ViewType == ViewType.module;
        bool ownCanvas = view.Object.Get<UiCanvas>() is not null;
        view.Object.SetParent(ownCanvas ? Object : module ? popupViewsContainer : viewsContainer);
        if (!module)
            view.Object.SiblingIndex = 1;
        RegisterView(view);
    }
}
