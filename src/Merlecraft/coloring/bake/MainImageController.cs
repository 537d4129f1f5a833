using static Merlecraft.Coloring.ColorizationModeModel;

namespace Merlecraft.Coloring;

/// <summary>
/// Copies finished fills into the canvas texture and switches their quads off, so that a picture of any number of
/// areas is drawn as two images. It bakes a block a frame, and only while the user leaves the picture alone.
/// </summary>
public sealed partial class MainImageController(Material canvas) : Component
{
    public const int s_stepSize = 120;

    private readonly List<QueueElement> m_queue = [];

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
            return;
        }

        GetMainTexture().Upload();
        element.Layer.Hide();
        m_queue.RemoveAt(smallest);
    }

    protected override void OnFrame()
    {
        if (ImageLayersManager.Instance is null or { CurrentTapState: TapState.None, IsColoring: false })
            BakeStep();
    }

    protected override void Release() => GetMainTexture().Dispose();
}
