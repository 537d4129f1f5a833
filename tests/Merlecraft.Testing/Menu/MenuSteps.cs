namespace Merlecraft.Testing;

/// <summary>Steps that the menu's tests and benchmarks share.</summary>
public static class MenuSteps
{
    /// <summary>A point over the grid of any tab, wherever that is scrolled to.</summary>
    public static readonly Vector2 OverGrid = new(300, 700);

    /// <summary>
    /// Waits until the library shows, with the server's catalogue unless told otherwise, and is at rest.
    /// </summary>
    public static LibraryTab WaitForLibrary(this AppDriver app, bool online = true)
    {
        var library = app.WaitFor<LibraryTab>();
        app.WaitUntilGone(ViewKeys.LoadingScreen);
        app.WaitUntil(() => !online || DataManager.Instance.CategoriesLoadedFromServer);
        app.WaitUntilAtRest(library.ShownGrid);
        return library;
    }

    /// <summary>Waits for the end of a scroll, and of the snap or the slide that may follow it.</summary>
    public static void WaitUntilAtRest(this AppDriver app, PreviewsList grid)
    {
        app.Step();
        app.WaitUntil(() => !grid.Scrolling);
        app.Wait(0.3f);
    }

    /// <summary>The pictures of the grid that the library shows, in its order.</summary>
    public static List<ImageInfo> ShownPictures(this LibraryTab library) =>
        [.. library.ShownGrid.Items.Select(item => (ImageInfo)item.Data)];

    public static void WaitForPreviews(this AppDriver app) =>
        app.WaitUntil(() => app.LiveComponents<PreviewItemView>().All(tile => tile.RawImage.Color.A == 1));

    /// <summary>The tile that shows an item: a picture's record or a work's id.</summary>
    public static PreviewItemView TileOf(this AppDriver app, object item) =>
        app.LiveComponents<PreviewItemView>().Single(tile => item.Equals(tile.data?.Data));

    /// <summary>
    /// Saves a work on a picture, a second after the last, with a preview of one colour unless given one.
    /// </summary>
    public static SavedWorkData SaveWork(this AppDriver app, ImageInfo picture, Color color, byte[]? preview = null)
    {
        using var plain = new Texture(8, 8, color);
        app.SkipClock(TimeSpan.FromSeconds(1));
        return MainManager.Instance.SavedWorksList.Save(
            new SavedWorkData { ImageInfo = picture, Preview = preview ?? plain.EncodeJpeg(100) });
    }
}
