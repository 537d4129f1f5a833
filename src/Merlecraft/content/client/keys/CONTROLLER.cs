namespace Quorra.Global.Keys.Data;

/// <summary>The parts of the server that a request form can address.</summary>
public static class CONTROLLER
{
    public const string USER = "user";
    public const string WORK = "work";
    public const string INSPIRATION = "inspiration";
    public const string LOCKIT = "lockit";
    public const string LIBRARY = "library";
    public const string PALITRA = "palitra";
}
