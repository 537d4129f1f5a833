namespace Merlecraft.Testing;

/// <summary>Works that can be told from each other byte for byte, and the steps that find them in the app.</summary>
public static class Works
{
    public static SavedWorksList Store => MainManager.Instance.SavedWorksList;

    /// <summary>A work on the simple picture, all of whose bytes follow from its id and its revision.</summary>
    public static SavedWorkData Revision(string id, int revision, int previewBytes = 300_000)
    {
        var color = Color.FromRgb(0x2080C0 + revision);
        return new SavedWorkData
        {
            Id = id,
            FileName = id,
            ImageInfo = new ImageInfo { Id = ColoringSteps.SimplePicture },
            LayersData = [new ColorLayersData(color) { LayerIds = [1, 2] }],
            GradientLayersData = [new GradientLayerData(3, color, new Vector2(revision % 50))],
            RecentColors = [new SerializableColor(color)],
            Preview = [.. Jpeg(), .. new Mutator(new Random(revision)).Garbage(previewBytes)],
            Time = revision,
        };
    }

    public static byte[] Jpeg() => Jpeg(new SKColor(0x20, 0x80, 0xC0));

    public static byte[] Jpeg(SKColor color)
    {
        using var texture = Texture.Painted(16, 16, canvas => canvas.Clear(color));
        return texture.EncodeJpeg(90);
    }

    public static bool FileHolds(string id, int revision) =>
        Serializer.ToBytes(Revision(id, revision))
            .SequenceEqual(LocalFiles.ReadBytes(SavedWorksList.GetPathToSave(id)));

    /// <summary>Goes to My works, and gives the ids in its grid.</summary>
    public static List<string> ListedInMyWorks(this AppDriver app)
    {
        app.WaitUntilStarted();
        app.Tap("MyWorksButton");
        var tab = app.WaitFor<MyWorksTab>();
        app.Wait(1);
        return [.. tab.myWorksList.Items.Select(item => (string)item.Data)];
    }

    /// <summary>Opens a work on the colouring screen, and sees that its fills are there.</summary>
    public static void Reopen(this AppDriver app, string id)
    {
        var work = Store.LoadById(id)!;
        var area = app.OpenPicture(work.ImageInfo.Id, work).Layers()[1];
        Findings.Require(area.Color.IsNear(work.LayersData[0].Color.ToColor()), $"{id} opens without its fills.");
    }
}
