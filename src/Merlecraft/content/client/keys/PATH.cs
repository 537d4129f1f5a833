namespace Quorra.Global.Keys.Data;

/// <summary>Addresses, folders, and the dotted paths into the server's answers.</summary>
public static class PATH
{
    public const string DOWNLOAD_EDITOR = "StreamingAssets/";
    public const string SAVES_EDITOR = "Saves/";
    public const string SAVES_IMG_EDITOR = "SavedImages/";
    public const string IMAGES_HOST = "";

    public const string JSON_DATA = "data";
    public const string JSON_DATA_CODE = "data.code";
    public const string JSON_DATA_PASS = "data.pass";
    public const string JSON_DATA_LIST = "data.list";
    public const string JSON_DATA_ERROR = "data.error";
    public const string JSON_DATA_UPDATE = "data.update";
    public const string JSON_DATA_VERSION = "data.version";

    /// <summary>The main server's base address.</summary>
    public static string BACKUP_SERVER => Device.Build.MainServerAddress;

    /// <summary>Where every request form goes.</summary>
    public static string HOST => BACKUP_SERVER + "/data/";

    public static string DOWNLOAD => Device.App.DataFolder + "/";
}
