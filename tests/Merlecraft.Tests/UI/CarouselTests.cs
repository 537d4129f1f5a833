/*
 * Checks how a SkeldScrollRect turns drags and button clicks into whole pages, and how it reports
 * page scales. Each test gets its carousel from Build, acts on it through Drag or the click
 * methods, lets the snap play out in app time, and then compares Content.AnchoredPosition with a
 * multiple of Pitch. Horizontal content moves to negative X as the page index rises, while
 * vertical content moves to positive Y.
 */
namespace Merlecraft.Tests;

public sealed class CarouselTests
{
    /// <summary>
    /// The distance between two page starts: the page size of 300 plus the spacing of 20 that Build
    /// sets. Change all three together.
    /// </summary>
    private const float Pitch = 320;

    [Fact]
    public void ADragSnapsByWholePagesAndNeverPastTheEnds() => Scenario.RunWithoutApp(app =>
    {
        (int Pages, int From, float By, int To)[] cases =
        [
            (3, 0, -60, 0), (3, 0, -120, 1), (6, 0, -700, 2), (3, 0, -1000, 2), (3, 0, 150, 0), (6, 4, 700, 2),
            (3, 2, -400, 2), (3, 1, 1000, 0),
        ];
        foreach (var (pages, from, by, to) in cases)
        {
            var carousel = Build(app, pages);
            carousel.SetIndex(from);
            List<int> selected = [];
            // Subscribed after SetIndex, so that only the selection made by the drag is recorded.
            carousel.OnSelectIndex += selected.Add;

            Drag(carousel, new Vector2(by, 0));
            // The release itself must not report a page; the report comes while the snap runs. It
            // may come more than once, hence Distinct, but always with the same index.
            Assert.Empty(selected);
            app.WaitUntil(() => !carousel.Moving);

            Assert.Equal((to, -Pitch * to), (selected.Distinct().Single(), carousel.Content.AnchoredPosition.X));
        }
    });

    [Fact]
    public void AVerticalCarouselMovesOnePageHoweverFarItIsDragged() => Scenario.RunWithoutApp(app =>
    {
        var carousel = Build(app, 6, Axis.Vertical);

        // 700 is more than two pitches, which takes a horizontal carousel two pages on, as in the
        // -700 case above.
        Drag(carousel, new Vector2(0, 700));
        app.WaitUntil(() => !carousel.Moving);

        Assert.Equal(Pitch, carousel.Content.AnchoredPosition.Y);
    });

    [Fact]
    public void TheButtonsStopAtTheEndsAndWaitForASnapUnlessForced() => Scenario.RunWithoutApp(app =>
    {
        var carousel = Build(app, 4);
        (Action Click, int Page)[] steps =
        [
            (() => carousel.PrevButtonClick(false), 0),
            (() => Twice(force: false), 1),
            (() => Twice(force: true), 3),
            (() => carousel.NextButtonClick(false), 3),
            (() => carousel.PrevButtonClick(false), 2),
        ];
        // The steps share one carousel, so each starts on the page where the previous one ended:
        // 0, 1, 3, 3, 2.
        foreach (var (click, page) in steps)
        {
            click();
            app.Wait(0.3f);
            Assert.Equal(-Pitch * page, carousel.Content.AnchoredPosition.X);
            Assert.Equal((page > 0, page < 3), (carousel.PrevAvailable, carousel.NextAvailable));
        }

        var empty = Build(app, 0);
        empty.NextButtonClick(true);
        Drag(empty, new Vector2(-500, 0));
        app.Wait(0.3f);
        Assert.Equal(0, empty.Content.AnchoredPosition.X, 0.01f);

        void Twice(bool force)
        {
            // Both clicks fall in the same frame, so the second meets a running snap. Unforced it
            // is dropped and the carousel gains one page; forced it counts and the carousel gains
            // two.
            carousel.NextButtonClick(force);
            carousel.NextButtonClick(force);
        }
    });

    [Fact]
    public void PagesGrowAsTheyNearTheCurrentPosition() => Scenario.RunWithoutApp(app =>
    {
        var carousel = Build(app, 4);
        Dictionary<int, float> scales = [];
        carousel.OnScaleElement += (page, scale, _) => scales[page] = MathF.Round(scale, 3);

        carousel.Content.AnchoredPosition = new Vector2(-50, 0);
        carousel.UpdateScale(all: false);

        // Page 0 is 50 off its place and has lost half of the extra 0.2, while page 1 is 270 away
        // and stays at 1. Pages 2 and 3 are not reported when all is false.
        Assert.Equal(new() { [0] = 1.1f, [1] = 1 }, scales);
    });

    private static SkeldScrollRect Build(AppDriver app, int pages, Axis axis = Axis.Horizontal)
    {
        var view = app.Stage.Root.Child("Canvas").With(new UiCanvas()).Child("View").Sized(300, 300);
        var content = view.Child("Content").With(new StackLayout(axis) { Spacing = 20 });
        for (int i = 0; i < pages; i++)
            content.Child("Page").Sized(300, 300);
        var carousel = view.Add(new SkeldScrollRect { Content = content, Axis = axis, Scale = 1.2f });
        carousel.Reinit(0, withoutPosCorrection: false);
        return carousel;
    }

    private static void Drag(SkeldScrollRect carousel, Vector2 by)
    {
        // The whole distance arrives as one delta with no frame between the three events, so
        // callers must let time pass before they read the snapped position.
        carousel.OnBeginDrag(new PointerEvent());
        carousel.OnDrag(new PointerEvent { Delta = by });
        carousel.OnEndDrag(new PointerEvent());
    }
}
