/*
 * Checks the order in which GUISystem shows, covers, wakes and hides views, and when it blocks
 * input. WithViews builds the system on a bare stage, and each test registers ProbeView templates,
 * drives Gui by key and compares the text from ProbeView.TakeCalls. That text is emptied at each
 * read, so every comparison covers only the steps since the one before, and moving a call changes
 * two of them. Tests with animations read Gui.raycastBlocker between waits shorter and longer than
 * the fade.
 */
using static Merlecraft.UI.GUISystem.ViewType;

namespace Merlecraft.Tests;

public sealed class ViewManagerTests
{
    private static GUISystem Gui => GUISystem.Instance;

    [Fact]
    public void PopupsCoverTheViewBelowAndGoWhenAnotherScreenOpens() => WithViews(app =>
    {
        ProbeView.StandIn("Home", fullscreen);
        ProbeView.StandIn("Other", fullscreen);
        ProbeView.StandIn("A", module);
        ProbeView.StandIn("B", module, banner: false);
        // With no view open there is nothing to allow a banner; afterwards the topmost view's
        // ShowBanner decides.
        Assert.False(Gui.AllowsBanner);

        Gui.ShowView("Home");
        Gui.ShowView("A");
        Assert.True(Gui.AllowsBanner);
        // The covered view is unsubscribed and disabled before the new one subscribes, so the two
        // never listen at once. It is not hidden.
        Assert.Equal("Home listens, Home shown, Home deaf, Home disabled, A listens, A shown", ProbeView.TakeCalls());

        Gui.ShowView("B");
        Gui.ShowView("B");
        Gui.ShowView("Unknown");
        app.Back();
        Assert.False(Gui.AllowsBanner);
        // Showing B again only repeats its shown call, without a second subscription, and the
        // unknown key leaves no trace.
        Assert.Equal("A deaf, A disabled, B listens, B shown, B shown, B back", ProbeView.TakeCalls());

        Gui.ShowView("Other", new() { [GUIParams.dontHideModuleViews] = 1 });
        Assert.Equal((true, "B"), (Gui.IsViewShown("A"), Gui.GetCurrentViewId()));
        // Home lay disabled under the popups, yet it is woken before it is hidden, so its enabled
        // and disabled calls stay paired.
        Assert.Equal(
            "Home listens, Home enabled, Home deaf, Home hidden, Other listens, Other shown", ProbeView.TakeCalls());

        Gui.ShowView("Other");
        Assert.True(Gui.IsViewActive("Other") && Gui.AllowsBanner);
        // Without the parameter the popups go from the top down. A is woken when B leaves and then
        // closed itself, while Other was already open and is only shown again.
        Assert.Equal("A listens, A enabled, B deaf, B hidden, A deaf, A hidden, Other shown", ProbeView.TakeCalls());
    });

    [Fact]
    public void APopupThatDoesNotCoverLeavesTheViewsBelowItWorking() => WithViews(app =>
    {
        ProbeView.StandIn("Home", fullscreen);
        ProbeView.StandIn("Dialog", module);
        ProbeView.StandIn("Toast", module, covers: false);

        Gui.ShowView("Home");
        Gui.ShowView("Toast");
        Assert.Equal("Home listens, Home shown, Toast listens, Toast shown", ProbeView.TakeCalls());
        Gui.ShowView("Dialog");
        // Toast did not silence Home, so both were still listening when Dialog came. They are put
        // to sleep from the top down.
        Assert.Equal(
            "Toast deaf, Toast disabled, Home deaf, Home disabled, Dialog listens, Dialog shown",
            ProbeView.TakeCalls());
        Gui.HideView("Dialog");
        // The views below are woken before the closing one is told, the upper one first.
        Assert.Equal(
            "Toast listens, Toast enabled, Home listens, Home enabled, Dialog deaf, Dialog hidden",
            ProbeView.TakeCalls());

        Gui.HideView("Toast");
        Gui.ShowView("Dialog");
        Gui.ShowView("Toast");
        app.Back();
        // Home was awake all along under Toast, so closing Toast does not wake it. Back reaches
        // only the topmost view.
        Assert.Equal(
            "Toast deaf, Toast hidden, Home deaf, Home disabled, Dialog listens, Dialog shown, "
            + "Toast listens, Toast shown, Toast back",
            ProbeView.TakeCalls());

        // The one that it covered goes from under it, and the screen is back in play.
        Gui.HideView("Dialog");
        // Toast is still open above Dialog but covers nothing, so Home wakes as soon as Dialog
        // goes, and Toast is told nothing.
        Assert.Equal("Home listens, Home enabled, Dialog deaf, Dialog hidden", ProbeView.TakeCalls());
    });

