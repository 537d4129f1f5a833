namespace Merlecraft.Screens;

/// <summary>The main menu: four tabs in a container that slides, above a bar of tab buttons.</summary>
public sealed partial class MainMenu : GUIBaseView
{
    /// <summary>The value of <see cref="GUIParams.action"/> that reloads and shows the Inspiration tab.</summary>
    public const int SHOW_IMSPIRATION = 0;

    /// <summary>The tab to return to from the coloring and the share screen.</summary>
    public static MainMenuTabs LastTabs { get; set; }

    /// <summary>The picture that was last opened.</summary>
    public static int ImageId { get; set; }

    /// <summary>The saved work that was last continued.</summary>
    public static string? WorkId { get; set; }

    /// <summary>The tabs in the order of <see cref="MainMenuTabs"/>.</summary>
    public required IReadOnlyList<MainMenuTab> tabsViews { get; init; }

    public required SceneObject tabsContainer { get; init; }

    /// <summary>Keeps a horizontal drag that the tab refused from pressing anything.</summary>
    public required SceneObject raycastBlocker { get; init; }

    public required TabButtons tabButtons { get; init; }

    public MainMenuTab CurrentTab => tabsViews[currentTabId];

    private MainMenuTab m_libraryWindow => tabsViews[(int)MainMenuTabs.Library];

    private MainMenuTab m_myWorksWindow => tabsViews[(int)MainMenuTabs.MyWorks];

    private MainMenuTab m_inspirationWindow => tabsViews[(int)MainMenuTabs.Inspiration];

    private MainMenuTab m_settingsWindow => tabsViews[(int)MainMenuTabs.Settings];

    public void Init(MainMenuTabs tab)
    {
        Object.Active = true;
        SelectWindow(tabsViews.FirstOrDefault(view => view.tabType == tab), withAnimation: false);
    }

    public void MenuButtonClick() => SelectWindow(m_libraryWindow, withAnimation: true);

    public void MyWorkButtonClick() => SelectWindow(m_myWorksWindow, withAnimation: true);

    public void InspirationButtonClick() => SelectWindow(m_inspirationWindow, withAnimation: true);

    public void SettingsButtonClick() => SelectWindow(m_settingsWindow, withAnimation: true);

    public void SaveLastTab() => LastTabs = CurrentTab.tabType;

    public void UpdateStatusBar()
    {
        StatusBarController.ShowStatusBar(true);
        CurrentTab.UpdateStatusBar();
    }

    public override void OnBackPressed()
    {
        if (m_settingsWindow is SettingsTab { IsRunning: true } settings && settings.BackButton())
            return;
        if (m_libraryWindow.IsRunning)
            Object.Stage.Host.Minimize();
        else
            MenuButtonClick();
    }

    public override void UpdateGui(ViewParams? param)
    {
        if (param?.GetValueOrDefault(GUIParams.action) is not SHOW_IMSPIRATION)
            return;
        readyForCrossPromo = false;
        m_inspirationWindow.Clear();
        SelectWindow(m_inspirationWindow, withAnimation: false);
        readyForCrossPromo = true;
    }

    protected override void OnGuiShown(ViewParams? param)
    {
        UpdateStatusBar();
        Camera.Main.Background = Constants.MenuBGColor;
        readyForCrossPromo = false;
        Init(param?.Get<MainMenuTabs>(GUIParams.tab) ?? MainMenuTabs.Library);
        readyForCrossPromo = true;
        SubscribeOnDrag();
    }

    protected override void OnGuiHidden()
    {
        StopSlide();
        DropDrag();
        Object.Active = false;
        foreach (var tab in tabsViews)
            tab.Clear();
        FacebookWrapper.Instance.ClearUsers();
        PreviewsManager.Instance.UnloadInactive();
        InspirationPreviewManager.Instance.UnloadInactive();
        UnsubscribeFromDrag();
    }

    protected override void OnGuiEnabled()
    {
        UpdateStatusBar();
        SubscribeOnDrag();
    }

    protected override void OnGuiDisabled()
    {
        DropDrag();
        UnsubscribeFromDrag();
    }

    protected override void OnDestroyed() => UnsubscribeFromDrag();
}
