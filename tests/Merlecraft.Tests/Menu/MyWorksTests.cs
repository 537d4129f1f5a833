/*
 * Checks the saved works as tiles in My Works and as previews on library tiles. Works are written
 * straight into the store with SaveWork, in plain red or blue, so that one pixel tells which work
 * a preview shows. Most of the tests then open the menu and wait for the previews; the last one
 * builds a lone tile by hand to follow the lifetime of a texture. Previews are shared through
 * PreviewsManager, so a texture may be freed only when no image holds it.
 */
namespace Merlecraft.Tests;

public sealed class MyWorksTests
{
    private static readonly Color Red = new(1, 0, 0), Blue = new(0, 0, 1);

    [Fact]
    public void WorksShowLatestFirstAndDeletingTheLastOneShowsTheEmptyLook() => Scenario.Run(app =>
    {
        var pictures = app.WaitForLibrary().ShownPictures();
        // Reverse reads its whole source first, so the works are saved in the order 0, 1, 0 and
        // listed newest first. Picture 0 has two works, and both must get a tile.
        List<string> ids = [.. new[] { 0, 1, 0 }.Select(index => app.SaveWork(pictures[index], Red).Id).Reverse()];
        var grid = OpenMyWorks(app);
        // The array is built before the loop, so removing from ids does not disturb it. The order
        // is middle, newest, oldest, which covers a gap inside the list, at its top and the last
        // tile.
        foreach (string id in new[] { ids[1], ids[0], ids[2] })
        {
            Assert.False(app.ShowsText("No works yet"));
            Assert.Equal(ids, grid.Items.Select(item => item.Data));
            Assert.Equal(ids.Count, app.LiveComponents<MyWorkItemView>().Count);

            app.Tap(app.TileOf(id).Object);
            app.TapText("Delete");
            // Both the sheet and the question after it have a "Delete". Waiting for "Continue" to
            // go makes sure that the second tap answers the question.
            app.WaitUntil(() => !app.ShowsText("Continue"));
            app.TapText("Delete");
            ids.Remove(id);
            app.WaitUntil(() => grid.ItemsCount == ids.Count);
            app.Wait(0.5f);
        }

        app.WaitForText("No works yet");
        app.TapText("Choose a picture");
        app.WaitUntilGone("MyWorks");
    });

    [Fact]
    public void TheWheelScrollsAgainAndAgainAndASidewaysDragOpensNothing() => Scenario.Run(app =>
    {
        // One work for each picture shown makes the list long enough to scroll.
        app.WaitForLibrary().ShownPictures().ForEach(picture => app.SaveWork(picture, Red));
        var grid = OpenMyWorks(app);
        // The pause grows from no step to seven, so a notch may fall at different points of the
        // previous scroll. It must still move the list by 200 to 300 from where the list then is.
        for (int pause = 0; pause < 8; pause++)
        {
            float before = grid.ContentPosition;
            app.Wheel(MenuSteps.OverGrid, -1);
            app.Step(pause);
            Assert.InRange(grid.ContentPosition - before, 200, 300);
        }

        app.WaitUntilAtRest(grid);
        float place = grid.ContentPosition;
        // With 150 across and 60 up the drag is mainly sideways: it may neither scroll the list
        // nor count as a tap on the tile beneath it.
        app.Drag(MenuSteps.OverGrid, MenuSteps.OverGrid + new Vector2(150, 60));
        Assert.Equal((place, null), (grid.ContentPosition, app.Stage.Input.Modal));
        Assert.False(app.Shows("MainMenu/Blocker"));
    });

