namespace Merlecraft.Coloring;

public sealed partial class WorkbookManager
{
    public const int MIN_QUEUE_SIZE_FOR_SNAPSHOT = 5;
    public const int MIN_QUEUE_SUM_AREA = 50000;

    private const int PreviewSize = 800;
    private const int JpegQuality = 100;

    private readonly Dictionary<string, RenderTarget> tempRTs = [];

    // The start of the colouring time that has not been saved yet; null while none is running.
    private DateTime? m_startTime;

    /// <summary>Whether the last <see cref="SaveWork"/> could not write its file. The user has been told.</summary>
    public bool LastSaveFailed { get; private set; }

    /// <summary>Saves the open picture and returns its work, which is null for a new one that was not saved.</summary>
    public SavedWorkData? SaveWork(bool force)
    {
        LastSaveFailed = false;

        // Until it shows, a continued picture may still be blank, and saving that would wipe out the work.
        if (Picture is not { } picture || !IsPictureShown)
            return m_savedWorkData;
        if (!force && m_savedWorkData is null && !SavedWorkData.IsNeedToSave(picture.Object))
            return null;

        var started = m_startTime;
        float seconds = 0;
        if (started is { } start)
            (seconds, m_startTime) = ((float)Math.Max(0, (Time.UtcNow - start).TotalSeconds), Time.UtcNow);

        picture.ShowWavesFinished();
        int pixelsPerUnit = picture.Object.Get<CompositeImage>()?.PixelsPerUnit ?? CompositeImage.DefaultPixelsPerUnit;
        byte[] preview = MakePngFromOurVirtualThingy(PictureSize, PictureSize, PreviewSize, pixelsPerUnit);
        try
        {
            m_savedWorkData = MainManager.Instance.SavedWorksList.Save(
                picture.Object, m_imageInfo, preview, m_savedWorkData, Model.RecentColorsModel, seconds);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            // A new work that was not written is made anew by the next save, which has to count this time too.
            if (m_savedWorkData is null)
                m_startTime = started;
            Log.Error(failure.Message);
            LastSaveFailed = true;
            GUISystemHelper.ShowMessage(LocalizationManager.Instance.GetString("save_failed"));
        }

        return m_savedWorkData;
    }

    /// <summary>
    /// Bakes all waiting fills at once when they are too many, or too large, to be baked block by block.
    /// </summary>
    public void CheckForSnapshot()
    {
        if (Picture?.Object.Get<MainImageController>() is not { } bake
            || (bake.QueueSize < MIN_QUEUE_SIZE_FOR_SNAPSHOT && bake.QueueAreaSum < MIN_QUEUE_SUM_AREA))
        {
            return;
        }

        bake.BakeSnapshot();
        bake.OnSnapshoted();
    }

    /// <summary>
    /// Renders that many canvas pixels around the picture's centre, the longer side at <paramref name="maxSize"/>:
    /// into a target texture of that size or, without one, into a new texture that is the caller's.
    /// </summary>
    public Texture? GetSnapshot(int width, int height, int maxSize, int pixelPerUnit, Texture? targetTexture)
    {
        SaveCamera.Object.WorldPosition = Vector2.Zero;
        SaveCamera.Object.Rotation = Picture?.Object.Rotation ?? 0;
        SaveCamera.ViewSize = (float)height / pixelPerUnit * 0.5f;
        var (columns, rows) = width < height
            ? (maxSize * width / height, maxSize)
            : (maxSize, maxSize * height / width);
        string key = $"{columns}x{rows}";
        if (!tempRTs.TryGetValue(key, out var target))
            target = tempRTs[key] = new RenderTarget(columns, rows);

        SaveCamera.Render(target);
        if (targetTexture is null)
            return target.Read();
        target.ReadInto(targetTexture);
        return null;
    }

    /// <summary>A snapshot as the bytes of a JPEG.</summary>
    public byte[] MakePngFromOurVirtualThingy(int width, int height, int maxSize, int pixelPerUnit)
    {
        using var snapshot = GetSnapshot(width, height, maxSize, pixelPerUnit, null)!;
        return snapshot.EncodeJpeg(JpegQuality);
    }

    protected override void Release()
    {
        foreach (var target in tempRTs.Values)
            target.Dispose();
    }
}
