/*
 * Paints small pictures made of rectangular masks and checks what ImageLayer and NewImageLayer put
 * on screen: the spreading wave, the repaint that ends it, hit tests, the reveal and random
 * colours. Show builds a picture and places it before the camera, Fill colours the area under a
 * world point, and app.Seen reads the colour at such a point. Fills take several frames, so a test
 * must step or wait before it samples, and the number of frames decides which stage it sees.
 */
using static Merlecraft.Coloring.ColorizationModeModel;

namespace Merlecraft.DevTools.Tests;

public sealed class OlderLayerTests
{
    private static readonly Color Blue = new(0, 0, 1);
    private static readonly Color Red = new(1, 0, 0);

    // Points in the areas "big", "middle" and "small", and the big one's far corner.
    private static readonly Vector2 InBig = new(-2.8f, -2.8f);
    /// <summary>
    /// A pixel p lies at p / 100 - 3 world units. "middle" starts at pixel 400 and is 100 wide, so
    /// x runs from 1 to 2, and its height of 150 gives y from -3 to -1.5.
    /// </summary>
    private static readonly Vector2 InMiddle = new(1.5f, -2.5f);
    private static readonly Vector2 InSmall = new(1.2f, 1.2f);
    /// <summary>
    /// The big area ends at world 0, so this point is about 3.7 units from InBig and the wave
    /// reaches it late.
    /// </summary>
    private static readonly Vector2 FarInBig = new(-0.2f, -0.2f);

    [Theory]
    [InlineData(BrushType.Solid)]
    [InlineData(BrushType.Gradient)]
    public void AFillSpreadsAsAWaveAndIsThenRepaintedInTheAtlasWithNoVisibleChange(BrushType brush) =>
        Scenario.RunWithoutApp(app =>
        {
            var picture = Show<ImageLayer>(app);
            var area = Fill(picture, InBig, new Color(0.2f, 0.4f, 0.6f), brush);
            var sprite = area.Get<AtlasSprite>()!;

            // Eight frames are enough for the wave to pass InBig but not to reach the far corner,
            // which is still white.
            app.Step(8);
            Assert.NotEqual(Color.White, app.Seen(InBig));
            Assert.Equal(Color.White, app.Seen(FarInBig));

            var controller = area.Get<WaveGradientShaderController>()!;
            app.Step(12);
            // Stopping the routine holds off the repaint, and setting the wave's value to 1 shows
            // it complete. The colours read next are therefore the shader's alone, for comparison
            // with the atlas after the second fill.
            controller.StopRoutines();
            sprite.Renderer.Material.SetFloat(WaveShader.Value, 1);
            Color[] byShader = [app.Seen(InBig), app.Seen(FarInBig)];
            Fill(picture, InBig, new Color(0.2f, 0.4f, 0.6f), brush);
            app.WaitUntil(() => area.Get<WaveGradientShaderController>() is null);

            Assert.Same(sprite.Definition.Material, sprite.Renderer.Material);
            // A solid brush gives both points one colour, while a gradient must make them differ.
            Assert.Equal(brush == BrushType.Solid, byShader[0] == byShader[1]);
            Assert.All(
                byShader.Zip([app.Seen(InBig), app.Seen(FarInBig)]),
                pair => Assert.InRange(Vector4.Distance(pair.First.ToVector(), pair.Second.ToVector()), 0, 0.015));
            Assert.Equal(Color.White, app.Seen(InSmall));
        });

    [Fact]
    public void FillsThatRestartOrVanishWhileTheyWaitHoldUpNoOther() => Scenario.RunWithoutApp(app =>
    {
        var picture = Show<ImageLayer>(app);
        foreach (var point in new[] { InBig, InMiddle, InSmall })
            Fill(picture, point, Red);

        // The big one has begun, and the other two wait.
        app.Step();
        // A waiting fill is given a new colour and another loses its object. If either kept its
        // place in the queue, the wait below would run out after its one second.
        Fill(picture, InMiddle, Blue);
        picture.Find("small")!.Destroy();
        app.Step(3);
        Fill(picture, InBig, Blue, fast: true);
        app.WaitUntil(() => app.LiveComponents<WaveGradientShaderController>().Count == 0, seconds: 1);

        Assert.Equal([Blue, Blue], [app.Seen(InBig), app.Seen(InMiddle)]);
    });

    [Fact]
    public void TheRepaintKeepsToItsBudgetOfPixels() => Scenario.RunWithoutApp(app =>
    {
        var picture = Show<ImageLayer>(
            app, SceneSteps.Block("huge", 0, 0, 600, 600), SceneSteps.Block("twin", 0, 0, 600, 600));
        // Two areas of 360,000 pixels make 720,000. At about 20,000 a frame, the integer divisions
        // allow 35 to 38 frames.
        long start = Time.Frame;
        // Both areas cover the same pixels, so no point could single one out as Fill requires, and
        // each is set directly.
        foreach (var area in picture.Children)
            area.Get<IImageLayer>()!.Set(Red, Vector2.Zero, BrushType.Solid, fast: false, onLoad: false);

        app.WaitUntil(() => app.LiveComponents<WaveGradientShaderController>().Count == 0);

        Assert.InRange(Time.Frame - start, 2 * 600 * 600 / 20002, 2 * 600 * 600 / 20000 + 2);
    });

