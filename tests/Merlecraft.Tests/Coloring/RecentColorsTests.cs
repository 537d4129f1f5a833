/*
 * Checks the list of recently used colours at three levels. The first test drives the list alone,
 * the second drives the colour in hand together with the list and the pipette, and the third
 * compares the swatches of the running app with the list. Grey turns a digit into a distinct
 * colour, so sequences can be written as short strings or numbers.
 */
using static Merlecraft.Tests.PanelSteps;

namespace Merlecraft.Tests;

public class RecentColorsTests
{
    /// <summary>
    /// In "121" the repeated 1 keeps its place. In the last case 9 pushes out 1, so the final 1
    /// counts as new, goes to the end and pushes out 2.
    /// </summary>
    [Theory]
    [InlineData("121", "12")]
    [InlineData("123456789", "23456789")]
    [InlineData("1234567891", "34567891")]
    public void TheLastEightDifferentColoursAreKeptInTheOrderOfTheirFirstUse(string used, string kept)
    {
        var model = new RecentColorsModel();
        foreach (char digit in used)
            model.AddColor(Grey(digit - '0'));
        Assert.Equal(kept.Select(digit => Grey(digit - '0')), model.Colors);
    }

    [Fact]
    public void TheHandTakesOnlyWhatItShouldAndPutsThePipetteAway()
    {
        var models = new WorkbookModel();
        var hand = models.CurrentColorModel;
        (Action Act, int InHand, int Recent, bool? NewColor)[] steps =
        [
            (() => hand.UpdateColor(Grey(1), asFirstColor: true), 1, 0, true),
            (() => hand.UpdateColor(Grey(1), asFirstColor: false), 1, 0, true),
            (() => hand.UpdateCurrentColorFromRecent(Grey(1)), 1, 0, false),
            (() => hand.UpdateCurrentColorFromRecent(Color.Clear), 1, 0, null),
            (() => hand.UpdateCurrentColorFromRecent(Grey(2)), 2, 1, true),
            (() => hand.UpdateColor(Grey(3), asFirstColor: true), 2, 1, null),
            (() => hand.UpdateColorFromPipet(Grey(4)), 4, 2, true),
        ];
        bool? reported;
        hand.OnStateChanged += (_, newColor) => reported = newColor;
        foreach (var step in steps)
        {
            (reported, models.PipetModel.State) = (null, PipetModel.PipetState.Wait);
            step.Act();
            Assert.Equal(
                (Grey(step.InHand), step.Recent, step.NewColor),
                (hand.Color, models.RecentColorsModel.Colors.Count, reported));
            Assert.Equal(step.NewColor is not null, models.PipetModel.State == PipetModel.PipetState.Off);
        }
    }

    [Fact]
    public void TheSwatchesEndUpShowingTheListHoweverItsChangesAndTheSlidesOverlap() => Scenario.Run(app =>
    {
        // The fixed seed makes each run repeat the same taps, colours and pauses.
        var random = new Random(5);
        var model = Models.RecentColorsModel;
        for (int round = 0; round < 30; round++)
        {
            if (round % 6 == 0)
            {
                app.OpenPicture();
                model = Models.RecentColorsModel;
            }

            for (int step = 0; step < 4; step++)
            {
                if (random.Next(3) == 0)
                    app.Tap("RecentButton");
                else
                    model.AddColor(new Color(random.NextSingle(), random.NextSingle(), random.NextSingle()));
                // Pauses of 0 to 13 frames let the next change arrive while a slide is still
                // moving.
                app.Step(random.Next(14));
            }

            // Only the settled state is compared, so the slides get time to end first.
            app.Wait(0.6f);
            bool open = model.State == RecentColorsModel.RecentColorsState.Opened;
            Assert.Equal(open ? model.Colors : [], app.Swatches("RecentColors"));
            Assert.Equal(open && !model.HasColors, app.IsWithinReach("NoRecentColors"));
        }
    });

    private static Color Grey(int tenths) => new(tenths / 10f, tenths / 10f, tenths / 10f);
}