    [Fact]
    public void ATileShowsThePicturesLatestWorkAsItWasLastSaved() => Scenario.Run(app =>
    {
        var picture = app.WaitForLibrary().ShownPictures()[0];
        app.SaveWork(picture, Blue);
        var work = app.SaveWork(picture, Red);
        // JPEG is lossy, so the colour is compared with a threshold and not for equality. Red was
        // saved after blue and has to win.
        Assert.True(Shown().Texture!.GetPixel(0, 0).R > 0.9f);
        Assert.Null(Shown().Material);

        // The fly-in holds on to a preview in this way while its work is coloured further.
        PreviewsManager.Instance.GetSavedWorkInstantly(work.Id);
        using var recoloured = new Texture(8, 8, Blue);
        (work.Preview, work.FilterId) = (recoloured.EncodeJpeg(100), 1);
        // The same work is saved again under its id, so a preview cached by id would still be red
        // here.
        MainManager.Instance.SavedWorksList.Save(work);
        Assert.True(Shown().Texture!.GetPixel(0, 0).B > 0.9f);
        Assert.Equal(1, Shown().Material!.GetFloat("_TemplateSet"));

        // No filter has this id, so the tile must fall back to the plain look instead of failing.
        work.FilterId = 999;
        MainManager.Instance.SavedWorksList.Save(work);
        Assert.Equal(0, Shown().Material!.GetFloat("_TemplateSet"));

        // Closes and reopens the menu so that the tile asks for its preview anew, then waits for
        // the loading to end before the image is read.
        Image Shown()
        {
            GUISystem.Instance.HideView(ViewKeys.MainMenu);
            GUISystemHelper.ShowMainMenu(MainMenuTabs.Library);
            app.WaitForPreviews();
            return app.TileOf(picture).RawImage;
        }
    });

    [Fact]
    public void AnUnreadableWorkIsMarkedAndTheOthersStillLoad() => Scenario.Run(app =>
    {
        var picture = app.WaitForLibrary().ShownPictures()[0];
        // There are two kinds of damage: a readable work whose preview bytes are no image, and
        // below it a file that is no work at all. Both must end in a warning icon, hence the count
        // of two.
        var (sound, noImage) = (app.SaveWork(picture, Red), app.SaveWork(picture, Red, [1, 2, 3]));
        var damaged = app.SaveWork(picture, Red);
        File.WriteAllText(damaged.FullFileName, "damaged");
        OpenMyWorks(app);

        app.WaitUntilGone("MyWorks/Loading");
        Assert.NotNull(app.TileOf(sound.Id).RawImage.Texture);
        Assert.Equal(2, app.LiveComponents<Icon>().Count(icon => icon.Shape == Icons.Warning));
        Assert.Null(app.TileOf(noImage.Id).RawImage.Texture);
        Assert.Null(PreviewsManager.Instance.GetSavedWorkInstantly("missing"));
    });

    [Fact]
    public void AnImageKeepsOnlyThePreviewItAskedForLastAndGivesItBack() => Scenario.Run(app =>
    {
        var picture = app.WaitForLibrary().ShownPictures()[0];
        string[] ids = [app.SaveWork(picture, Red).Id, app.SaveWork(picture, Blue).Id];
        var node = app.WaitFor(ViewKeys.MainMenu).Child("Lone").Sized(400, 400);
        var preview = node.Add(new PreviewRawImage(node.Add(new Image())));
        var tile = node.Add(new MyWorkPreview(node, preview, node.Caption()));
        int loads = 0;
        preview.EvLoaded += () => loads++;
        // The second Init follows without a wait, while the first preview is still being loaded.
        // The late first answer must be dropped, so EvLoaded is raised once, for the second id.
        foreach (string id in ids)
        {
            tile.Init(id);
            tile.LoadIcon();
        }

        app.WaitUntil(() => loads > 0);
        app.Wait(0.2f);
        Assert.Equal((1, ids[1]), (loads, preview.PreviewId));

        var texture = preview.Image.Texture!;
        // The first sweep must spare the texture because the image still holds it. Destroying the
        // node gives it up, and only then may the second sweep dispose of it.
        PreviewsManager.Instance.UnloadInactive();
        Assert.False(texture.IsDisposed);
        node.Destroy();
        PreviewsManager.Instance.UnloadInactive();
        Assert.True(texture.IsDisposed);
    });

    private static PreviewsList OpenMyWorks(AppDriver app)
    {
        app.Tap("MyWorksButton");
        // The library has to be gone before a tile is tapped, as both tabs are live during the
        // slide.
        app.WaitUntilGone("Library");
        return app.WaitFor<MyWorksTab>().myWorksList;
    }
}