    [Fact]
    public void ANewerLayerShowsItsLastFillOutsideTheWaveAndHitsATurnedPicture() =>
        Scenario.RunWithoutApp(app =>
        {
            var picture = Show<NewImageLayer>(app);
            // The fast red fill gives the area an earlier colour, so outside the blue wave red
            // must show rather than white.
            var area = Fill(picture, InBig, Red, fast: true);
            Fill(picture, InBig, Blue);
            app.Step(8);
            Assert.Equal([Blue, Red], [app.Seen(InBig), app.Seen(FarInBig)]);
            app.Wait(0.3f);
            Assert.Equal(Blue, app.Seen(FarInBig));

            (picture.Rotation, picture.Scale) = (90, new Vector2(2));
            var layer = area.Get<IImageLayer>()!;
            Assert.False(layer.Check(InBig));
            // Undoing the scale of 2 and the turn of 90 degrees takes (5.6, -5) to (-2.5, -2.8),
            // which is pixel (50, 20). InBig itself now falls on pixel (160, 440), above the big
            // area.
            Assert.True(layer.Check(new Vector2(5.6f, -5)));
            // CheckPoint holds the place of the last hit, in the area's own pixels, so it is read
            // after the successful Check.
            Assert.InRange(Vector2.Distance(new Vector2(50, 20), layer.CheckPoint), 0, 0.01);
        });

    [Fact]
    public void InTheSceneAClickOnALineFillsTheNearestAreaUnlessLinesAreColoured() =>
        Scenario.RunWithoutApp(app =>
        {
            app.Open("ImageLayers");
            var lines = app.WaitFor("border").Get<ImageLayer>()!;
            // Walks right along y = 0.3 in steps of 0.02 until a line is hit. The tap goes 0.03
            // further, to land within the line rather than on its edge.
            var onLine = Enumerable.Range(0, 400).Select(i => new Vector2(i / 50f, 0.3f)).First(lines.Check);
            var point = Camera.Main.WorldToScreen(onLine + new Vector2(0.03f, 0));

            app.Tap(point);
            // Exactly one area may start a wave, and the lines must stay black although the tap
            // was on them.
            var filled = Assert.Single(app.LiveComponents<WaveGradientShaderController>());
            Assert.NotNull(filled.Object.Get<AtlasSprite>());
            Assert.Equal(Color.Black, lines.Color);

            app.TapText("Lines: passed over");
            app.Tap(point);
            Assert.NotEqual(Color.Black, lines.Object.Get<PlainSprite>()!.Color);
        });

    [Fact]
    public void TheRevealShowsEachSpriteOnceAndThenStartsOver() => Scenario.RunWithoutApp(app =>
    {
        var picture = Show<ImageLayer>(app);
        picture.Add(new MainAsset()).StartAnimation();
        // The half second puts each later sample midway between two steps of the reveal.
        app.Wait(0.5f);

        var sprites = picture.AllBelow<AtlasSprite>();
        List<int> shown = [];
        for (int second = 0; second < 5; second++, app.Wait(1))
            shown.Add(sprites.Count(sprite => sprite.Renderer.Enabled && sprite.Color != Color.White));

        // The three areas appear one by one. The fifth sample is 1, not 0, because the new round
        // already shows its first sprite.
        Assert.Equal([0, 1, 2, 3, 1], shown);
    });

    [Fact]
    public void RandomColoursAreNeverDarkAndSpareTheLineArt() => Scenario.RunWithoutApp(app =>
    {
        var picture = Show<ImageLayer>(
            app, SceneSteps.Block("back", 0, 0, 600, 600), SceneSteps.Block("1", 0, 0, 9, 9),
            SceneSteps.Block("inner border", 20, 0, 9, 9));
        var (back, area) = (picture.Find("back")!.Get<PlainSprite>()!, picture.Find("1")!.Get<AtlasSprite>()!);

        // The colours are random, so many rounds are needed to make a rare bad one likely to
        // appear.
        for (int round = 0; round < 300; round++)
        {
            SavedWorkData.ApplyRandom(picture);
            // The channels must add up to at least 0.5, which rules out near-black, and to less
            // than 3, which rules out white.
            Assert.All([back.Color, area.Color], color => Assert.InRange(color.R + color.G + color.B, 0.5, 2.999));
        }

        Assert.Equal(Color.White, picture.Find("inner border")!.Get<AtlasSprite>()!.Color);
    });

    /// <summary>A picture 6 world units wide around the origin.</summary>
    private static SceneObject Show<TLayer>(AppDriver app, params MaskLayer[] areas)
        where TLayer : Component, new()
    {
        // Without areas of its own a test gets the three blocks that the point constants above are
        // measured for. Moving a block means moving its points.
        var masks = new PictureData("picture", 600, 600, areas.Length > 0 ? areas :
        [
            SceneSteps.Block("small", 400, 400, 40, 40),
            SceneSteps.Block("big", 0, 0, 300, 300),
            SceneSteps.Block("middle", 400, 0, 100, 150),
        ]);
        var picture = new AtlasPictureTemplate(AtlasPictureData.From(masks, masks.Name)).Instantiate();
        foreach (var child in picture.Children)
            child.Add(new TLayer());
        // A view size of 6 matches the 600 pixels of the picture at 100 to a unit.
        Camera.Main.ViewSize = 6;
        picture.SetParent(app.Stage.Root);
        app.Step();
        return picture;
    }

    private static SceneObject Fill(
        SceneObject picture, Vector2 point, Color color, BrushType brush = BrushType.Solid, bool fast = false)
    {
        // Single throws when the point hits no area or more than one, so a point must lie in
        // exactly one. Check also records the hit in the layer, so it has to come before Set.
        var area = picture.Children.Single(child => child.Get<IImageLayer>()!.Check(point));
        area.Get<IImageLayer>()!.Set(color, IImageLayer.DefaultPoint, brush, fast, onLoad: false);
        return area;
    }
}