    [Fact]
    public void TheLoadingScreenLiesBetweenScreensAndPopupsUntilItIsHidden() => WithViews(app =>
    {
        ProbeView.StandIn("Home", fullscreen);
        ProbeView.StandIn("Popup", module);
        Gui.ShowView("Popup");
        Gui.ShowView("Home", new() { [GUIParams.dontHideModuleViews] = 1 });

        // Popup was opened before Home, so the order among the children comes from the type of
        // view and not from the time of showing.
        Assert.Equal(
            ["Home", "LoadingScreen", "Popup"], Gui.Object.AllBelow<GUIBaseView>().Select(view => view.ViewKey));
        Assert.True(app.Shows("LoadingScreen"));
        Gui.HideView(ViewKeys.LoadingScreen);
        Assert.False(app.Shows("LoadingScreen"));
    });

    [Fact]
    public void AnAnimatedHideBlocksInputUntilItEndsEvenWhenTimeStandsStill() => WithViews(app =>
    {
        ProbeView.StandIn("A", module, animations: root => ViewTransitions.Fade(root, 0.3f));
        // The fades have to run on unscaled time, or the view would never finish closing.
        Time.Scale = 0;
        Gui.ShowView("A", ViewParams.Animated);
        var view = Gui.GetView("A")!;
        Assert.Equal(0, view.Object.Get<UiGroup>()!.Alpha);

        app.Wait(0.1f);
        Gui.HideView("A", ViewParams.Animated);
        app.Wait(0.25f);
        // A repeated hide must not restart the fade. The first began 0.25 seconds ago and ends at
        // 0.3; a restart would still be running at the last check, at 0.35.
        Gui.HideView("A", ViewParams.Animated);
        // The manager counts the view as gone from the moment of the hide, while the view itself
        // stays shown until its fade ends.
        Assert.True(Gui.raycastBlocker.Active && view.IsViewShown && !Gui.IsViewShown("A"));

        app.Wait(0.1f);
        Assert.False(Gui.raycastBlocker.Active || view.IsViewShown);
        Assert.Equal("A listens, A shown, A deaf, A hidden", ProbeView.TakeCalls());
    });

    [Fact]
    public void InputStaysBlockedUntilTheLastCloseAnimationEnds() => WithViews(app =>
    {
        ProbeView.StandIn("Home", fullscreen);
        ProbeView.StandIn("Quick", module, animations: root => ViewTransitions.Fade(root, 0.2f));
        ProbeView.StandIn("Slow", module, animations: root => ViewTransitions.Fade(root, 0.6f));
        foreach (string key in new[] { "Home", "Quick", "Slow" })
            Gui.ShowView(key);

        Gui.HideView("Slow", ViewParams.Animated);
        Gui.HideView("Quick", ViewParams.Animated);
        Gui.HideView("Home");
        // Home closes at once without an animation, and this must not lift the block that the two
        // fades hold.
        Assert.True(Gui.raycastBlocker.Active);
        app.Wait(0.4f);
        // At 0.4 seconds the fade of 0.2 is over and the one of 0.6 is not, so the first to end
        // must leave the block on.
        Assert.True(Gui.raycastBlocker.Active && !Gui.GetView("Quick")!.IsViewShown);
        app.Wait(0.4f);
        Assert.False(Gui.raycastBlocker.Active || Gui.GetView("Slow")!.IsViewShown);
    });

