namespace Merlecraft.UI;

/// <summary>Reveals the atlas sprites below it one by one in random colours, over and over.</summary>
/// <param name="m_deltaTime">The seconds from one sprite to the next.</param>
public sealed class MainAsset(float m_deltaTime = 1) : Component
{
    private List<AtlasSprite> m_sprites = [];

    public void StartAnimation()
    {
        m_sprites = [.. Object.AllBelow<AtlasSprite>().Where(sprite => sprite.Object.IsLive)];
        Run(Reveal());
    }

    private IEnumerator<Wait> Reveal()
    {
        var random = Object.Stage.Random;
        List<AtlasSprite> hidden = [.. m_sprites];
        hidden.ForEach(sprite => sprite.Renderer.Enabled = false);
        yield return Wait.Seconds(m_deltaTime);

        while (m_sprites.Count > 0)
        {
            if (hidden.Count == 0)
            {
                hidden.AddRange(m_sprites);
                hidden.ForEach(sprite => (sprite.Color, sprite.Renderer.Enabled) = (Color.White, false));
            }

            var next = hidden[random.Next(hidden.Count)];
            (next.Color, next.Renderer.Enabled) = (Color.Random(random), true);
            hidden.Remove(next);
            yield return Wait.Seconds(m_deltaTime);
        }
    }
}
