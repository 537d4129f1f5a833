/*
 * Sets up scenes that show, recolour or measure pictures. Layers, ShaderTrial, Probe and Reveal
 * share WithSample, which frames the camera, loads the atlas template in the background, puts an
 * instance under the scene and hands it to a callback. Numbers follows the same steps by itself,
 * because it needs a different template. The remaining scenes build their own objects, and most
 * routines end after the setup, leaving components and button callbacks to carry on.
 */
namespace Merlecraft.DevTools;

// The scenes that try something on the sample picture.
public static partial class DevScenes
{
    /// <summary>A picture's side in world units.</summary>
    private const float PictureSide = 40;

    private const float RevealSeconds = 0.05f;
    private const int PaletteColors = 9;
    private const float SwatchSide = 100;

    private static IEnumerator<Wait> Layers<TLayer>(SceneObject scene)
        where TLayer : Component, IImageLayer, new() => WithSample(scene, picture =>
    {
        // Every child of the picture gets its own layer before the painter is added, so that a
        // click finds something to fill.
        foreach (var child in picture.Children)
            child.Add(new TLayer());
        scene.Add(new LayerPainter());
    });

    private static IEnumerator<Wait> Click(SceneObject scene)
    {
        SceneLayout.Frame(PictureSide);
        scene.Add(new TestClick());
        yield break;
    }

    private static IEnumerator<Wait> ShaderTrial(SceneObject scene) => WithSample(scene, picture =>
    {
        Camera.Main.Background = Theme.Line;
        var trial = LargestArea(picture).Object.Add(new TestShaderController());
        trial.Init(Theme.Gold, Theme.Rose, 0.5f, 0.5f);
        // The button repeats only StartWave, so the mask and the material that Init made are used
        // again.
        scene.Add(new ButtonRow(("Wave", () => trial.StartWave(Theme.Gold, Theme.Rose, 0.5f, 0.5f))));
    });

    private static IEnumerator<Wait> Probe(SceneObject scene) => WithSample(scene, picture =>
        picture.Find(PictureData.LineArtName)!.Add(new TestGradient(Camera.Main)));

    private static IEnumerator<Wait> Reveal(SceneObject scene) =>
        WithSample(scene, picture => picture.Add(new MainAsset(RevealSeconds)).StartAnimation());

    private static IEnumerator<Wait> GradientSprite(SceneObject scene)
    {
        SceneLayout.Frame(PictureSide);
        var white = new Texture(2, 2, Color.White);
        // Two pixels at 0.1 pixels per unit make a square of 20 units, half of the side that the
        // camera frames.
        var sprite = tk2dGradientSprite.CreateFromTexture(white, pixelsPerUnit: 0.1f, new(0, 0, 2, 2), Anchor.Center);
        sprite.Color = Theme.Accent;
        sprite.Object.With(new OwnedTextures([white])).SetParent(scene);
        // Each stretch moves one edge by one unit in the sprite's own space and leaves the
        // opposite edge in place. Presses add up, because ReshapeBounds starts from the current
        // scale.
        scene.Add(new ButtonRow(
            ("Recolour", () => sprite.Color = Color.Random(scene.Stage.Random)),
            ("Stretch right", () => sprite.ReshapeBounds(Vector2.Zero, Vector2.UnitX)),
            ("Stretch down", () => sprite.ReshapeBounds(-Vector2.UnitY, Vector2.Zero))));
        yield break;
    }

    private static IEnumerator<Wait> Numbers(SceneObject scene)
    {
        SceneLayout.Frame(PictureSide);
        var loading = Background.Run(() => new PictureTemplate(SamplePicture.Open().LoadPicture()));
        yield return Wait.For(loading);

        var picture = loading.Result.Instantiate();
        picture.InitAfterAwaking();
        // The ratio converts the template's local units to world units by way of pixels, so the
        // picture fits the side framed above.
        picture.Object.Scale = new Vector2(BaseImageLayer.PixelsPerLocalUnit / CompositeImage.DefaultPixelsPerUnit);
        picture.Object.SetParent(scene).Active = true;
        // Numbering comes last, as it walks the children of an object that must already hold the
        // finished picture.
        picture.Object.Add(new TestNumberColoring()).AddNumbers();
    }

    private static IEnumerator<Wait> PickColors(SceneObject scene)
    {
        var strip = scene.Child("Canvas").With(new UiCanvas()).Child("Picker");
        strip.Place(Anchor.Center, PaletteColors * SwatchSide, SwatchSide);
        // The strip is 9 * 100 = 900 wide, and each marker sits in the middle of its swatch:
        // marker 0 at (50, 50), marker 1 at (150, 50), marker 8 at (850, 50).
        for (int i = 0; i < PaletteColors; i++)
        {
            var marker = strip.Child($"Marker {i}").Place(Anchor.BottomLeft, 16, 16);
            marker.AnchoredPosition = new Vector2(i + 0.5f, 0.5f) * SwatchSide;
            marker.Add(new Box { Radius = Box.Round, BorderWidth = 3, BorderColor = Theme.Ink });
        }

        var picker = strip.Add(new ColorPicker(strip.Add(new Image())) { pick = true });
        // The palettes are read only after the picker has stopped being busy, since they may be
        // incomplete before that.
        yield return Wait.While(() => picker.IsBusy);
        foreach (var (name, colors) in picker.colors)
            Log.Info($"{name}: {string.Join(' ', colors.Select(color => color.ToString()[..^2]))}");
    }

    private static IEnumerator<Wait> CameraMeasures(SceneObject scene)
    {
        scene.Child("Canvas").With(new UiCanvas()).With(new PositionsHelper());
        // The bounds are given in pixels, so the side in world units is multiplied by the pixels
        // per unit.
        float side = PictureSide * CompositeImage.DefaultPixelsPerUnit;
        scene.Add(new CameraZoomerMover()).SetBounds(side, side);
        yield break;
    }

    private static IEnumerator<Wait> WithSample(SceneObject scene, Action<SceneObject> use)
    {
        SceneLayout.Frame(PictureSide);
        var loading = Background.Run(() => AtlasPictureTemplate.From(SamplePicture.Open()));
        // The template is built off the frame loop, and Result is read only after this wait.
        yield return Wait.For(loading);
        use(loading.Result.Instantiate().SetParent(scene));
    }

    /// <summary>
    /// Ranks sprites by the squared diagonal of their bounds, not by the surface they cover: a
    /// strip of 10 by 1 gives 101 and beats a square of 7 by 7 with 98. MaxBy returns null for an
    /// empty sequence, so the picture needs at least one atlas sprite.
    /// </summary>
    private static AtlasSprite LargestArea(SceneObject picture) =>
        picture.AllBelow<AtlasSprite>().MaxBy(sprite => sprite.Renderer.Bounds.Size.LengthSquared())!;
}
