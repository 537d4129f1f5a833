using System.Collections;

namespace Merlecraft.Content;

/// <summary>Reads the JSON answers of the content server and of the social network.</summary>
public static partial class FBResponseParser
{
    /// <summary>
    /// Follows a path such as "data.code" through a <see cref="JsonTree"/>. A missing key is passed over, so the
    /// result may be an object above the one asked for; only a value that is no object ends the path with null.
    /// </summary>
    public static object? GetObjectFromJson(string path, object? json)
    {
        if (json is not IDictionary)
        {
            Log.Info("object format parse facebook!");
            return null;
        }

        foreach (string key in path.Split('.'))
        {
            if (json is not IDictionary members)
            {
                Log.Warning("error in json path");
                Log.Warning(path);
                return null;
            }

            if (members.Contains(key))
                json = members[key];
        }

        return json;
    }
}
