namespace Merlecraft.Content;

public sealed partial class DataManager
{
    /// <summary>The gate in front of every backup request.</summary>
    public static class BackupUtility
    {
        public static bool EnableBackup => FacebookWrapper.Instance.IsLoggedIn && PlayerPrefsWrapper.EnableBackup;
    }
}
