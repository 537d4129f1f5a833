namespace Merlecraft.Testing;

/// <summary>Steps on the colouring screen, for scenarios that are not about the way there.</summary>
public static class ColoringSteps
{
    /// <summary>A packaged picture of a few large areas.</summary>
    public const int SimplePicture = MainManager.TUTORIAL_IMAGE_ID;

    /// <summary>
    /// Waits for the menu, and shows the colouring screen on a picture without waiting for that to load.
    /// </summary>
    public static void ShowPicture(this AppDriver app, int id, SavedWorkData? work = null)
    {
        app.WaitUntil(() => DataManager.Instance.CategoriesInited);
        app.WaitUntilGone(ViewKeys.LoadingScreen);
        GUISystemHelper.ShowWorkbook(DataManager.Instance.GetImageInfo(id)!, work, "", null, tutorial: false);
    }

    /// <summary>Opens a picture and waits until it has flown in.</summary>
    public static ColoringImage OpenPicture(this AppDriver app, int id = SimplePicture, SavedWorkData? work = null)
    {
        app.ShowPicture(id, work);
        app.WaitUntil(() => WorkbookManager.Instance.CameraMover.Wait);
        app.WaitUntil(() => !WorkbookManager.Instance.CameraMover.Wait);
        app.Step(2);
        return WorkbookManager.Instance.Picture!;
    }

    public static void TakeColor(this AppDriver _, Color color) =>
        WorkbookModel.Instance.CurrentColorModel.UpdateColor(color, asFirstColor: false);

    /// <summary>The picture's layers by area index.</summary>
    public static IImageLayer[] Layers(this ColoringImage picture) =>
        [.. picture.Object.Children.Select(child => child.Get<IImageLayer>()!)];

    /// <summary>A screen point well inside an area and under no control; null when the screen shows none.</summary>
    public static Vector2? PointIn(this ColoringImage picture, int area)
    {
        const int steps = 24;
        var child = picture.Object.Children[area];
        var box = child.Get<QuadRenderer>()!.Bounds.Transformed(child.WorldMatrix);
        var surface = ImageLayersManager.Instance!;
        Vector2[] around = [new(0, 0), new(4, 0), new(-4, 0), new(0, 4), new(0, -4)];
        return Enumerable.Range(0, steps * steps)
            .Select(i => new Vector2(i % steps + 0.5f, i / steps + 0.5f) / steps)
            .OrderBy(share => Vector2.Distance(share, Anchor.Center))
            .Select(share => Camera.Main.WorldToScreen(box.Min + box.Size * share))
            .Cast<Vector2?>()
            .FirstOrDefault(point => around.All(offset => Reaches(point!.Value + offset)));

        bool Reaches(Vector2 point) => surface.LayerAt(point, withBorder: true) == child.Get<IImageLayer>()
            && Stage.Current.Pointers.Frontmost(point) == surface.Object;
    }

    /// <summary>The newest saved work, as its file holds it.</summary>
    public static SavedWorkData NewestWork(this AppDriver _)
    {
        var store = MainManager.Instance.SavedWorksList;
        return store.LoadById(store.GetSaves()[0])!;
    }
}
