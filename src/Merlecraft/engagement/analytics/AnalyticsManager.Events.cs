/*
 * Builds the parameters of each screen event and hands them to SendEventToAllAnalytics, which
 * sends them or holds them back. Each event starts from GetDefaultParameters, so it carries the
 * session id. Two kinds go out a limited number of times: the first game start and the milestones
 * after five and ten pictures, whose state is kept in PlayerPrefsWrapper.
 */
using System.Globalization;

namespace Merlecraft.Engagement;

// The events of the screens.
public static partial class AnalyticsManager
{
    public static void SendResetProgress() => SendEventToAllAnalytics("custom_user_data_erase", GetDefaultParameters());

    public static void SendGdprAccept() => SendEventToAllAnalytics("onboarding_gdpr_accept", GetDefaultParameters());

    /// <summary>
    /// Sends the enum member's name as text, so renaming a member changes the value that is
    /// reported.
    /// </summary>
    public static void SendTutor(TutorialWindow.TutorAction action) =>
        SendEventToAllAnalytics("onboarding_tutorial", GetDefaultParameters().With("action", action.ToString()));

    public static void SendAbTest(string abTestName, string abGroupName) => SendEventToAllAnalytics(
        "ab_test", GetDefaultParameters().With("test_name", abTestName).With("group_name", abGroupName));

    public static void SendGameStart(string? category, WorkbookManager.Source openFrom, int id, int attempts)
    {
        // The picture id is sent as text but the attempts stay a number, which
        // FirebaseAnalyticsPlatform records as a long.
        var parameters = GetDefaultParameters()
            .With("category", category)
            .With("open_from", openFrom.ToString())
            .With("picture_id", id.ToString(CultureInfo.InvariantCulture))
            .With("try", attempts);
        SendEventToAllAnalytics("game_start", parameters);
        if (PlayerPrefsWrapper.FirstImageStarted)
            return;
        // Both events share one parameters object, and a held event keeps a reference to it, so
        // adding to it here would change game_start as well.
        SendEventToAllAnalytics("onboarding_game_1_start", parameters);
        PlayerPrefsWrapper.FirstImageStarted = true;
    }

    public static void SendGameContinue(string? category, int id) =>
        SendEventToAllAnalytics("game_continue", OfPicture(category, id));

    public static void SendPictureDelete(string? category, int id) =>
        SendEventToAllAnalytics("picture_delete", OfPicture(category, id));

    /// <param name="background">The name of the chosen filter.</param>
    /// <param name="time">The seconds spent on the work.</param>
    public static void SendGameEnd(string? category, int id, string background, int time)
    {
        SendEventToAllAnalytics("game_end", OfPicture(category, id).With("background", background).With("time", time));

        // Only the exact counts match: 5 gives custom_game_5, while 6 gives null and ends the
        // method below.
        string? milestone = PlayerPrefsWrapper.CompletedImages switch
        {
            5 => "custom_game_5",
            10 => "custom_game_10",
            _ => null,
        };
        if (milestone is null || PlayerPrefsWrapper.CountSendsCurrentEvent(milestone) == 1)
            return;
        SendEventToAllAnalytics(milestone, GetDefaultParameters());
        PlayerPrefsWrapper.CountSendsCurrentEvent(milestone, 1, flagMode: true);
    }

    /// <param name="percent">The painted share from 0 to 1, sent in whole quarters; -1 without a saved work.</param>
    public static void SendGameQuit(string? category, int id, float percent, int time) => SendEventToAllAnalytics(
        "game_quit", OfPicture(category, id).With("complete", (int)MathF.Floor(percent * 4) * 25).With("time", time));

    /// <summary>
    /// Makes a new object on each call, so what a caller adds with With stays in that one event.
    /// </summary>
    private static EventParameters OfPicture(string? category, int id) =>
        GetDefaultParameters().With("category", category).With("picture_id", id.ToString(CultureInfo.InvariantCulture));
}
