using System.Globalization;
using System.Text.Json.Nodes;

namespace Merlecraft.Server;

/// <summary>Builds the protocol's JSON answers.</summary>
internal static class Answer
{
    public const string JsonType = "application/json; charset=utf-8";

    /// <summary>The server itself failed; the app looks for exactly these words.</summary>
    public static IResult FatalError { get; } =
        Results.Text("Fatal error", "text/plain", statusCode: StatusCodes.Status500InternalServerError);

    public static IResult Json(JsonObject document, int status = StatusCodes.Status200OK) =>
        Results.Text(document.ToJsonString(), JsonType, statusCode: status);

    /// <summary>An answer whose "data" is the given value.</summary>
    public static IResult Data(JsonNode data) => Json(new() { ["data"] = data });

    /// <summary>An answer whose "data" holds the code "0" and the given members.</summary>
    public static IResult Success(JsonObject? members = null)
    {
        var data = members ?? [];
        data.Insert(0, "code", "0");
        return Data(data);
    }

    public static IResult Refused(Refusal refusal, RefusalStyle style)
    {
        if (style == RefusalStyle.Flag)
            return Json(new() { ["data"] = false, ["error"] = refusal.Message });

        var data = new JsonObject { ["code"] = Number((int)refusal.Failure), ["error"] = refusal.Message };
        if (refusal.RetryAfter is { } seconds)
            data["retry_after"] = Number(seconds);

        var status = style == RefusalStyle.ErrorStatus ? StatusOf(refusal.Failure) : StatusCodes.Status200OK;
        return Json(new() { ["success"] = false, ["data"] = data }, status);
    }

    /// <summary>The protocol carries nearly all of its numbers as decimal text.</summary>
    public static string Number(long value) => value.ToString(CultureInfo.InvariantCulture);

    private static int StatusOf(Failure failure) => failure switch
    {
        Failure.UnknownAccount or Failure.NotSignedIn => StatusCodes.Status403Forbidden,
        Failure.NotFound => StatusCodes.Status404NotFound,
        Failure.TooLarge => StatusCodes.Status413PayloadTooLarge,
        _ => StatusCodes.Status400BadRequest,
    };
}
