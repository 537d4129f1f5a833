namespace Merlecraft.DevTools;

/// <summary>Renders every catalogue picture, coloured at random, into "SavedImages". A run can be resumed.</summary>
public sealed class TestAllImages(Camera m_saveCamera) : Component
{
    private const int LongerSide = 2000;

    private readonly List<Routine> passes = [];

    // A second delivery of the catalogue starts a second pass; the lock gives the two one picture at a time.
    private bool datamanager_lock;

    public bool IsDone => passes.Count > 0 && !passes.Exists(pass => pass.IsRunning);

    /// <summary>What the camera sees of a picture at the origin, on as many pixels along its longer side.</summary>
    public Texture Render(CompositeImage picture, int maxSize)
    {
        m_saveCamera.ViewSize = (float)picture.Height / picture.PixelsPerUnit * 0.5f;
        int longer = Math.Max(picture.Width, picture.Height);
        using var target = new RenderTarget(
            Math.Max(1, maxSize * picture.Width / longer), Math.Max(1, maxSize * picture.Height / longer));
        m_saveCamera.Render(target);
        return target.Read();
    }

    protected override void OnFirstFrame()
    {
        DataManager.Instance.Init();
        After(1, () => DataManager.Instance.GetCategories(
            catalogue => passes.Add(Run(SaveAll(catalogue.PictureIds())))));
    }

    private IEnumerator<Wait> SaveAll(List<int> ids)
    {
        foreach (int id in ids)
        {
            yield return Wait.While(() => datamanager_lock);
            string file = $"SavedImages/{id}.png";
            if (File.Exists(file))
                continue;

            // A routine of its own, so that a picture which fails does not end the pass.
            datamanager_lock = true;
            yield return Wait.For(Run(Save(id, file)));
            datamanager_lock = false;
        }
    }

    private IEnumerator<Wait> Save(int id, string file)
    {
        (Package? Package, string Message)? answer = null;
        AssetsManager.Instance.GetImageAsset(id, (_, package, message) => answer = (package, message));
        yield return Wait.Until(() => answer is not null);
        if (answer!.Value.Package is not { } found)
        {
            Log.Warning($"There is no package for picture {id}. {answer.Value.Message}");
            yield break;
        }

        var loading = Background.Run(() => AtlasPictureTemplate.From(found));
        yield return Wait.For(loading);
        var picture = loading.Result.Instantiate().SetParent(Object);
        try
        {
            yield return Wait.Frame;
            SavedWorkData.ApplyRandom(picture);
            using var image = Render(picture.Get<CompositeImage>()!, LongerSide);
            var writing = Background.Run(() => LocalFiles.KeepBytes(file, image.EncodePng()));
            yield return Wait.For(writing);
            if (writing.Result)
                Log.Info(file);
        }
        finally
        {
            picture.Destroy();
        }
    }
}
