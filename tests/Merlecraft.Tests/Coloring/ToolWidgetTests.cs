/*
 * Checks widgets that react to the tool models without the full app. Each test builds a small tree
 * under the stage root, changes the shared models through Models and Modes, and reads the widget's
 * shape, colour or visibility. Time is advanced by hand, so a timer or a fade can be examined
 * partway.
 */
using static Merlecraft.Coloring.ColorizationModeModel;
using static Merlecraft.Tests.PanelSteps;

namespace Merlecraft.Tests;

/// <summary>The widgets that follow the tool models on their own.</summary>
public class ToolWidgetTests
{
    [Fact]
    public void ButtonsFollowTheirModels() => Scenario.RunWithoutApp(app =>
    {
        var root = app.Stage.Root.Child("Widgets");
        var (icon, picked) = (root.Glyph(Icons.Pipette, Theme.Ink), root.Child("Picked").Add(new Box()));
        var pipette = root.Add(new PipetButton(Icons.Drop, Icons.Pipette, icon, picked.Object, picked));
        var lit = new ButtonEffect { element = icon, defaultColor = Theme.Ink, activeColor = Theme.Accent };
        var tools = root.Add(new ToolsButton(root.Add(new ButtonEffectComponent(lit))));
        app.Step();

        pipette.Click();
        Assert.Equal((Icons.Drop, false), (icon.Shape, picked.Object.Active));
        // The picked box appears only once the pipette reports a colour, not on the click that
        // turns it on.
        Models.PipetModel.Update(PipetModel.PipetState.On, Theme.Gold);
        Assert.Equal((Theme.Gold, true), (picked.Color, picked.Object.Active));
        pipette.Click();
        Assert.Equal((Icons.Pipette, false), (icon.Shape, picked.Object.Active));

        Modes.ChangeToolsPanelState();
        // A press and release while the panel is open must leave the button lit; only the panel's
        // closing puts the ink colour back.
        tools.OnDownHandler();
        tools.OnUpHandler();
        Assert.Equal(Theme.Accent, icon.Color);
        Modes.ChangeToolsPanelState();
        Assert.Equal(Theme.Ink, icon.Color);
    });

    [Fact]
    public void TheAreaTypeHintNeedsOpenToolsAndStaysFourSecondsFromItsLastCall() => Scenario.RunWithoutApp(app =>
    {
        var content = app.Stage.Root.Child("Hint").Child("Content").Hidden();
        // The component sits on the parent, which stays active while the content is hidden.
        content.Parent!.Add(new AreaTypeBubble(content));
        app.Step();
        Modes.ChangeAreaTypeBubbleState(AreaTypeBubbleState.Opened);
        Assert.False(content.Active);
        Modes.ChangeToolsPanelState(ToolsPanelState.Opened);
        app.Wait(3);
        Modes.ChangeAreaTypeBubbleState(AreaTypeBubbleState.Opened);
        // By now 6.9 seconds have passed since the first call with open tools but only 3.9 since
        // the second, so the hint is still up only if the second call restarted its time.
        app.Wait(3.9f);
        Assert.True(content.Active);
        app.Wait(0.2f);
        Assert.False(content.Active);
    });

    [Fact]
    public void TheFourthTapAsksForTheToolsHintAndLaterForThePalettesHint() => Scenario.RunWithoutApp(app =>
    {
        PlayerPrefsWrapper.ToolsTutorialShowed = PlayerPrefsWrapper.PalettesTutorialShowed = false;
        var (model, content) = (Models.TutorialModel, app.Stage.Root.Child("Content").Hidden());
        app.Stage.Root.Child("Hint").Add(new ToolsTutorial(content));
        int paletteHints = 0;
        model.OnPalettesTutorialShow += () => paletteHints++;
        app.Step();

        // The elements are evaluated in order and the taps add up, so the pairs show the state
        // after the third and the fourth tap.
        Assert.Equal([(false, 0), (true, 0)], [AfterTaps(3), AfterTaps(1)]);
        model.ToolsButtonClick();
        // Using the tools button closes the first hint, and four further taps are needed before
        // the palettes hint is asked for.
        Assert.Equal([(false, 0), (false, 1)], [AfterTaps(3), AfterTaps(1)]);
        model.PalettesWindowOpened();
        Assert.Equal((false, 1), AfterTaps(9));

        (bool, int) AfterTaps(int taps)
        {
            for (int i = 0; i < taps; i++)
                model.ImageClick();
            return (content.Active, paletteHints);
        }
    });

    [Fact]
    public void APlainSwatchKeepsItsOverlayWhenTheGradientComesBackMidFade() => Scenario.RunWithoutApp(app =>
    {
        var disc = app.Stage.Root.Child("Swatch").Add(new Box());
        var overlay = disc.Object.Child("Overlay").Add(new Box());
        var swatch = disc.Object.Add(new PaletteColorImage(disc, outlineWidth: 2, overlay));
        swatch.Init(Theme.Gold, needColorBorder: true);
        Modes.OnBrushTypeChanged += (model, _) => swatch.OnBrushTypeChangedHandler(model);

        Modes.ChangeBrushType();
        app.Wait(0.5f);
        // Halfway through a fade of one second from 0.8, the overlay is at 0.4.
        Assert.Equal(0.4f, overlay.Color.A, tolerance: 0.02f);
        Modes.ChangeBrushType();
        // Longer than a whole fade, so the interrupted one would have hidden the overlay by now if
        // it were still running.
        app.Wait(1.1f);
        Assert.Equal((true, 0.8f), (overlay.Object.Active, overlay.Color.A));
        Modes.ChangeBrushType();
        app.Wait(1.1f);
        Assert.False(overlay.Object.Active);
    });
}
