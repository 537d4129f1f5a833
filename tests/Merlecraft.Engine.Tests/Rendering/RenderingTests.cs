/*
 * Checks drawing by reading pixels back, along with hit boxes and the life of textures. Widgets
 * are drawn through a screenshot of the fixture's stage, and materials through a camera into a
 * small render target. Screenshots at a scale of 0.1 are 108 by 192 with row 0 at the top, whereas
 * textures and render targets count y from the bottom. A texture that is blue above red shows at
 * once whether something came out upside down.
 */
using SkiaSharp;

namespace Merlecraft.Engine.Tests;

public class RenderingTests
{
    private static readonly Color Red = new(1, 0, 0);
    private static readonly Color Blue = new(0, 0, 1);

    [Fact]
    public void WidgetsAreDrawnUprightClippedAndFaded()
    {
        using var scene = new StageFixture();
        using var texture = BlueOverRed();
        scene.Canvas.Child("Image").DockTop(400).With(new Image { Texture = texture });
        scene.Canvas.Child("Window").DockBottom(400).With(new Clip()).With(new UiGroup { Alpha = 0.5f })
            .Child("Box").DockBottom(800).With(new Box { Color = Color.Black });

        using var shot = scene.Host.Screenshot(0.1f);

        Assert.Equal(
            [SKColors.Blue, SKColors.Red, SKColors.White], new[] { 5, 35, 130 }.Select(y => shot.GetPixel(50, y)));
        // Black at half strength over white gives about 127.
        Assert.InRange(shot.GetPixel(50, 180).Red, 126, 129);
    }

    [Fact]
    public void ACameraRendersMaterialsInOrderWithTheirParameters()
    {
        using var scene = new StageFixture();
        using var texture = BlueOverRed();
        var front = new Material(new Shader("Test", """
            uniform shader _MainTex;
            uniform float _Edge;
            uniform float4 _Add;
            half4 main(float2 uv) { return uv.x < _Edge ? _MainTex.eval(uv) + half4(_Add) : half4(0); }
            """))
        {
            MainTexture = texture,
            RenderOrder = 2,
        };
        front.SetFloat("_Edge", 0.5f);
        front.SetColor("_Add", new Color(0, 1, 0, 0));
        // Added to the scene last but drawn first, because its render order is lower.
        var behind = new Material(new Shader("Plain")) { MainTexture = texture, RenderOrder = 1 };
        foreach (var material in new[] { front, behind })
            scene.Stage.Root.Child("Quad").Add(new QuadRenderer(material) { Bounds = new Rect(-5, -5, 10, 10) });

        using var target = new RenderTarget(8, 8);
        Camera.Main.Render(target);
        using var result = target.Read();

        // Left of the edge green is added to the texture: red becomes yellow at the bottom and
        // blue becomes cyan at the top. Right of it the front is transparent, and the plain red
        // behind shows.
        Assert.Equal(new Color(1, 1, 0), result.GetPixel(1, 1));
        Assert.Equal(new Color(0, 1, 1), result.GetPixel(1, 6));
        Assert.Equal(Red, result.GetPixel(6, 1));

        // A material keeps what it gave its program, so a change between draws must still get there.
        front.SetFloat("_Edge", 1);
        front.SetColor("_Add", new Color(0, 0, 1, 0));
        Camera.Main.Render(target);
        using var changed = target.Read();

        Assert.Equal([new Color(1, 0, 1), new Color(1, 0, 1)], new[] { changed.GetPixel(1, 1), changed.GetPixel(6, 1) });
    }

    [Fact]
    public void ACastFollowsBoxesThatMoveAndGo()
    {
        using var scene = new StageFixture();
        var parent = scene.Stage.Root.Child("Parent");
        var box = parent.Child("Box").Add(new HitBox(new Rect(1, 1, 1, 1)));
        List<HitBox> hits = [];
        // The same list is passed to each cast, so the empty results also show that a cast clears
        // earlier hits.
        List<HitBox> At(float xy)
        {
            HitBox.Cast(new Vector2(xy), hits);
            return hits;
        }

        Assert.Equal([box], At(1.5f));
        // The box spanned 1 to 2 and now spans 10 to 20, though only its parent was touched.
        parent.Scale = new Vector2(10);
        Assert.Empty(At(1.5f));
        Assert.Equal([box], At(15));
        parent.Active = false;
        Assert.Empty(At(15));
    }

    [Fact]
    public void OnlyAWholeImageDecodes()
    {
        using var texture = BlueOverRed();
        byte[] png = texture.EncodePng();

        using var decoded = Texture.Decode(png);

        Assert.Equal(Red, decoded?.GetPixel(0, 0));
        Assert.All([[], [1, 2, 3], png[..(png.Length / 2)]], (byte[] bytes) => Assert.Null(Texture.Decode(bytes)));
    }

    [Fact]
    public void ADisposedTextureThrowsInsteadOfReadingFreedMemory()
    {
        using var scene = new StageFixture();
        var texture = BlueOverRed();
        // Prepared first, so that disposal is tested on a texture that has already been made ready
        // for drawing.
        texture.Prepare();
        texture.Dispose();

        Assert.All<Action>(
            [() => texture.GetPixel(0, 0), () => texture.EncodeJpeg(90), () => texture.EncodePng(), texture.Upload],
            use => Assert.Throws<ObjectDisposedException>(use));
    }

    [Fact]
    public void ACanvasInsideAnotherIsDrawnAndHitOnceInItsOwnOrderAndScale()
    {
        using var scene = new StageFixture();
        // Half the reference size doubles the scale, so a height of 200 covers 400 screen units,
        // or 40 rows of the shot.
        scene.Canvas.Get<UiCanvas>()!.ReferenceSize /= 2;
        scene.Canvas.Child("outer").DockTop(200).With(new Box { Color = Red, CatchesPointer = true });
        var inner = scene.Canvas.Child("inner").With(new UiCanvas { Order = -1 })
            .With(new Box { Color = Color.Black.WithAlpha(0.5f), CatchesPointer = true });

        using var shot = scene.Host.Screenshot(0.1f);

        Assert.Equal(new Rect(Vector2.Zero, Screen.Size), inner.WorldRect);
        // Pure red means that the inner canvas, with its order of -1, lies behind.
        Assert.Equal(SKColors.Red, shot.GetPixel(50, 5));
        // Drawing the half-transparent box twice would give about 64 instead of 127.
        Assert.InRange(shot.GetPixel(50, 180).Red, 126, 129);
        Assert.Equal(["outer", "inner"], scene.Stage.Pointers.AllAt(new(540, 1900)).Select(hit => hit.Name));
    }

    private static Texture BlueOverRed()
    {
        var texture = new Texture(16, 16, Blue);
        // Bitmap rows count from the top, so rows 8 to 15 are the lower half, and the texture's
        // pixel (0, 0) is red.
        texture.Bitmap.Erase(Red.ToSkia(), SKRectI.Create(0, 8, 16, 8));
        return texture;
    }
}
