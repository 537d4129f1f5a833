/*
 * Exercises the palette carousel and the row of swatches below it with palettes made up here, so
 * that a colour on the screen tells which palette it came from. Open shows a picture and replaces
 * its palettes, a test then moves the strip, and RestingOn waits for it to stop and returns the
 * index of the palette in the middle. RestingOn also checks position, name and swatches, so
 * calling it is an assertion even where the result is dropped.
 */
using static Merlecraft.Tests.PanelSteps;

namespace Merlecraft.Tests;

public class PaletteTests
{
    [Fact]
    public void TapsDragsSwipesAndTheWheelAllTurnTheCarousel() => Scenario.Run(app =>
    {
        var palettes = Open(app, count: 7);
        var (strip, row) = (app.PointOf("Palettes"), app.PointOf("Swatch4"));
        (string Step, Action Act, int Palette)[] steps =
        [
            ("tap the next", () => app.Tap(strip + new Vector2(250, 0)), 1),
            ("tap two back, round the end", () => app.Tap(strip - new Vector2(420, 0)), 6),
            ("tap the middle", () => app.Tap(strip), 6),
            ("drag a little", () => app.Drag(strip, strip + new Vector2(60, 0), seconds: 0.6f), 6),
            ("drag over half a slot", () => app.Drag(strip, strip + new Vector2(170, 0), seconds: 1.2f), 5),
            ("wheel one on", () => app.Wheel(strip, -1), 6),
            ("wheel three back", () => app.Wheel(strip, 3), 3),
            ("swipe the colours left", () => app.Drag(row, row - new Vector2(300, 0)), 4),
            ("swipe right within a swatch", () => app.Drag(row, row + new Vector2(50, 0)), 3),
            ("wheel over the colours", () => app.Wheel(row, -1), 4),
        ];
        // Turning the carousel only browses: the colour in hand must stay the same after every
        // step.
        var taken = InHand;
        // Each step starts where the last one stopped. From palette 1, two back is 1 - 2 = -1,
        // which wraps round to 6 of 0 to 6. Dragging to the right goes to a lower index, and a
        // negative wheel value to a higher one.
        foreach (var step in steps)
        {
            step.Act();
            Assert.Equal((step.Step, step.Palette), (step.Step, RestingOn(app, palettes)));
            Assert.Equal(taken, InHand);
        }
    });

    [Fact]
    public void TheStripAlwaysComesToRestOnAPaletteAndSelectsNoneThatFliesPast() => Scenario.Run(app =>
    {
        var palettes = Open(app, count: 40);
        var strip = app.PointOf("Palettes");
        int selections = 0;
        // Subscribed only after Open has settled, so the selection made by loading the palettes is
        // not counted.
        app.WaitFor<WorbookPalettesScroll>().EvPaletteSelected += _ => selections++;
        app.Drag(strip, strip - new Vector2(480, 0), seconds: 0.05f);
        int flungTo = RestingOn(app, palettes);
        // The fling passes at least eight palettes but must report only the one it stops on. Forty
        // palettes keep it from wrapping round.
        Assert.InRange(flungTo, 8, 20);
        Assert.Equal(1, selections);

        // A touch that stops a fling is no tap, though it lands on a neighbour.
        app.Drag(strip, strip - new Vector2(480, 0), seconds: 0.05f);
        app.Tap(strip - new Vector2(420, 0));
        // Left alone, the fling would go eight or more further; the touch stops it after two to
        // four.
        Assert.InRange(RestingOn(app, palettes), flungTo + 2, flungTo + 4);

        // A short drag cuts into the scroll that a tap began.
        app.Tap(strip + new Vector2(250, 0));
        app.Drag(strip, strip + new Vector2(10, 0), seconds: 0.1f);
        // The index does not matter here, only that the strip did not stop between two palettes.
        RestingOn(app, palettes);
    });

    [Fact]
    public void ANewerAndSmallerConfigOverrunsNothing() => Scenario.Run(app =>
    {
        Open(app, count: 7);
        // Moves on to palette 5, an index that the smaller list of two does not have.
        app.Wheel("Palettes", -5);
        app.Wait(1);
        var smaller = Palettes(2);
        // Takes out indices 3 to 8 and leaves three colours of nine, so that swatches left over
        // from the larger palette would show up in the comparison.
        smaller[0].colors.RemoveRange(3, 6);
        WorkbookManager.Instance.CurrentWorkbook.InitPalettes(smaller);
        Assert.Equal(0, RestingOn(app, smaller));
        app.Wheel("Palettes", -1);
        Assert.Equal(1, RestingOn(app, smaller));
    });

