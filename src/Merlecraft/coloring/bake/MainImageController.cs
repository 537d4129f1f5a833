using static Merlecraft.Coloring.ColorizationModeModel;

namespace Merlecraft.Coloring;

/// <summary>
/// Copies finished fills into the canvas texture and switches their quads off, so that a picture of any number of
/// areas is drawn as two images. It bakes a block a frame, and only while the user leaves the picture alone. Until
/// then a finished wave is drawn into the canvas on the graphics device, so that no waiting fill costs a draw a frame.
/// </summary>
public sealed partial class MainImageController(Material canvas) : Component
{
    public const int s_stepSize = 120;

    private readonly List<QueueElement> m_queue = [];

    // The blocks written on the processor since the last upload, in canvas texels.
    private Rect? m_notUploaded;

    public int QueueSize => m_queue.Count;

    /// <summary>The size of the waiting masks, in texels of eight pixels.</summary>
    public int QueueAreaSum => m_queue.Sum(element => element.Texture.Width * element.Texture.Height);

    public Texture GetMainTexture() => canvas.MainTexture!;

    /// <summary>Queues a finished fill, in place of any of the same area that still waits.</summary>
    public void ColorLayer(SimpleImageLayer layer, Vector2 clickPoint, Color color1, Color color2, BrushType brushType)
    {
        Withdraw(layer);
        m_queue.Add(new QueueElement(layer, clickPoint, ColorClick: color2, ColorBack: color1, brushType));
    }

    /// <summary>
    /// Shows an area's waiting fill, as its quad shows it now, in the canvas on the graphics device, and switches the
    /// quad off. Without a graphics device the quad stays.
    /// </summary>
    public void ShowOnDevice(SimpleImageLayer layer)
    {
        int index = m_queue.FindLastIndex(element => element.Layer == layer);
        if (index < 0)
            return;
        var element = m_queue[index];
        if (!GetMainTexture().DrawOnDevice(layer.Material, element.Bounds, element.Bounds))
            return;
        element.IsOnDevice = true;
        layer.Hide();
    }

    /// <summary>Drops an area's waiting fill, because a newer one is on its way.</summary>
    public void Withdraw(SimpleImageLayer layer)
    {
        int index = m_queue.Count - 1;
        while (index >= 0 && m_queue[index].Layer != layer)
            index--;
        if (index >= 0)
            m_queue.RemoveAt(index);
    }

    /// <summary>Writes every waiting fill into the canvas at once, each just as its quad shows it.</summary>
    public void BakeSnapshot()
    {
        var texture = GetMainTexture();
        foreach (var element in m_queue)
        {
            for (int y = 0; y < element.OriginalHeight; y += s_stepSize)
            {
                for (int x = 0; x < element.OriginalWidth; x += s_stepSize)
                    BlockBaker.Bake(texture, element, x, y, withRim: false);
            }
        }

        texture.Upload();
    }

    /// <summary>The canvas now shows every waiting fill, so their quads go.</summary>
    public void OnSnapshoted()
    {
        m_notUploaded = null;
        foreach (var element in m_queue)
            element.Layer.Hide();
        m_queue.Clear();
    }

    /// <summary>Takes over a texture that already shows every fill as the canvas.</summary>
    public void FastRecovery(Texture newTexture)
    {
        GetMainTexture().Dispose();
        canvas.MainTexture = newTexture;
        newTexture.Upload();
        OnSnapshoted();
    }

    /// <summary>Bakes the next block of the smallest waiting area, or finishes that area when none is left.</summary>
    public void BakeStep()
    {
        if (m_queue.Count == 0)
            return;

        int smallest = 0;
        for (int i = 1; i < m_queue.Count; i++)
        {
            if (m_queue[i].Pixels < m_queue[smallest].Pixels)
                smallest = i;
        }

        var element = m_queue[smallest];
        if (element.StepX * s_stepSize >= element.OriginalWidth)
            (element.StepX, element.StepY) = (0, element.StepY + 1);
        if (element.StepY * s_stepSize < element.OriginalHeight)
        {
            var (x, y) = (element.StepX++ * s_stepSize, element.StepY * s_stepSize);
            BlockBaker.Bake(GetMainTexture(), element, x, y, withRim: !element.Layer.IsBackground);
            var block = new Rect(
                element.StartX + x, element.StartY + y,
                Math.Min(s_stepSize, element.OriginalWidth - x), Math.Min(s_stepSize, element.OriginalHeight - y));
            m_notUploaded = m_notUploaded?.Union(block) ?? block;
            return;
        }

        GetMainTexture().Upload();
        element.Layer.Hide();
        m_queue.RemoveAt(smallest);
        ShowAgainOnDevice();
    }

    // The upload has put back the processor's pixels, which lack the fills that are only on the device so far. Their
    // masks never overlap, so the order in which they are drawn again does not matter; a rim that the bake wrote
    // into one of them gives way, as it will when that fill is baked.
    private void ShowAgainOnDevice()
    {
        if (m_notUploaded is not { } uploaded)
            return;
        m_notUploaded = null;
        foreach (var element in m_queue)
        {
            if (element.IsOnDevice && element.Bounds.Overlaps(uploaded))
            {
                var clip = element.Bounds.Intersection(uploaded);
                GetMainTexture().DrawOnDevice(element.Layer.Material, element.Bounds, clip);
            }
        }
    }

    protected override void OnFrame()
    {
        if (ImageLayersManager.Instance is null or { CurrentTapState: TapState.None, IsColoring: false })
            BakeStep();
    }

    protected override void Release() => GetMainTexture().Dispose();
}
