/*
 * Supplies the values that NewForm stores under FIELD.ACTION, whose spelling the server has to
 * recognise.
 */
namespace Quorra.Global.Keys.Data;

/// <summary>What a request form can ask of a controller.</summary>
public static class ACTION
{
    public const string CREATE = "create";
    public const string FACEBOOK = "fb";
    public const string LIST = "list";
    public const string FOLLOW_LIST = "listFollow";
    public const string GET = "get";
    public const string SAVE = "save";
    public const string READ = "read";
    public const string DELETE = "delete";
    public const string RATE = "rate";
    /// <summary>
    /// Doubles as a field name: Follow adds it again, holding 1 or 0.
    /// </summary>
    public const string FOLLOW = "follow";
    public const string GENERATE = "generatelist";
    public const string TOKEN = "token";
}
