/*
 * Opens at the first page whenever the view is shown, and turns pages by a routine that shrinks
 * the old one, swaps them and grows the new one. Turning past the last page, closing and the back
 * button all meet in End, which reports the outcome and hides the view.
 */
namespace Merlecraft.Coloring;

/// <summary>An introduction in pages, which the user turns to the end or skips.</summary>
public sealed class TutorialWindow(List<SceneObject> m_pages, TranslatableText m_buttonText) : GUIBaseView
{
    private const float SwitchTime = 0.15f;
    private const float LongestStep = 0.05f;

    private int index;

    /// <summary>How a tutorial ended. The names are what analytics reports.</summary>
    public enum TutorAction
    {
        complete,
        skip,
    }

    public void Open()
    {
        Object.Active = true;
        index = 0;
        Run(SwitchTo(index));
    }

    public void Next()
    {
        if (++index >= m_pages.Count)
        {
            End(TutorAction.complete);
            return;
        }

        // A quick second press must not leave two switches scaling pages at once.
        StopRoutines();
        Run(SwitchTo(index));
    }

    public void Close() => End(TutorAction.skip);

    public override void OnBackPressed() => Close();

    protected override void OnGuiShown(ViewParams? param) => Open();

    protected override void OnGuiHidden() => Object.Active = false;

    private static IEnumerator<Wait> Scale(SceneObject page, float from, float to)
    {
        // A slow frame counts for at most 0.05 s, so even a stutter leaves at least three steps of
        // the 0.15 s to be seen.
        for (float time = 0; time < SwitchTime; time += Math.Min(Time.Delta, LongestStep))
        {
            page.Scale = new Vector2(float.Lerp(from, to, time / SwitchTime));
            yield return Wait.Frame;
        }

        // The loop stops short of the full ratio, so the end value is set exactly here.
        page.Scale = new Vector2(to);
    }

    private IEnumerator<Wait> SwitchTo(int page)
    {
        if (page > 0)
            yield return Wait.For(Scale(m_pages[page - 1], 1, 0));
        // Also hides a page that an interrupted switch left showing.
        m_pages.ForEach(other => other.Active = other == m_pages[page]);
        if (page > 0)
            yield return Wait.For(Scale(m_pages[page], 0, 1));
        if (page == m_pages.Count - 1)
            m_buttonText.SetKey("lets_color");
    }

    private void End(TutorAction action)
    {
        AnalyticsManager.SendTutor(action);
        GUISystem.Instance.HideView(ViewKeys.Tutorial);
    }
}
