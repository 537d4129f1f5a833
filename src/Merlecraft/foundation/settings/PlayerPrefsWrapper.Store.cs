/*
 * Wraps the device's settings, which hold texts, integers and floats, and builds the other types
 * on top of texts. The GetOrStore overloads write their fallback when a key is missing, so a first
 * read also creates the key. Dates and lists each have a paired reader and writer whose formats
 * must change together, or values already stored become unreadable.
 */
using System.Globalization;

namespace Merlecraft.Foundation;

// Access by key, and how flags, dates and lists are written as text.
public static partial class PlayerPrefsWrapper
{
    public static bool HasKey(string key) => Device.Settings.Has(key);

    public static string GetString(string key) => Device.Settings.GetString(key);

    public static void SetString(string key, string value) => Device.Settings.Set(key, value);

    public static int GetInt(string key) => Device.Settings.GetInt(key);

    public static void SetInt(string key, int value) => Device.Settings.Set(key, value);

    public static float GetFloat(string key) => Device.Settings.GetFloat(key);

    public static void SetFloat(string key, float value) => Device.Settings.Set(key, value);

    /// <summary>
    /// Any text other than "1" counts as false.
    /// </summary>
    public static bool GetBool(string key) => GetString(key) == "1";

    public static void SetBool(string key, bool value) => SetString(key, value ? "1" : "0");

    /// <summary>
    /// Reads back after storing, so a generated fallback such as the new GUID for Uid stays the
    /// same on later calls.
    /// </summary>
    private static string GetOrStore(string key, string fallback)
    {
        if (!HasKey(key))
            SetString(key, fallback);
        return GetString(key);
    }

    private static int GetOrStore(string key, int fallback)
    {
        if (!HasKey(key))
            SetInt(key, fallback);
        return GetInt(key);
    }

    private static bool GetOrStore(string key, bool fallback)
    {
        if (!HasKey(key))
            SetBool(key, fallback);
        return GetBool(key);
    }

    /// <summary>
    /// A stored text that does not parse gives DateTime.MinValue, the same as a date never set.
    /// </summary>
    private static DateTime GetDate(string key) =>
        ParseDate(GetOrStore(key, FormatDate(DateTime.MinValue))) ?? DateTime.MinValue;

    private static void SetDate(string key, DateTime value) => SetString(key, FormatDate(value));

    /// <summary>
    /// The invariant culture keeps stored dates readable after the device's language changes.
    /// Fractions of a second are lost.
    /// </summary>
    private static string FormatDate(DateTime date) => date.ToString(CultureInfo.InvariantCulture);

    private static DateTime? ParseDate(string text) =>
        DateTime.TryParse(text, CultureInfo.InvariantCulture, out var date) ? date : null;

    private static int? ParseInt(string text) => int.TryParse(text, CultureInfo.InvariantCulture, out int n) ? n : null;

    private static string[] GetList(string key, char terminator) =>
        GetString(key).Split(terminator, StringSplitOptions.RemoveEmptyEntries);

    /// <summary>
    /// The terminator follows every item, the last included: "a" and "b" become "a,b,". GetList
    /// drops the empty piece after it, and would also drop an empty item.
    /// </summary>
    private static void SetList(string key, char terminator, IEnumerable<string> items) =>
        SetString(key, string.Concat(items.Select(item => item + terminator)));
}
