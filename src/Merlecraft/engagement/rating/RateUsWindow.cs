/*
 * Decides whether a rating prompt is due and opens it without overlapping other windows.
 * ShowRateUs starts the Prompt coroutine, which asks NeedShow on each frame until the way is
 * clear, and NeedShow logs whatever reason FindObjection returns. As a component on the prompt's
 * own object, Init opens it and Close hides it and runs the caller's handler.
 */
namespace Merlecraft.Engagement;

/// <summary>Decides when to ask for a rating. On an object of its own it is also a plain yes-or-no prompt.</summary>
public sealed class RateUsWindow : Component
{
    private const string Refusal = RateUsTool.LogPrefix + " won't show:  ";

    /// <summary>
    /// Set while a Prompt is waiting, so that further calls to ShowRateUs end at once instead of
    /// opening the view twice.
    /// </summary>
    private static bool tryingToShow;

    private Action? m_closeHandler;

    /// <summary>Shows the prompt when it is due, as soon as no toast is in its way.</summary>
    /// <param name="closeHandler">Is never run.</param>
    public static void ShowRateUs(Action? closeHandler = null) => MainManager.Instance.Run(Prompt());

    public static bool NeedShow()
    {
        if (FindObjection() is not { } objection)
            return true;
        Log.Info(objection);
        return false;
    }

    public static void YesButtonClick()
    {
        RateUsTool.OpenRateUs();
        PlayerPrefsWrapper.AppRated = true;
    }

    public void Init(Action? closeHandler)
    {
        m_closeHandler = closeHandler;
        Object.Active = true;
        PlayerPrefsWrapper.NewRateUsView();
    }

    public void Close()
    {
        Object.Active = false;
        // The field is emptied before the handler runs, so a handler that calls Init or Close
        // again neither loses its new handler nor runs twice.
        var handler = m_closeHandler;
        m_closeHandler = null;
        handler.SafeInvoke();
    }

    private static string? FindObjection()
    {
        if (PlayerPrefsWrapper.AppRated)
            return "rate us won't show:  app rated";

        int total = MainManager.Instance.SavedWorksList.TotalImages;
        int needed = PlayerPrefsWrapper.NextRateUsNeedToShowImagesAmount;
        if (total < needed)
            return $"{Refusal}TotalImages < NextRateUsNeedToShowSession   nextMinAmount: {needed}  total: {total}";

        // The list is read as newest last. Shows 30 and 5 hours ago raise no objection, shows 20
        // and 5 hours ago do, and an empty list matches neither pattern.
        return PlayerPrefsWrapper.LastRateUsShows switch
        {
            [.., var last] when HoursSince(last) < 1 => Refusal + "was shown once less then hour ago",
            [.., var earlier, _] when HoursSince(earlier) < 24 => Refusal + "was shown twice less then 24 hours ago",
            _ => null,
        };

        static double HoursSince(DateTime show) => (Time.UtcNow - show).TotalHours;
    }

    private static IEnumerator<Wait> Prompt()
    {
        if (tryingToShow)
            yield break;

        tryingToShow = true;
        bool due;
        while ((due = NeedShow()) && !CrossPromo.Opened && GUISystem.Instance.IsViewActive(ViewKeys.MessagePopup))
            yield return Wait.Frame;

        if (due && CrossPromo.Opened)
        {
            Log.Info("rate us won't show:  CrossPromo.Opened");
        }
        else if (due)
        {
            // The threshold moves on from the current total: with 12 images and a periodicity of
            // 10, the next prompt waits for 22.
            PlayerPrefsWrapper.NextRateUsNeedToShowImagesAmount =
                MainManager.Instance.SavedWorksList.TotalImages + Constants.RateUsPeriodicity;
            GUISystem.Instance.ShowView(ViewKeys.RateUs);
        }

        SavedWorkData.ResetTimeToRateUs();
        tryingToShow = false;
    }
}
