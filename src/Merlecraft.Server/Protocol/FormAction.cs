namespace Merlecraft.Server;

/// <summary>One "controller" and "action" pair of the form protocol, with the code that answers it.</summary>
internal sealed record FormAction(
    string Controller,
    string Action,
    Func<Form, DeviceAccounts, Task<IResult>> AnswerAsync,
    RefusalStyle Style = RefusalStyle.Code)
{
    /// <summary>An action that runs only for a caller whose "uid" and "pass" are a device account's.</summary>
    public static FormAction Checked(
        string controller,
        string action,
        Func<Form, Caller, Task<IResult>> answer,
        RefusalStyle style = RefusalStyle.Code) =>
        new(controller, action, (form, accounts) => answer(form, accounts.Identify(form)), style);

    /// <inheritdoc cref="Checked(string, string, Func{Form, Caller, Task{IResult}}, RefusalStyle)"/>
    public static FormAction Checked(
        string controller, string action, Func<Form, Caller, IResult> answer, RefusalStyle style = RefusalStyle.Code) =>
        Checked(controller, action, (form, caller) => Task.FromResult(answer(form, caller)), style);
}
