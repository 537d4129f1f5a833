/*
 * Checks how layout components react to the screen: insets, banner, aspect ratio, orientation and
 * system bars. The size tests start a HeadlessHost with a chosen ScreenInfo, put the components
 * under a canvas, step the host and compare canvas units or world pixels. The orientation test
 * needs the running app for its managers, and the last two tests use static helpers. A host must
 * exist before its canvas, and the components need a step before most sizes are read.
 */
namespace Merlecraft.Tests;

public sealed class ScreenMetricsTests
{
    [Fact]
    public void ANotchedPhoneKeepsRoomForItsInsetsAndTheBanner() => Isolated.Run(() =>
    {
        using var host = new HeadlessHost(screen: new ScreenInfo(1080, 2400, 440, new Insets(Top: 72, Bottom: 48)));
        var canvas = Canvas(host).With(new PositionsHelper());
        var banner = canvas.Child("Banner").With(new PixelSize { banner = true, safeAreaBottom = true });
        var padded = canvas.Child("Padded").Fill().With(new PixelSize { editPaddings = true, safeAreaTop = true });
        var notch = canvas.Child("Notch").With(new LayoutHint()).With(new IphoneXExtraPixels(canvas));
        var strip = canvas.Child("Strip").DockTop(0).With(new StatusBarBG());
        var frame = canvas.Child("Frame").Fill().Add(new MainFrame(canvas));
        frame.Run(frame.Measure());
        host.Step(2);

        Assert.False(MySystemInfo.IsTablet);
        // World rectangles are in screen pixels, while Size below is in canvas units. The canvas
        // is 1920 units high for 2400 pixels, so a pixel is 0.8 units.
        Assert.Equal((137.5f, 2400), (frame.Object.WorldRect.Y, frame.Object.WorldRect.Max.Y));
        // The bottom inset of 48 pixels is 38.4 units and is added to the banner's own height.
        Assert.Equal(138.6f + 38.4f, banner.Size.Y, 0.01f);
        // The top inset of 72 pixels is 57.6 units, taken off the full height here and used as the
        // strip's whole height below.
        Assert.Equal(1920 - 57.6f, padded.Size.Y, 0.01f);
        Assert.Equal(55.6f, notch.Get<LayoutHint>()!.MinHeight, 0.01f);
        Assert.Equal(57.6f, strip.Size.Y, 0.01f);

        var safe = canvas.Child("Safe").Fill();
        safe.Add(new SafeAreaCanvasFitter(canvas.Get<UiCanvas>()!, safe));
        Assert.Equal(1920, safe.Size.Y, 0.01f);
        // The fitter leaves the size in units alone and acts on the world rectangle, whose bottom
        // lies at the inset's 48 pixels. It does so when added, without a step.
        Assert.Equal(48, safe.WorldRect.Y, 0.01f);
    });

    [Theory]
    [InlineData(1536, 2048, true, true, 0.5037f)]
    [InlineData(1200, 1800, true, false, 0.6889f)]
    [InlineData(1200, 1920, false, false, 0.8f)]
    [InlineData(1080, 2400, false, false, 1)]
    public void SquatScreensGetTheirOverrides(int width, int height, bool squat, bool verySquat, float scale)
    {
        using var host = new HeadlessHost(screen: new ScreenInfo(width, height, 300));
        var canvas = Canvas(host);
        var stack = canvas.Column("Stack", spacing: 30).With(new ScreenFormatLayoutGroup(10));
        var forced = canvas.Child("Forced").Sized(50, 50)
            .With(new ScreenFormatRectSize()).With(new ScreenFormatScaler(2));
        var scaled = canvas.Child("Scaled").With(new ScreenFormatScale(m_3x4Scale: 0.5f));
        var sized = canvas.Child("Sized").With(new ScreenSizer
        {
            m_heightDependsOnWidth = true,
            m_extraHeight = 100,
            m_extraHeight3x4 = 0,
            spacingPercent = 0.1f,
        });
        var hinted = canvas.Child("Hinted").With(new ScreenLayoutElement { spacingPercent = 0.1f });
        host.Step();

        // The rows put the limit for squat between 1200 by 1920 and 1200 by 1800. Very squat is
        // reached only by 1536 by 2048, a ratio of 3 to 4.
        Assert.Equal(squat ? 10 : 30, stack.Get<StackLayout>()!.Spacing);
        Assert.Equal(verySquat ? (130, 2) : (50, 1), (forced.Get<LayoutHint>()!.MinHeight, forced.Scale.X));
        // The expected scales fit a straight line over height divided by width, from 0.5 at 1.33
        // up to 1 at 1.78 and no higher. For 1200 by 1800 the ratio is 1.5, so 0.5 + 0.17 × 0.5 /
        // 0.45 = 0.6889.
        Assert.Equal(scale, scaled.Scale.X, 0.001f);
        // A spacing of 0.1 on both sides leaves 0.8 of the canvas width. The extra height of 100
        // gives way to the 3x4 value, here 0, on every squat screen and not just at 3 to 4.
        Assert.Equal(0.8f * canvas.Size.X + (squat ? 0 : 100), sized.Size.Y, 0.01f);
        Assert.Equal(0.8f * canvas.Size.X, hinted.Get<LayoutHint>()!.PreferredHeight, 0.01f);
    }

