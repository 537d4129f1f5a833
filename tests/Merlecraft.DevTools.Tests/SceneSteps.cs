namespace Merlecraft.DevTools.Tests;

/// <summary>Steps and small pictures for the tests of the developer scenes.</summary>
internal static class SceneSteps
{
    /// <summary>Opens a scene, with the scenario's own folder as the working folder.</summary>
    public static ScenePlayer Open(this AppDriver app, string scene)
    {
        Directory.SetCurrentDirectory(app.Folder.Root);
        return DevScenes.Find(scene)!.Start();
    }

    public static void PlayToTheEnd(this AppDriver app, string scene)
    {
        var player = app.Open(scene);
        app.WaitUntil(() => player.IsDone, seconds: 120);
    }

    /// <summary>Has the app talk to a server that gives it an account, and leaves the rest to a script.</summary>
    public static ScriptedServer Serve(Func<Heard, Reply> script)
    {
        var server = new ScriptedServer(
            heard => heard.Has("action=create") ? """{"data":{"code":"0","pass":"secret"}}""" : script(heard));
        Device.Build = new BuildSettings(server.Address);
        return server;
    }

    /// <summary>Packages a catalogue, and no picture, in which "New" and "Popular" both list these ids.</summary>
    public static void UseCatalogue(this AppDriver app, params int[] ids)
    {
        string folder = Directory.CreateDirectory(Path.Combine(app.Folder.Root, "packaged")).FullName;
        Device.App = Device.App with { PackagedFolder = folder };
        var images = ids.Select(id => $$"""{"id": "{{id}}", "mobile": "0"}""");
        var catalogue = CategoriesInfo.ParseConfig(
            $$"""
            {"categories": [{"id": "1", "English": "New", "status": "Active", "preview": "1", "prior": "1"},
                            {"id": "2", "English": "Popular", "status": "Active", "preview": "1", "prior": "2"}],
             "images": [{{string.Join(',', images)}}]}
            """,
            version: 1)!;
        Assert.Equal(2 * ids.Length, catalogue.Categories.Sum(category => category.Images.Count));
        Serializer.SaveToFile(PackagedFiles.PathOf("categories.bin"), catalogue);
    }

    public static MaskLayer Block(string name, int x, int y, int width, int height) =>
        new(name, x, y, width, height, [.. Enumerable.Repeat(byte.MaxValue, MaskLayer.StrideOf(width) * height)]);

    public static Color At(this SKBitmap picture, int x, int y) => Color.FromRgb((int)(uint)picture.GetPixel(x, y));

    /// <summary>What the screen shows at a point of the world.</summary>
    public static Color Seen(this AppDriver app, Vector2 world)
    {
        using var screen = app.Screenshot(0.25f);
        var point = Camera.Main.WorldToScreen(world) / 4;
        return screen.At((int)point.X, screen.Height - 1 - (int)point.Y);
    }
}
