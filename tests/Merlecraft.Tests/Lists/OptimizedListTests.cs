/*
 * Tests the list that keeps views only for the rows in sight, by means of TenRows, a minimal
 * subclass with rows of fixed height. WithList builds it on a bare canvas with a scroll view, a
 * pool and clickable cells. The tests then move the window of visible rows directly or by touch,
 * and check which cells are live, when another page is requested, when a scroll starts and ends,
 * and what counts as a tap.
 */
namespace Merlecraft.Tests;

public sealed class OptimizedListTests
{
    /// <summary>
    /// A point in the top row, which spans 1728 to 1920 while the list is at its start.
    /// </summary>
    private static readonly Vector2 FirstRow = new(500, 1900);

    [Fact]
    public void AWindowMoveTouchesOnlyWhatLeavesAndEntersAndReusesItsCells() => WithList((app, list) =>
    {
        list.AddRawData(Enumerable.Range(0, 1000), everythingLoaded: true);
        // Remembers which cell showed which row, so that the rows staying in sight, 5 to 9, can be
        // checked to have kept the very same cells.
        var before = Cells(app).ToDictionary(cell => cell.data!.Index);
        list.SetNewVisibleItemsBounds((5, 14));

        Assert.Equal(Enumerable.Range(5, 10), Cells(app).Select(cell => cell.data!.Index));
        Assert.Equal(Enumerable.Range(5, 10), list.Items.Where(item => item.Showed).Select(item => item.Index));
        Assert.Equal(Enumerable.Range(5, 5).Select(index => before[index]), Cells(app).Take(5));
        // Still ten views in total: rows 10 to 14 took over the cells that rows 0 to 4 gave up.
        Assert.Equal(10, list.Object.AllBelow<ItemView>().Count());

        list.HideAllItems();
        list.ShowViews(list.Items.Take(2));
        Assert.Equal(2, Cells(app).Count);
        list.Clear();
        Assert.Empty(Cells(app));
    });

    [Fact]
    public void APageIsAskedForOnceAtTheEndAndAfterAnErrorOnlyWhenTheWindowMoves() => WithList((app, list) =>
    {
        int requests = 0;
        list.EvLoadMore += (_, _) => requests++;
        // Four rows do not fill the window, so its end is the end of the data and a page is
        // requested at once. With twenty rows the window ends at row 9, and no further request
        // follows.
        list.AddRawData(Enumerable.Range(0, 4), everythingLoaded: false);
        Assert.Equal((1, OptimizedList.State.loading), (requests, list.CurrentState));

        var page = list.AddRawData(Enumerable.Range(4, 16), everythingLoaded: false);
        Assert.Equal((1, 4, 19), (requests, page[0].Index, page[^1].Index));

        list.SetNewVisibleItemsBounds((10, 19));
        list.OnNetworkError();
        // Setting the same window again after the error must not repeat the request, or a list at
        // its end would keep asking while the network is down. Moving it by one row is enough to
        // try again.
        list.SetNewVisibleItemsBounds((10, 19));
        Assert.Equal(2, requests);
        list.SetNewVisibleItemsBounds((11, 19));
        Assert.Equal(3, requests);
    });

    [Fact]
    public void AScrollLastsFromItsFirstMoveUntilTheFingerIsOffAndTheContentStill() => WithList((app, list) =>
    {
        List<string> heard = [];
        list.EvStartScroll += (_, _) => heard.Add("start");
        list.EvScrolled += (_, _) => heard.Add("end");
        list.AddRawData(Enumerable.Range(0, 1000), everythingLoaded: true);

        app.Press(new Vector2(500, 500));
        app.MoveTo(new Vector2(500, 1500), seconds: 0.2f);
        // The finger rests for a second, so the content is still, but the scroll goes on until the
        // release. The move of 1000 divided by 192 gives 5.2, hence the window from 5 to 14.
        app.Wait(1);
        Assert.Equal(["start"], heard);
        Assert.Equal((5, 14), list.visibleItemsBounds);

        app.Release();
        app.Step(3);
        Assert.Equal(["start", "end"], heard);
    });

    [Fact]
    public void OnlyAPlainPressInASmoothFrameIsATap() => WithList((app, list) =>
    {
        list.AddRawData(["only"], everythingLoaded: true);
        var cell = Cells(app).Single();
        List<string> heard = [];
        cell.EvTap += (_, e) => heard.Add($"tap {e.ItemContainerData!.Data}");
        (Action Steps, string Heard)[] cases =
        [
            (() => app.Hold(FirstRow, 0.6f), "tap only"),
            (() => app.Drag(FirstRow, FirstRow + new Vector2(60, 0)), ""),
            (() => PressThen(() => cell.SetTapActive(false), app.Release), ""),
            (() => PressThen(app.Stage.Input.CancelTouches, app.Release), ""),
            (() => PressThen(() => app.Stage.Input.Release(0, FirstRow), _ => app.Stage.Tick(0.07f)), ""),
            (() => cell.EvLongTap += (_, _) => heard.Add("long"), ""),
            (() => app.Hold(FirstRow, 0.3f), "tap only"),
            (() => app.Hold(FirstRow, 0.6f), "long"),
        ];
        foreach (var (steps, expected) in cases)
        {
            heard.Clear();
            // One case switches taps off, so each starts by switching them on. The wait afterwards
            // gives a delayed tap time to show up.
            cell.SetTapActive(true);
            steps();
            app.Wait(1);
            Assert.Equal(expected, string.Join(", ", heard));
        }

        // Proves that the lag rule swallowed the tap in the 70 ms frame, and not some other cause.
        Assert.True(app.HasLogged("didn't count tap, because of lag: 70ms"));

        void PressThen(Action meanwhile, Action<int> release)
        {
            app.Press(FirstRow);
            meanwhile();
            release(0);
        }
    });

    private static IReadOnlyList<ClickableItemView> Cells(AppDriver app) => app.LiveComponents<ClickableItemView>();

    private static void WithList(Action<AppDriver, OptimizedList> steps) => Scenario.RunWithoutApp(app =>
    {
        var node = BareCanvas.On(app).Child("List").Fill();
        var (scroll, content, pool) = ListTemplate.Scaffold(node, Axis.Vertical);
        var list = node.Add(new TenRows
        {
            scrollRect = scroll,
            itemsContainer = content,
            objectsPool = pool,
            ItemContainerTemplate = ListTemplate.Slot<ItemContainer>,
            ItemViewTemplate = () =>
                new SceneObject("Cell").OnLayer(GestureLayers.Item).With(new HitArea()).Add(new ClickableItemView()),
        });
        // The first frame lays the list out, so that tests begin with a known size and window.
        app.Step();
        steps(app, list);
    });

    private sealed class TenRows : OptimizedList
    {
        private static readonly Vector2 Row = new(1080, 192);

        /// <summary>
        /// Heights count upwards, so rows go down in negative steps: row 3 sits at -576.
        /// </summary>
        protected override void UpdateContainersPosition() =>
            itemsContainerData.ForEach(item => (item.Size, item.Position) = (Row, new(0, -item.Index * Row.Y)));

        protected override Vector2 GetContentSize() => Row with { Y = ItemsCount * Row.Y };

        protected override (int First, int Last) GetVisibleItemsBounds()
        {
            // The view of 1920 holds ten rows of 192. The last index is capped by the data, so an
            // empty list gives (0, -1), a window without rows.
            int first = (int)(itemsContainer.AnchoredPosition.Y / Row.Y);
            return (first, Math.Min(first + 9, ItemsCount - 1));
        }
    }
}
