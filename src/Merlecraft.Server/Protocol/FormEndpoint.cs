/*
 * Indexes the controllers' actions by their pair of names, then answers a request by reading its
 * form, finding the action and running it. A Refusal that the action throws becomes an answer in
 * that action's style.
 */
using System.Collections.Frozen;

namespace Merlecraft.Server;

/// <summary>Answers a request form with the action that its "controller" and "action" fields name.</summary>
internal sealed class FormEndpoint(IEnumerable<IController> controllers, DeviceAccounts accounts)
{
    private readonly FrozenDictionary<(string, string), FormAction> actions = controllers
        .SelectMany(controller => controller.Actions)
        .ToFrozenDictionary(action => (action.Controller, action.Action));

    public async Task<IResult> AnswerAsync(HttpRequest request)
    {
        var form = await Form.ReadAsync(request);
        if (form.Has("test") && !form.Has("controller"))
            return Answer.Success();

        var action = actions.GetValueOrDefault((form.Text("controller"), form.Text("action")));
        try
        {
            // Thrown inside the try, so an unknown pair takes the same path as a refusing action;
            // with no action to ask, the style is Code.
            return action is null
                ? throw new Refusal(Failure.Malformed, "There is no such controller and action.")
                : await action.AnswerAsync(form, accounts);
        }
        catch (Refusal refusal)
        {
            return Answer.Refused(refusal, action?.Style ?? RefusalStyle.Code);
        }
    }
}
