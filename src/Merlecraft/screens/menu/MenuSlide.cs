namespace Merlecraft.Screens;

/// <summary>The sideways slide by which the menu's pages change.</summary>
public static class MenuSlide
{
    private const float Seconds = 0.2f;

    /// <param name="inOut">True for a slide from a standstill; false for one that carries on from a finger.</param>
    public static Tween Start(SceneObject panel, float toX, bool inOut) =>
        panel.TweenPosition(Axis.Horizontal, toX, Seconds).Eased(inOut ? Ease.InOutSine : Ease.OutSine);
}