    [Fact]
    public void OverlappingWavesEndOnTheLatestColoursWithTheRingOnTheOneInHand() => Scenario.Run(app =>
    {
        var palettes = Open(app, count: 2);
        var row = app.WaitFor<WorkbookPaletteColors>();
        app.TakeColor(palettes[1].colors[6]);
        // The gaps run 1, 4, 7 and so on up to 19 steps, so that each new wave cuts into the one
        // before at a different stage.
        for (int gap = 1; gap < 20; gap += 3)
        {
            row.SetColors(palettes[0]);
            app.Step(gap);
            row.SetColors(palettes[1]);
            app.Step(gap);
            row.StartGradientWave();
            app.Wait(0.6f);
            Assert.Equal(palettes[1].colors, app.Swatches("Colors"));
        }

        // A face that is not white is the ring. Swatch names count from 0, so colour index 6
        // belongs to Swatch6.
        var ringed = app.FindAll("Colors/Face").Where(face => face.Get<Icon>()!.Color != Color.White);
        Assert.Equal("Swatch6", Assert.Single(ringed).Parent!.Name);
    });

    [Fact]
    public void ARecentColourTurnsTheCarouselToTheFirstPaletteThatHoldsIt() => Scenario.Run(app =>
    {
        var palettes = Open(app, count: 7);
        // The same colour now stands in palettes 3 and 5, and the lower index must win. Black is
        // in no palette, as every swatch colour has some green.
        var (shared, stray) = (palettes[5].colors[0] = palettes[3].colors[2], Color.Black);
        Models.RecentColorsModel.AddColor(shared);
        Models.RecentColorsModel.AddColor(stray);
        // The newest colour sits in Recent7 and older ones move down, so the shared colour, added
        // first, is in Recent6.
        app.Use("RecentButton", "Recent6/Swatch");
        Assert.Equal((shared, 3), (InHand, RestingOn(app, palettes)));
        app.Use("Recent7/Swatch");
        // A colour that no palette holds is taken in hand but leaves the carousel where it was.
        Assert.Equal((stray, 3), (InHand, RestingOn(app, palettes)));
    });

    /// <summary>
    /// Red tells the palette and green the swatch, so no two colours are alike: palette 3, swatch
    /// index 2 is (0.06, 0.3, 0). Main colours have no green and so differ from the swatches. Up to
    /// 51 palettes keep red within 1.
    /// </summary>
    private static List<PaletteInfo> Palettes(int count) =>
    [
        .. Enumerable.Range(0, count).Select(i => new PaletteInfo
        {
            name = $"Palette {i}",
            mainColor = new Color(i / 50f, 0, 0),
            colors = [.. Enumerable.Range(1, 9).Select(k => new Color(i / 50f, k / 10f, 0))],
        }),
    ];

    private static List<PaletteInfo> Open(AppDriver app, int count)
    {
        app.OpenPicture();
        var palettes = Palettes(count);
        WorkbookManager.Instance.CurrentWorkbook.InitPalettes(palettes);
        app.Wait(1);
        return palettes;
    }

    /// <summary>Waits for the strip to stop, and checks that its middle, its name and the colours all agree.</summary>
    private static int RestingOn(AppDriver app, List<PaletteInfo> palettes)
    {
        // Long enough for the longest fling to run out.
        app.Wait(4);
        var middle = app.Stage.Pointers.Frontmost(app.PointOf("Palettes"))!;
        // With no match the index is -1 and the lookup of the name throws, so an unknown colour
        // fails the test as well.
        int index = palettes.FindIndex(palette => palette.mainColor == middle.AllBelow<Box>().Single().Color);
        Assert.Equal(Screen.Width / 2f, middle.WorldPosition.X, tolerance: 0.5f);
        Assert.Contains(palettes[index].name, app.Texts);
        Assert.Equal(palettes[index].colors, app.Swatches("Colors"));
        return index;
    }
}
