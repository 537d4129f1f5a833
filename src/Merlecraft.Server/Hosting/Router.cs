/*
 * Chooses an endpoint by method and path in AnswerAsync, then runs the resulting answer in
 * HandleAsync. A Refusal thrown while choosing or preparing the answer keeps its own message and
 * status; other exceptions, and those thrown while the answer is being sent, are logged and end as
 * Answer.FatalError.
 */
namespace Merlecraft.Server;

/// <summary>Hands each request to its endpoint, and turns whatever goes wrong into a failure answer.</summary>
internal sealed class Router(
    FormEndpoint forms, ProfileEndpoint profiles, ContentEndpoint content, ILogger<Router> log)
{
    public async Task HandleAsync(HttpContext context)
    {
        try
        {
            context.Response.Headers.XContentTypeOptions = "nosniff";
            var answer = await AnswerAsync(context.Request);
            await answer.ExecuteAsync(context);
        }
        catch (Exception e) when (!context.Response.HasStarted && !context.RequestAborted.IsCancellationRequested)
        {
            log.LogError(e, "A request to {Path} failed", context.Request.Path.ToUriComponent());
            // Clear throws once a response has started, which is why the filter above checks
            // HasStarted first.
            context.Response.Clear();
            await Answer.FatalError.ExecuteAsync(context);
        }
    }

    private async Task<IResult> AnswerAsync(HttpRequest request)
    {
        try
        {
            // The order of the arms matters: a POST to "/" would otherwise fall to the content
            // arm, which accepts any path.
            return (request.Method, request.Path.Value ?? "/") switch
            {
                // The developer tools post their forms to the bare host.
                ("POST", "/data/" or "/data" or "/") => await forms.AnswerAsync(request),
                ("GET" or "POST", var path) when path.StartsWith(ProfileEndpoint.Prefix, StringComparison.Ordinal) =>
                    await profiles.AnswerAsync(request, path[ProfileEndpoint.Prefix.Length..]),
                ("GET" or "HEAD" or "POST", var path) => content.Get(request, path),
                _ => throw new Refusal(Failure.Malformed, "The method is not supported."),
            };
        }
        catch (Refusal refusal)
        {
            return Answer.Refused(refusal, RefusalStyle.ErrorStatus);
        }
    }
}
