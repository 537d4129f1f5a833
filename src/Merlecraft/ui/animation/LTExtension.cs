/*
 * Builds a tween for one object out of a record, choosing by the record's type and then by its
 * action. Colours go straight to the object's graphic; other records hand over their ends through
 * GetFrom and GetTo, and Setter picks the property that receives the values. LTSequence calls this
 * once for each object of a record and then tracks the tween returned.
 */
namespace Merlecraft.UI;

/// <summary>Turns the description of a tween into a running one.</summary>
public static class LTExtension
{
    /// <summary>Starts a tween on real time, from the record's own start value whatever the object's is.</summary>
    public static Tween CreateTween(SceneObject target, AnimationParams record)
    {
        // The type decides before the action does, because a colour record returns zero vectors
        // from GetFrom and GetTo. Its graphic is looked up at each step and must exist then. For
        // other records, Setter throws on an action it doesn't list, such as Color, before a tween
        // is made.
        var tween = record is ColorAnimationParams colors
            ? Tween.Value(target, colors.from, colors.to, record.duration, to => target.Get<Graphic>()!.Color = to)
            : Tween.Value(
                target, Flat(record.GetFrom()), Flat(record.GetTo()), record.duration, Setter(target, record.action));
        return tween.Eased(record.curve).InRealTime();
    }

    /// <summary>
    /// Drops Z, so a vector record's third number has no effect. Single-number actions read X even
    /// when they change Y: MoveY from (5, 9, 0) starts at height 5.
    /// </summary>
    private static Vector2 Flat(Vector3 value) => new(value.X, value.Y);

    // An action that takes one number finds it in X.
    private static Action<Vector2> Setter(SceneObject target, TweenAction action) => action switch
    {
        TweenAction.MoveX => value => target.WorldPosition = target.WorldPosition with { X = value.X },
        TweenAction.MoveY => value => target.WorldPosition = target.WorldPosition with { Y = value.X },
        TweenAction.Move => value => target.WorldPosition = value,
        TweenAction.LocalMoveX => value => target.LocalPosition = target.LocalPosition with { X = value.X },
        TweenAction.LocalMoveY => value => target.LocalPosition = target.LocalPosition with { Y = value.X },
        TweenAction.LocalMove => value => target.LocalPosition = value,
        TweenAction.AnchoredMoveX => value => target.AnchoredPosition = target.AnchoredPosition with { X = value.X },
        TweenAction.AnchoredMoveY => value => target.AnchoredPosition = target.AnchoredPosition with { Y = value.X },
        TweenAction.AnchoredMove => value => target.AnchoredPosition = value,
        TweenAction.ScaleX => value => target.Scale = target.Scale with { X = value.X },
        TweenAction.ScaleY => value => target.Scale = target.Scale with { Y = value.X },
        TweenAction.Scale => value => target.Scale = value,
        TweenAction.Rotate => value => target.SetRotationZ(value.X),
        TweenAction.LocalRotate => value => target.Rotation = value.X,
        TweenAction.Alpha => value => (target.Get<UiGroup>() ?? target.Add(new UiGroup())).Alpha = value.X,
        TweenAction.Width => value => target.SetSize(Axis.Horizontal, value.X),
        TweenAction.Height => value => target.SetSize(Axis.Vertical, value.X),
        _ => throw new ArgumentOutOfRangeException(nameof(action), action, "The action needs another kind of record."),
    };
}
