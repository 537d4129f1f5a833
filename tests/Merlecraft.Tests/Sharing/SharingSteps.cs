namespace Merlecraft.Tests;

/// <summary>The ways to a work and to the share screen.</summary>
internal static class SharingSteps
{
    public static ShareWindow Share => (ShareWindow)GUISystem.Instance.GetView(ViewKeys.Share)!;

    public static void PaintSomething(this AppDriver app)
    {
        app.OpenPicture();
        app.TakeColor(Color.FromRgb(0x20C8E0));
        app.Tap(Camera.Main.WorldToScreen(Vector2.Zero));
        app.Wait(0.5f);
    }

    /// <summary>Paints a new work, returns to the menu, and gives the work's id.</summary>
    public static string MakeWork(this AppDriver app)
    {
        app.PaintSomething();
        app.Back();
        app.WaitFor(ViewKeys.MainMenu);
        return app.NewestWork().Id;
    }

    /// <summary>Paints a new work, and goes on with it as far as the outputs.</summary>
    public static void FinishWork(this AppDriver app)
    {
        app.PaintSomething();
        app.Use("Workbook/Done", "Share/Accept");
    }

    public static void PickForMyWork(this AppDriver app, string id, string choice)
    {
        ShowImageManager.Instance.PrepareForMyWorkLoadImage(id, new(app.WaitFor(ViewKeys.MainMenu), id));
        app.TapText(choice);
    }

    /// <summary>Puts a file where a folder should be, so that nothing can be written there.</summary>
    public static void Obstruct(string folder)
    {
        Directory.CreateDirectory(folder).Delete(recursive: true);
        File.WriteAllText(Path.TrimEndingDirectorySeparator(folder), "");
    }
}
