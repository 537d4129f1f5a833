/*
 * Holds the current choice of each colouring mode and announces it to the rest of the screen. A
 * setter stores the value first and then raises its event with this model, so listeners read the
 * new state from the model itself. The Change methods work out the next value and write it through
 * those setters; ChangeBrushType also stores its result as a preference. WorkbookModel.Init
 * replaces the shared instance, so listeners have to subscribe after it.
 */
namespace Merlecraft.Coloring;

/// <summary>The modes of the colouring tools. Every write raises the mode's event.</summary>
public sealed class ColorizationModeModel
{
    public event Action<ColorizationModeModel, bool>? OnAreaTypeChanged;

    public event Action<ColorizationModeModel, bool>? OnBrushTypeChanged;

    public event Action<ColorizationModeModel>? OnSpaceTypeChanged;

    public event Action<ColorizationModeModel>? OnAreaTypeBubbleStateChanged;

    public event Action<ColorizationModeModel>? OnToolsPanelStateChanged;

    /// <summary>Whether taps fill areas, or the colour in hand goes to the line art.</summary>
    public enum AreaType
    {
        Fill,
        Lines,
    }

    /// <summary>The names are stored as the user's preference.</summary>
    public enum BrushType
    {
        Solid,
        Gradient,
    }

    /// <summary>Whether a tap fills one area, or a stroke every area that it crosses.</summary>
    public enum SpaceType
    {
        Singular,
        Plural,
    }

    public enum AreaTypeBubbleState
    {
        Opened,
        Closed,
    }

    public enum ToolsPanelState
    {
        Opened,
        Opening,
        Closed,
    }

    /// <summary>
    /// The initial value goes straight into the backing field and raises no event. The setter does
    /// not compare, so writing the value it already has still raises one.
    /// </summary>
    public AreaType CurrentAreaType
    {
        get;
        set
        {
            field = value;
            OnAreaTypeChanged.SafeInvoke(this, false);
        }
    } = AreaType.Lines;

    public BrushType CurrentBrushType
    {
        get;
        set
        {
            field = value;
            OnBrushTypeChanged.SafeInvoke(this, false);
        }
    } = BrushType.Gradient;

    /// <summary>
    /// With no initialiser this starts as Singular, the enum's zero value; reordering the enum
    /// would change the starting mode.
    /// </summary>
    public SpaceType CurrentSpaceType
    {
        get;
        set
        {
            field = value;
            OnSpaceTypeChanged.SafeInvoke(this);
        }
    }

    public AreaTypeBubbleState CurrentAreaBubbleState
    {
        get;
        set
        {
            field = value;
            OnAreaTypeBubbleStateChanged.SafeInvoke(this);
        }
    } = AreaTypeBubbleState.Closed;

    public ToolsPanelState CurrentToolsPanelState
    {
        get;
        set
        {
            field = value;
            OnToolsPanelStateChanged.SafeInvoke(this);
        }
    } = ToolsPanelState.Closed;

    public void ChangeAreaType() =>
        CurrentAreaType = CurrentAreaType == AreaType.Lines ? AreaType.Fill : AreaType.Lines;

    public void ChangeBrushType()
    {
        // The event goes out here, before the next line stores the preference, so a listener
        // should take the brush type from the model.
        CurrentBrushType = CurrentBrushType == BrushType.Gradient ? BrushType.Solid : BrushType.Gradient;
        PlayerPrefsWrapper.BrushType = CurrentBrushType.ToString();
    }

    public void ChangeSpaceType() =>
        CurrentSpaceType = CurrentSpaceType == SpaceType.Plural ? SpaceType.Singular : SpaceType.Plural;

    /// <summary>Sets the state, and tells the listeners twice.</summary>
    public void ChangeAreaTypeBubbleState(AreaTypeBubbleState state)
    {
        CurrentAreaBubbleState = state;
        OnAreaTypeBubbleStateChanged.SafeInvoke(this);
    }

    /// <summary>
    /// Closed leads to Opening, while Opening and Opened both lead to Closed. The toggle never
    /// yields Opened, which has to be passed to the overload or written to the property.
    /// </summary>
    public void ChangeToolsPanelState() => ChangeToolsPanelState(
        CurrentToolsPanelState == ToolsPanelState.Closed ? ToolsPanelState.Opening : ToolsPanelState.Closed);

    public void ChangeToolsPanelState(ToolsPanelState state) => CurrentToolsPanelState = state;
}
