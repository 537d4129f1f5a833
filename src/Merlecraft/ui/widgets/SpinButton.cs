namespace Merlecraft.UI;

/// <summary>Draws the eye by turning its object edge-on and back every few seconds.</summary>
public sealed class SpinButton : Component
{
    private const float ScalePerSecond = 5;

    /// <summary>Seconds between two turns.</summary>
    public float m_timer { get; init; } = 3;

    private float Width
    {
        get => Object.Scale.X;
        set => Object.Scale = Object.Scale with { X = value };
    }

    protected override void OnActivate()
    {
        StopRoutines();
        Run(Spin());
    }

    private IEnumerator<Wait> Spin()
    {
        while (true)
        {
            yield return Wait.Seconds(m_timer);
            while ((Width = Math.Max(0, Width - Time.Delta * ScalePerSecond)) > 0)
                yield return Wait.Frame;
            while ((Width = Math.Min(1, Width + Time.Delta * ScalePerSecond)) < 1)
                yield return Wait.Frame;
        }
    }
}
