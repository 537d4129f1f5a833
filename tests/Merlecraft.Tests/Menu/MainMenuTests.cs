/*
 * Drives the main menu by taps, Back, wheel and drags, and checks which tab is left live and where
 * it stands. The tests run through Scenario.Run and wait for the library before they act. Results
 * are read from the live components, the menu's own record and the stage's pause flag, so a tab
 * that lingers after a slide shows up as a second live one.
 */
namespace Merlecraft.Tests;

public sealed class MainMenuTests
{
    [Fact]
    public void ATabAskedForDuringASlideComesNextUnlessItIsTheLibrary() => Scenario.Run(app =>
    {
        app.WaitForLibrary();
        var menu = app.WaitFor<MainMenu>();
        (string[] Buttons, MainMenuTabs Ends)[] cases =
        [
            (["MyWorks", "Settings"], MainMenuTabs.Settings),
            (["MyWorks", "Library"], MainMenuTabs.MyWorks),
            (["Library", "MyWorks"], MainMenuTabs.Library),
        ];
        // The cases share one app, so a case starts on the tab where the last one ended: Library
        // to Settings, Settings to MyWorks, MyWorks to Library. In the third, the second tap asks
        // for the tab being left, and it has no effect.
        foreach (var (buttons, ends) in cases)
        {
            Array.ForEach(buttons, name => app.Tap($"{name}Button"));
            app.Wait(0.6f);
            var shown = Assert.Single(app.LiveComponents<MainMenuTab>());
            var lit = app.LiveComponents<TabButton>().Single(button => button.Object.Find("Glow")!.Active);
            Assert.Equal((ends, ends, 0), (shown.tabType, MainMenu.LastTabs, shown.Object.WorldRect.X));
            Assert.Equal((shown, shown), (menu.CurrentTab, lit.Target));
        }
    });

    [Fact]
    public void BackLeadsToTheLibraryAndFromThereToTheBackground() => Scenario.Run(app =>
    {
        app.WaitForLibrary();
        app.Tap("MyWorksButton");
        app.WaitUntilGone("Library");
        app.Back();
        app.WaitUntilGone("MyWorks");
        Assert.False(app.Stage.IsPaused);
        app.Back();
        app.WaitUntil(() => app.Stage.IsPaused);
    });

    [Fact]
    public void AMenuHiddenInMidSlideOpensCleanly() => Scenario.Run(app =>
    {
        var library = app.WaitForLibrary();
        app.Tap("MyWorksButton");
        // Four steps leave the slide unfinished, so the menu is hidden with two tabs in motion.
        app.Step(4);
        GUISystem.Instance.HideView(ViewKeys.MainMenu);
        app.Wait(0.5f);
        GUISystemHelper.ShowMainMenu(MainMenuTabs.Library);

        Assert.Same(library, Assert.Single(app.LiveComponents<MainMenuTab>()));
        Assert.Equal(0, library.Object.WorldRect.X);
        // Scrolling shows that the reopened tab takes input again, which its position alone would
        // not.
        app.Wheel(MenuSteps.OverGrid, -4);
        Assert.True(library.ShownGrid.ContentPosition > 800);
    });

    [Fact]
    public void APopupEndsTheDragThatItInterrupts() => Scenario.Run(app =>
    {
        var library = app.WaitForLibrary();
        app.Press(MenuSteps.OverGrid);
        app.MoveTo(MenuSteps.OverGrid - new Vector2(200, 0), seconds: 0.2f);
        Assert.Equal(-200, library.categoryPanel.WorldRect.X, tolerance: 0.1);

        // The popup comes while the button is still down at -200, so the later release must
        // neither leave the panel there nor change the category.
        GUISystem.Instance.ShowView(ViewKeys.RateUs);
        app.Release();
        app.Wait(0.3f);
        Assert.Equal(0, library.categoryPanel.WorldRect.X);
    });
}
