namespace Tintora.Waiter;

/// <summary>A spinner that turns clockwise and slows down over the last quarter of each turn.</summary>
public sealed class ImageWaiterNew(SceneObject m_image) : Component
{
    private const float RestartAngle = 10;
    private const float BrakingAngle = 90;
    private const float SpeedPerDegreeLeft = 3;
    private const float LongestStep = 0.05f;

    private float m_angle;

    protected override void OnFrame()
    {
        if (m_angle <= RestartAngle)
            m_angle += 360;
        m_angle -= Math.Min(Time.Delta, LongestStep) * Math.Min(m_angle, BrakingAngle) * SpeedPerDegreeLeft;
        m_image.Rotation = m_angle - (m_image.Parent?.WorldRotation ?? 0);
    }
}
