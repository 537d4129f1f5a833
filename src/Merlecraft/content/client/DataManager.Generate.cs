/*
 * Each public method starts a routine and returns before the answer arrives; the posted forms
 * differ only in their controller.
 */
using Quorra.Global.Keys.Data;

namespace Merlecraft.Content;

// For developers: asking the server to reload its lists. The answers are only logged.
public sealed partial class DataManager
{
    public void GenerateCategories() => Run(Generate(CONTROLLER.LIBRARY, ""));

    public void GeneratPalettes() => Run(Generate(CONTROLLER.PALITRA, ""));

    public void GenerateLockit() => Run(Generate(CONTROLLER.LOCKIT, nameof(GenerateLockit) + "     output "));

    /// <summary>
    /// Posts directly instead of through LoadJsonCoroutine, so a failure is logged but leaves
    /// ServerError as it was.
    /// </summary>
    private IEnumerator<Wait> Generate(string controller, string logPrefix)
    {
        using var request = Device.Web.Post(s_requestsHost, NewAccountForm(controller, ACTION.GENERATE));
        yield return Wait.For(request);
        if (request.Error is null)
            Log.Info(logPrefix + request.Text);
        else
            Log.Error(logPrefix + request.Error);
    }
}
