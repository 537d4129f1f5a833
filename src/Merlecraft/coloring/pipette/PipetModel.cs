namespace Merlecraft.Coloring;

/// <summary>The state of the pipette, which picks a colour from the picture.</summary>
public sealed class PipetModel
{
    public event Action<PipetModel>? OnStateChanged;

    public enum PipetState
    {
        Off,

        /// <summary>Armed or picking: a touch on the picture picks instead of colouring.</summary>
        Wait,

        /// <summary>Holds a picked colour for a <see cref="PipetButton"/> to show.</summary>
        On,
    }

    public PipetState State { get; set; }

    public Color Color { get; set; } = Color.Clear;

    /// <summary>Stores both and tells the listeners, even when nothing has changed.</summary>
    public void Update(PipetState state, Color color)
    {
        (State, Color) = (state, color);
        OnStateChanged.SafeInvoke(this);
    }

    /// <summary>Arms an idle pipette, and puts any other away.</summary>
    public void Toggle() => Update(State == PipetState.Off ? PipetState.Wait : PipetState.Off, Color.Clear);
}
