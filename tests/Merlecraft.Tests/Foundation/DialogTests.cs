/*
 * Checks the delete question and the action sheets in a running app, from the tap or key to the
 * value handed to the caller's callback. Run starts a scenario in the wanted culture and lets the
 * categories load before the steps begin. Answers are gathered in one list over several rounds and
 * compared at the end, so a missing or extra answer shows up as well as a wrong one.
 */
namespace Merlecraft.Tests;

public sealed class DialogTests
{
    [Fact]
    public void AQuestionIsConfirmedOnlyByItsSecondButton() => Run(app =>
    {
        List<bool> answers = [];
        Action[] replies =
        [
            () => app.TapText("Delete"),
            () => app.TapText("Cancel"),
            app.Back,
            () => app.Tap(new Vector2(540, 1800)),
            () => Array.ForEach([Key.Enter, Key.Left, Key.Enter], key => app.PressKey(key)),
        ];
        // The dialogs have to take taps and keys even while the event system is disabled.
        MainManager.Instance.DisableEventSystem();

        foreach (var reply in replies)
        {
            // A second question asked while the first is open takes over: the first callback must
            // stay silent.
            DialogToolWrapper.ShowDeleteDialog(_ => Assert.Fail("The later question takes the answer."));
            DialogToolWrapper.ShowDeleteDialog(answers.Add);
            app.Wait(0.3f);
            // A tap on the dialog itself must not answer; a tap outside it, among the replies,
            // counts as a refusal.
            app.Tap("Dialog/Title");
            reply();
            app.WaitUntilGone("Dialog");
        }

        Assert.Equal([true, false, false, false, true], answers);
    });

    [Fact]
    public void ASheetAnswersWithTheTappedActionAndEscapeCancels() => Run(app =>
    {
        List<ActionSheetResult> answers = [];
        foreach (string text in new[] { "Continue", "New", "Share", "Delete", "Cancel" })
        {
            ActionSheetWrapper.ShowSavedWorkActionSheet(answers.Add);
            app.Tap(new Vector2(540, 1800)); // The second half of the double click that opened it.
            app.Tap($"ActionSheet/{text}");
            app.WaitUntilGone("ActionSheet");
        }

        ActionSheetWrapper.ShowImagePreviewActionSheet(answers.Add);
        app.Back();

        // Five taps and one Back make six answers. Had the early tap outside cancelled a sheet,
        // "Cancel" would stand in place of the chosen action.
        Assert.Equal("Continue New Share Delete Cancel Cancel", string.Join(' ', answers));
        Assert.Null(app.Stage.Input.Modal);
    });

    [Theory]
    [InlineData("ru-RU", "Удалить эту работу?")]
    [InlineData("ja-JP", "この作品を削除しますか？")]
    [InlineData("ko-KR", "이 작품을 삭제할까요?")]
    [InlineData("zh-CN", "要删除这幅作品吗？")]
    public void DialogsSpeakTheLanguageOfTheSystem(string culture, string title) => Run(
        app =>
        {
            // Both wrappers must accept a null callback.
            DialogToolWrapper.ShowDeleteDialog(null);
            app.WaitForText(title);
            app.Wait(0.3f);
            app.SaveScreenshot($"dialog-{culture}");
            app.Back();
            ActionSheetWrapper.ShowSavedWorkActionSheet(null);
            app.Wait(0.3f);
            app.SaveScreenshot($"sheet-{culture}");
        },
        culture);

    private static void Run(Action<AppDriver> steps, string culture = "en-US")
    {
        using var scenario = new Scenario { Culture = culture };
        scenario.Play(app =>
        {
            app.WaitUntil(() => DataManager.Instance.CategoriesInited);
            steps(app);
        });
    }
}