    [Fact]
    public void AnAnnouncementRestoresThePortraitLayout() => Scenario.Run(app =>
    {
        var canvas = PositionsHelper.Instance!.Object;
        var bar = canvas.Child("Bar").Sized(300, 100)
            .Add(new Orientatable { m_secSizeDelta = new(Orientatable.KeepWidth, 7) });
        var hint = bar.Object.Add(new OrientatableLayoutElement(bar.Object.Get<LayoutHint>()!, 1, 2));
        var optional = canvas.Child("Optional").With(new Orientatable { m_notEnableDisable = true });
        var camera = canvas.Child("Camera").Add(new OrientatableCamera(canvas, 480, 192));
        app.Step();

        bar.Apply(ScreenOrientation.LandscapeLeft);
        hint.Apply(ScreenOrientation.LandscapeLeft);
        // KeepWidth leaves the width of 300 as it is, and only the height takes the landscape
        // value.
        Assert.Equal(new Vector2(300, 7), bar.Object.SizeDelta);
        (bar.Object.SizeDelta, bar.Object.Scale) = (new(50, 7), new(2));
        // Both are switched off by hand, to see which of them the announcement switches on again.
        bar.Object.Active = optional.Active = false;
        MainManager.Instance.OrientationManager.GenerateEvent();

        // The height returns to the portrait 100. The width set during landscape stays, since it
        // was marked to be kept, and so does the scale.
        Assert.Equal((new Vector2(50, 100), new Vector2(2)), (bar.Object.SizeDelta, bar.Object.Scale));
        Assert.Equal((true, false), (bar.Object.Active, optional.Active));
        Assert.Equal(100, bar.Object.Get<LayoutHint>()!.PreferredHeight);
        Assert.Equal(0.655f, camera.CameraRect.Height, 0.001f);

        long announcedIn = 0;
        bar.OnElementOrientationChanged += () => announcedIn = Time.Frame;
        bar.Run(bar.AnnounceChange());
        app.Step();
        // The event must come in the frame after Run. Raised during Run itself, it would have
        // noted the frame before this step.
        Assert.Equal(Time.Frame, announcedIn);
    });

    [Fact]
    public void AHiddenSystemBarKeepsItsTranslucency() => Scenario.RunWithoutApp(_ =>
    {
        ApplicationChrome.navigationBarState = ApplicationChrome.States.TranslucentOverContent;
        ApplicationChrome.applyUIStatesAndroid();
        Assert.Equal(0x1302, (int)Device.SystemBars.Visibility);

        (ApplicationChrome.navigationBarState, ApplicationChrome.light) = (ApplicationChrome.States.Hidden, true);
        ApplicationChrome.applyUIStatesAndroid();
        // The visibility keeps every bit of the earlier 0x1302 and adds 0x2004. The states are
        // static, so this second call builds on the first.
        Assert.Equal((0xC000000u, 0x3306), ((uint)Device.SystemBars.Flags, (int)Device.SystemBars.Visibility));
    });

    [Fact]
    public void OnlyPointsOffTheCanvasAreCorrectedForPerspective()
    {
        var point = new Vector2(20, -10);
        Assert.Equal(20, PositionsHelper.GetPositionOnHeightWithoutPerspective(point, 0).X);
        // Off the canvas plane the same point is drawn in from 20 to 10.83; at height 0 it is
        // returned unchanged.
        Assert.Equal(10.83f, PositionsHelper.GetPositionOnHeightWithoutPerspective(point, -50).X, 0.01f);
    }

    private static SceneObject Canvas(HeadlessHost host) => host.Stage.Root.Child("Canvas").With(new UiCanvas());
}
