/*
 * Passes each question on to the services the host has set in Device and keeps no answer, so every
 * call asks afresh.
 */
namespace Merlecraft.Foundation;

/// <summary>Answers questions about the operating system and the graphics chip.</summary>
public static class SystemToolsWrapper
{
    public static bool CheckWritePermission() => Device.Permissions.CanWriteSharedStorage;

    public static void RequestWritePermission() => Device.Permissions.RequestSharedStorage();

    public static int GetOSVersion() => Device.System.ApiLevel;

    /// <summary>
    /// API level 19 is the first that passes; 18 gives false.
    /// </summary>
    public static bool IsCanShowStatusBarAndroid() => GetOSVersion() > 18;

    public static bool IsMaliG76() => Device.System.GraphicsDeviceName == "Mali-G76";
}
