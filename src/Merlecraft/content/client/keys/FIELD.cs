/*
 * Keys that a NetForm carries to the server; NewForm writes CONTROLLER, MERLE and ACTION before a
 * request adds its own.
 */
namespace Quorra.Global.Keys.Data;

/// <summary>The names of the fields of a request form.</summary>
public static class FIELD
{
    public const string CONTROLLER = "controller";
    public const string MERLE = "merle";
    public const string ACTION = "action";
    /// <summary>
    /// RefreshLockit sends -1 here when no text table could be read.
    /// </summary>
    public const string VERSION = "version";
    public const string DEVICE = "device";
    public const string PLATFORM = "platform";
    public const string LANG = "lang";
    public const string PAGE = "page";
    public const string PASS = "pass";
    public const string BIN_FILE = "binfile";
    public const string FBNAME = "fbname";
    public const string UTIME = "utime";
    public const string ITEM = "item";
    /// <summary>
    /// RateForm puts -1 here to ask for the current like instead of setting one.
    /// </summary>
    public const string RATE = "rate";
    public const string PUSH = "push_token";

    /// <summary>The fields that carry an id.</summary>
    public static class ID
    {
        public const string USER = "uid";
        public const string FACE = "fbid";
        public const string WORK = "wid";
        public const string LIB = "libid";
        public const string IMAGE = "iid";
        /// <summary>
        /// Follow sends the FbId of the work's record here, while rating and image requests put the
        /// work's id under ITEM.
        /// </summary>
        public const string INSPIRATION = "fid";
    }
}
