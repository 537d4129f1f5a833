namespace Merlecraft.Foundation;

/// <summary>Resizes a container, or a stack and its own object, to the labels that it watches.</summary>
public sealed class TextFitter(params TranslatableText[] objects) : Component
{
    public SceneObject? container;
    public StackLayout? layoutGroup;

    /// <summary>The least width of its own object; at 0 that width is left alone.</summary>
    public float minRTWidth;

    /// <summary>The least height of its own object; at 0 that height is left alone.</summary>
    public float minRTHeight;

    /// <summary>The room added for each label once the stack has outgrown the least size.</summary>
    public float overMinSizeSpacing = 15;

    protected override void OnWake() => Array.ForEach(objects, label => label.EvUpdated += Adjust);

    protected override void OnDestroyed() => Array.ForEach(objects, label => label.EvUpdated -= Adjust);

    private void Adjust()
    {
        container?.SetSize(Axis.Horizontal, objects.Max(label => label.PreferedWidth));
        if (layoutGroup is null)
            return;

        Array.ForEach(objects, label => label.SetPreferedWidth());
        var axis = layoutGroup.Direction;
        layoutGroup.Arrange(axis);
        float least = axis == Axis.Horizontal ? minRTWidth : minRTHeight;
        float preferred = layoutGroup.Measure(axis).Preferred;
        if (least != 0)
            Object.SetSize(axis, least > preferred ? least : preferred + overMinSizeSpacing * objects.Length);
    }
}
