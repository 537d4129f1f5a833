/*
 * Keeps two independent lists of ids in the settings, each a comma-terminated text that is read,
 * changed and written back whole through GetList and SetList, so an id must not contain a comma.
 */
namespace Merlecraft.Foundation;

// The ids of the works whose upload or deletion the cloud backup still owes the server.
public static partial class PlayerPrefsWrapper
{
    private const string UnsavedWorksKey = "unsaved_works";
    private const string DeletedWorksKey = "deleted_works";

    public static string[] GetUnsavedWorks() => GetList(UnsavedWorksKey, ',');

    public static string[] GetDeletedWorks() => GetList(DeletedWorksKey, ',');

    public static void AddUnsavedId(string id) => SetList(UnsavedWorksKey, ',', GetUnsavedWorks().Union([id]));

    /// <summary>
    /// Append keeps duplicates, unlike the Union used for unsaved works; RemoveId drops every copy.
    /// </summary>
    public static void AddDeletedId(string id) => SetList(DeletedWorksKey, ',', GetDeletedWorks().Append(id));

    public static void DeleteFromUnsavedWorks(string id) => RemoveId(UnsavedWorksKey, id);

    public static void DeleteFromDeletedWorks(string id) => RemoveId(DeletedWorksKey, id);

    private static void RemoveId(string key, string id)
    {
        // Without this check, removing from a list that was never stored would create its key.
        if (HasKey(key))
            SetList(key, ',', GetList(key, ',').Where(other => other != id));
    }
}
