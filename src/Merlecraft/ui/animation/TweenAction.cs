namespace Merlecraft.UI;

/// <summary>What an <see cref="AnimationParams"/> changes.</summary>
public enum TweenAction
{
    /// <summary>The position in the world.</summary>
    MoveX = 0,
    MoveY = 1,
    Move = 38,

    /// <summary>The position against the parent's pivot.</summary>
    LocalMoveX = 3,
    LocalMoveY = 4,
    LocalMove = 39,

    /// <summary>The position against the anchors.</summary>
    AnchoredMoveX = 34,
    AnchoredMoveY = 35,
    AnchoredMove = 51,

    ScaleX = 10,
    ScaleY = 11,
    Scale = 43,

    /// <summary>Degrees in the world.</summary>
    Rotate = 15,
    LocalRotate = 18,

    /// <summary>The opacity of the object and all below it.</summary>
    Alpha = 23,

    /// <summary>The colour of the object's own graphic.</summary>
    Color = 28,
    Width = 31,
    Height = 32,
}
