/*
 * Assembles the menu's object tree: a page below the safe area, a container of hidden tabs, and a
 * bar of buttons docked under it. Build makes the tabs first, because each bar button needs its
 * tab both to take its place in the bar and to follow that tab's state. The menu component comes
 * last and receives the finished tabs, container and bar.
 */
namespace Merlecraft.Screens;

/// <summary>Builds the main menu and its tab bar.</summary>
public static class MainMenuTemplate
{
    private const float BarHeight = 160;

    public static MainMenu Build()
    {
        var root = new SceneObject(ViewKeys.MainMenu).Fill();
        var page = root.Child("Page").Fill(top: PositionsHelper.TopSafearea).With(new AboveAdBanner());
        // The container stops where the bar begins, since both use BarHeight.
        var container = page.Child("Tabs").Fill(bottom: BarHeight).OnLayer(GestureLayers.Draggable);

        // Each builder puts its tab on the object that it is given.
        MainMenuTab[] tabs =
        [
            LibraryTabTemplate.Build(TabObject(container, MainMenuTabs.Library)),
            MyWorksTabTemplate.Build(TabObject(container, MainMenuTabs.MyWorks)),
            InspirationTabTemplate.Build(TabObject(container, MainMenuTabs.Inspiration)),
            SettingsTabTemplate.Build(TabObject(container, MainMenuTabs.Settings), page),
        ];

        // The click handlers below capture this variable, not its value. It is null until the
        // return statement assigns it, so none of them may run while Build is still working.
        MainMenu menu = null!;
        var bar = page.Child("TabBar").DockBottom(BarHeight)
            .With(new Box { Color = Theme.Paper, CatchesPointer = true });
        bar.Divider().DockTop(Theme.Hairline);
        TabButton[] buttons =
        [
            BarButton(bar, tabs[0], "library", Icons.Grid, () => menu.MenuButtonClick()),
            BarButton(bar, tabs[1], "my_works", Icons.Picture, () => menu.MyWorkButtonClick()),
            BarButton(bar, tabs[2], "inspiration", Icons.Heart, () => menu.InspirationButtonClick()),
            BarButton(bar, tabs[3], "settings", Icons.Sliders, () => menu.SettingsButtonClick()),
        ];

        return menu = root.Add(new MainMenu
        {
            ViewKey = ViewKeys.MainMenu,
            ViewType = GUISystem.ViewType.fullscreen,
            ShowBanner = true,
            tabsViews = tabs,
            tabsContainer = container,
            tabButtons = bar.Add(new TabButtons(buttons)),
            raycastBlocker = root.Blocker().Hidden(),
        });
    }

    /// <summary>
    /// Tabs start hidden to agree with IsActive, which starts false; SetActive ignores a value that
    /// is already set, so it could not hide a tab that began visible.
    /// </summary>
    private static SceneObject TabObject(SceneObject container, MainMenuTabs tab) =>
        container.Child(tab.ToString()).Fill().With(new HitArea()).Hidden();

    private static TabButton BarButton(SceneObject bar, MainMenuTab tab, string key, VectorShape shape, Action clicked)
    {
        // The place comes from the enum value, not from the order of creation. With four tabs the
        // share is 0.25, so Inspiration, value 2, spans 0.5 to 0.75 of the bar.
        float share = 1f / Enum.GetValues<MainMenuTabs>().Length, left = (int)tab.tabType * share;
        var button = bar.Child($"{tab.tabType}Button").Anchored(new(left, 0), new(left + share, 1))
            .Add(new Button(clicked));
        var face = button.Face(ButtonLook.Plain, radius: Theme.TileCorner)
            .Fill(left: 12, top: 10, right: 12, bottom: 6);

        var spot = face.Child("Spot").Place(Anchor.Top, 132, 76, y: 10);
        var glow = spot.Child("Glow").Fill().With(new Box { Color = Theme.AccentWash, Radius = Box.Round });
        var icon = spot.Glyph(shape, Theme.Muted, 56);
        var text = face.Text(key, 30, Font.SemiBold, Theme.Muted).OneLine();
        text.Object.DockBottom(48, bottom: 6);

        // The glow follows whether the tab is running, checked late in each frame, while icon and
        // text change colour only through TabButtons.OnViewChanged.
        return button.Object.With(new MenuPartButton(tab, glow)).Add(new TabButton(tab, icon, text)
        {
            activeSprite = shape,
            inactiveSprite = shape,
            activeTextColor = Theme.Accent,
            inactiveTextColor = Theme.Muted,
        });
    }
}
