/*
 * Keeps a list of dots that only grows: SetupDots adds what is missing and hides the surplus, so a
 * later, longer list reuses them. The highlight is alpha alone, which is why tint and highlight
 * can change independently.
 */
namespace Vantel.Banners;

/// <summary>The row of page dots over the banners.</summary>
/// <param name="dotTemplate">Adds one more dot to the row.</param>
public sealed class Dots(Func<Graphic> dotTemplate) : Component
{
    private const float inactiveDotScale = 0.75f;
    private const float InactiveAlpha = 0.5f;

    private readonly List<Graphic> dots = [];
    private int activeDotsAmount;

    public int currentIndex { get; private set; }

    public void SetupDots(int dotsAmount)
    {
        Object.Active = dotsAmount >= 2;
        activeDotsAmount = dotsAmount;
        while (dots.Count < dotsAmount)
        {
            dots.Add(dotTemplate());
            dots[^1].Object.Scale = new Vector2(inactiveDotScale);
            // A dot added later takes the tint that SetColor gave the earlier ones.
            dots[^1].Color = dots[0].Color;
        }

        foreach (var (index, dot) in dots.Index())
            dot.Object.Active = index < dotsAmount;
        // The copied colour brought the first dot's alpha along, so the highlight is set again.
        SetCurrentDot(currentIndex);
    }

    public void SetCurrentDot(int index)
    {
        currentIndex = index;
        for (int i = 0; i < dots.Count; i++)
            dots[i].SetAlpha(i == index ? 1 : InactiveAlpha);
    }

    public void Next() => Step(1);

    public void Prev() => Step(-1);

    /// <summary>Each dot keeps its own alpha.</summary>
    public void SetColor(Color color) => dots.ForEach(dot => dot.Color = color.WithAlpha(dot.Color.A));

    public void Show() => Object.Active = true;

    public void Hide() => Object.Active = false;

    /// <summary>
    /// Adding the amount keeps a step back from going negative: with 3 dots, Prev from 0 gives (3 +
    /// 0 - 1) % 3 = 2. Max avoids division by zero without dots.
    /// </summary>
    private void Step(int by) => SetCurrentDot((activeDotsAmount + currentIndex + by) % Math.Max(1, activeDotsAmount));
}
