/*
 * Drives the developer scenes and picture components through a headless-looking app driver and
 * checks what comes out: logged messages, component state and pixels. A test body runs inside
 * Scenario.RunWithoutApp, which hands it the driver. The scene tests open a scene by name through
 * the SceneSteps extensions, then step or wait until the work is over, and look at the result
 * after that. Checks made before that wait would read half-finished state.
 */
namespace Merlecraft.DevTools.Tests;

public sealed class PictureSceneTests
{
    [Fact]
    public void NumbersGoIntoTheLargestSquaresAndATinyAreaGetsNone() => Scenario.RunWithoutApp(app =>
    {
        // A strip holds squares of up to 40; what lies between those at its two ends is too near to them.
        MaskLayer[] areas = [SceneSteps.Block("strip", 0, 0, 600, 45), SceneSteps.Block("dot", 0, 60, 1, 1)];
        // In picture coordinates the first square's centre is (20, 20) and the picture's is (300,
        // 32). The expected position is their difference over 1000: (20 - 300) / 1000 = -0.28 and
        // (20 - 32) / 1000 = -0.012.
        var picture = new PictureTemplate(new PictureData("picture", 600, 64, areas)).Instantiate().Object;
        byte[] before = picture.Children[0].Get<BaseImageLayer>()!.Texture.Bitmap.Bytes;

        picture.Add(new TestNumberColoring()).AddNumbers();

        Assert.Equal("[0,0] ; size = 40", app.Logged[0].Message);
        Assert.Equal([2, 0], picture.Children.Select(area => area.Children.Count));
        Assert.InRange(Vector2.Distance(new(-0.28f, -0.012f), picture.Find("number")!.LocalPosition), 0, 1e-5);
        // Numbering adds child objects and must leave the area's own pixels as they were.
        Assert.Equal(before, picture.Children[0].Get<BaseImageLayer>()!.Texture.Bitmap.Bytes);
    });

    [Fact]
    public void ThePickerReadsAPaletteOffEachImageAndCopesWithTheRest() => Scenario.RunWithoutApp(app =>
    {
        app.PlayToTheEnd("ColorPicker");
        var picker = app.WaitFor<ColorPicker>();
        Assert.Empty(picker.colors);

        using var image = new Texture(200, 100, Color.White);
        // One black pixel on white shows where the picker samples: it must turn up as the second
        // of the nine colours and nowhere else.
        image.SetPixel(150, 50, Color.Black);
        foreach (string name in new[] { "a_dusk_2.png", "b.png", "c_metal.png" })
            LocalFiles.KeepBytes($"{Device.App.DataFolder}/tmp/Resources/{name}", image.EncodePng());
        LocalFiles.KeepText($"{Device.App.DataFolder}/tmp/Resources/a_notes.txt", "no image");
        picker.pick = true;
        app.WaitUntil(() => !picker.IsBusy);

        // "a_dusk_2" is named by its middle part and "b", which has no underscore, by the whole
        // name. The text file and c_metal.png yield no palette, and neither may stop the run.
        Assert.Equal(["dusk", "b"], picker.colors.Select(palette => palette.name));
        Assert.Equal([Color.White, Color.Black, .. Enumerable.Repeat(Color.White, 7)], picker.colors[0].colors);
    });

    [Fact]
    public void ColorWaitsForLoadAndThenPaintsTheAreasThatThePictureHas() => Scenario.RunWithoutApp(app =>
    {
        app.Open("TestClick");
        app.TapText("color");
        Assert.True(app.HasLogged("Load a picture"));

        app.TapText("load");
        var area = app.WaitFor("1").Get<AtlasSprite>()!;
        app.TapText("color");
        app.WaitUntil(() => app.HasLogged("Coloured in"));

        // The sprite's texture is shared by the atlas, so the pixel is looked up from the corner
        // of the sprite's own region.
        var (x, y, width, height) = area.Definition.Region;
        var middle = area.Renderer.Material.MainTexture!.GetPixel(x + width / 2 + 1, y + height / 2);
        Assert.True(middle is { R: 1, G: < 0.1f, A: 1 }, $"{middle}");
    });

    [Fact]
    public void TheGradientSpriteIsGreenInTheMiddleAndCanBeReshaped() => Scenario.RunWithoutApp(app =>
    {
        app.Open("GradientSprite");
        var sprite = app.WaitFor<tk2dGradientSprite>();
        Assert.True(app.Seen(Vector2.Zero) is { R: < 0.05f, G: > 0.95f });

        // Read as shifts of the lower left and the upper right corner, the two calls add up to
        // (-10, 5) and (10, 15). A square from -10 to 10 then becomes -20 to 20 across and -5 to
        // 25 up.
        sprite.ReshapeBounds(new Vector2(-10, 5), new Vector2(10, 0));
        sprite.ReshapeBounds(Vector2.Zero, new Vector2(0, 15));

        var reach = sprite.Object.Get<HitBox>()!.Bounds.Transformed(sprite.Object.WorldMatrix);
        Assert.Equal(new Rect(-20, -5, 40, 30), reach);
    });

    [Fact]
    public void TheShaderTrialEndsWithItsSpriteInTheClickColour() => Scenario.RunWithoutApp(app =>
    {
        app.Open("TestShaderController");
        var sprite = app.WaitFor<TestShaderController>().Object.Get<AtlasSprite>()!;

        app.Wait(0.5f);
        Assert.InRange(sprite.Renderer.Material.GetFloat("_Value"), 0.4, 0.6);
        Assert.Equal(Color.White, sprite.Color);

        // This makes 1.1 seconds in all, past the end of a value that was near 0.5 after half a
        // second.
        app.Wait(0.6f);
        app.Screenshot(0.1f).Dispose();
        Assert.Equal(Enumerable.Repeat(Theme.Gold, 4), sprite.Renderer.Mesh.Colors);
    });

    [Theory]
    [InlineData("TestNumberColoring", "size = ")]
    [InlineData("TestGradient", "back has alpha")]
    [InlineData("NewImageLayers", " is #")]
    [InlineData("CameraZoomerMover", "width 40")]
    public void ASceneOpensAndReports(string scene, string report) => Scenario.RunWithoutApp(app =>
    {
        app.Open(scene);
        app.Step();
        // Background work has to be finished before the tap, so that the scene is ready to answer
        // it.
        app.WaitUntil(() => !app.Stage.HasPendingWork);
        app.Step(3);
        app.Tap(Camera.Main.WorldToScreen(new Vector2(0.3f, 0.1f)));
        app.WaitForText(report, seconds: 1);
    });
}
