namespace Merlecraft.UI;

/// <summary>
/// Spins its object, from a random angle and at a random speed, so that neighbours do not turn in step.
/// </summary>
public sealed class WaitingAnimation(float maxSpeed = 120, float minSpeed = 60) : Component
{
    protected override void OnActivate()
    {
        StopRoutines();
        Run(Spin());
    }

    private IEnumerator<Wait> Spin()
    {
        var random = Object.Stage.Random;
        Object.Rotation = random.Next(360);
        float speed = float.Lerp(minSpeed, maxSpeed, random.NextSingle());
        while (true)
        {
            yield return Wait.Frame;
            Object.Rotation += speed * Time.Delta;
        }
    }
}
