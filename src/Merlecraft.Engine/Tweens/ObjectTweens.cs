namespace Merlecraft.Engine;

/// <summary>The common tweens. Each starts from the value that it finds when its delay is over.</summary>
public static class ObjectTweens
{
    /// <summary>Moves the anchored position.</summary>
    public static Tween TweenPosition(this SceneObject self, Vector2 to, float seconds) =>
        Tween.Towards(self, () => self.AnchoredPosition, at => self.AnchoredPosition = at, to, seconds, Vector2.Lerp);

    /// <summary>Moves the anchored position along one axis.</summary>
    public static Tween TweenPosition(this SceneObject self, Axis axis, float to, float seconds) => Tween.Towards(
        self,
        () => self.AnchoredPosition.Along(axis),
        at => self.AnchoredPosition = self.AnchoredPosition.With(axis, at),
        to,
        seconds,
        float.Lerp);

    public static Tween TweenLocalPosition(this SceneObject self, Vector2 to, float seconds) =>
        Tween.Towards(self, () => self.LocalPosition, at => self.LocalPosition = at, to, seconds, Vector2.Lerp);

    public static Tween TweenScale(this SceneObject self, Vector2 to, float seconds) =>
        Tween.Towards(self, () => self.Scale, scale => self.Scale = scale, to, seconds, Vector2.Lerp);

    public static Tween TweenRotation(this SceneObject self, float to, float seconds) =>
        Tween.Towards(self, () => self.Rotation, degrees => self.Rotation = degrees, to, seconds, float.Lerp);

    /// <summary>Fades the object and all below it through its <see cref="UiGroup"/>, adding one if need be.</summary>
    public static Tween TweenAlpha(this SceneObject self, float to, float seconds)
    {
        var group = self.Get<UiGroup>() ?? self.Add(new UiGroup());
        return Tween.Towards(self, () => group.Alpha, alpha => group.Alpha = alpha, to, seconds, float.Lerp);
    }

    public static Tween TweenColor(this Graphic self, Color to, float seconds) =>
        Tween.Towards(self.Object, () => self.Color, color => self.Color = color, to, seconds, Color.Lerp);
}