    [Fact]
    public void NoHideLeavesInputBlocked() => WithViews(app =>
    {
        // A local function, because ViewTransitions.Fade has a further optional parameter and
        // cannot be passed directly as a function of one argument.
        static GUIBaseViewAnimations Fade(SceneObject root) => ViewTransitions.Fade(root);
        ProbeView.StandIn("Doomed", module, destroyOnHide: true, animations: Fade);
        ProbeView.StandIn("Empty", module, animations: _ => new GUIBaseViewAnimations());
        ProbeView.StandIn("Aimless", module, animations: _ => new GUIBaseViewAnimations
        {
            closeAnimation = new() { duration = 1, floatAnimationsParams = [new()] },
        });
        ProbeView.StandIn("Torn", module, animations: Fade);
        ProbeView.StandIn("Back", module, animations: Fade);

        foreach (string key in new[] { "Doomed", "Empty", "Aimless", "Torn" })
        {
            Gui.ShowView(key);
            var view = Gui.GetView(key)!;
            Gui.HideView(key, ViewParams.Animated);
            if (key == "Torn")
                view.Object.Destroy();
            // No time passes after the hide, so each of these must close within the call:
            // destroyed on hide, without an animation, with nothing to animate, or destroyed
            // halfway through.
            Assert.False(Gui.raycastBlocker.Active || view.IsViewShown, key);
        }

        Gui.ShowView("Back");
        Gui.HideView("Back", ViewParams.Animated);
        app.Wait(0.1f);
        // Reopened during its closing fade: the block is lifted at once, and the old fade must not
        // go on to make the view transparent or close it.
        Gui.ShowView("Back");
        Assert.False(Gui.raycastBlocker.Active);
        app.Wait(1);
        Assert.Equal(1, app.WaitFor("Back").Get<UiGroup>()!.Alpha);
    });

    [Fact]
    public void TheToastClearsTheAdBannerAndClosesByItselfOrOnBack() => WithViews(app =>
    {
        GUISystemHelper.ShowMessage("Saved");
        app.Wait(3);
        GUISystemHelper.ShowMessage("Shared");
        app.Wait(0.9f);
        // The second toast is still up after 0.9 seconds and must be gone within 0.4 more, so it
        // lasts 1.3 at most.
        Assert.True(app.ShowsText("Shared") && !app.ShowsText("Saved"));
        Assert.True(app.WaitFor("Bubble").WorldRect.Y > PositionsHelper.BannerHeight);
        app.WaitUntilGone("MessagePopup", seconds: 0.4f);

        GUISystemHelper.ShowMessage("Again");
        app.Back();
        // Shorter than the 0.9 seconds a toast is known to last, so it is the back press that
        // closes this one.
        app.WaitUntilGone("MessagePopup", seconds: 0.4f);
        Assert.False(Gui.raycastBlocker.Active);
    });

    [Fact]
    public void ASequenceEndsOnceAndIsPastPausingAfterItsFirstTween() => WithViews(app =>
    {
        SceneObject quick = new("Quick"), slow = new("Slow");
        int finished = 0;
        var sequence = new LTSequence(
            [
                new FloatAnimationParams
                    { action = TweenAction.Width, objects = [quick], duration = 0.1f, from = 5, to = 9 },
                new VectorAnimationParams(slow, 0.5f, TweenAction.Scale, Ease.Linear, 0, 0, 0, 3, 2, 1),
            ],
            autoPlay: false,
            () => finished++);
        app.Wait(1);
        // The start value is applied on construction, and without autoPlay nothing moves until
        // Start.
        Assert.Equal(5, quick.Size.X);

        sequence.Start();
        app.Wait(0.2f);
        sequence.Pause();
        sequence.CancelAll();
        // The first tween of 0.1 seconds is over and the second is not, so the callback has not
        // run yet.
        Assert.Equal((9, 0), (quick.Size.X, finished));
        app.Wait(1);
        // Neither Pause nor CancelAll stopped the sequence: the second tween reached its end
        // value, and the callback ran exactly once.
        Assert.Equal((2, 1), (slow.Scale.Y, finished));
        Assert.True(app.HasLogged("CANT PAUSE THIS SEQUENCE"));
    });

    private static void WithViews(Action<AppDriver> steps) => Scenario.RunWithoutApp(app =>
    {
        GUISystemTemplate.Build().SetParent(app.Stage.Root);
        // One step before the test's own, so that the freshly built system has been through a
        // frame when the first view is shown.
        app.Step();
        steps(app);
    });
}
