namespace Merlecraft.Server;

/// <summary>How the app recognises that a request failed, which differs from action to action.</summary>
internal enum RefusalStyle
{
    /// <summary>Status 200 and a "data.code" other than "0". An error status would mean "the server is down".</summary>
    Code,

    /// <summary>Status 200 and "data" false.</summary>
    Flag,

    /// <summary>An error status, where the app would take any other answer for the file that it asked for.</summary>
    ErrorStatus,
}
