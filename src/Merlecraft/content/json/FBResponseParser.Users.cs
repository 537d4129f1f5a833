/*
 * Turns the social network's JSON answers into users, ids and a picture address. Each public
 * method parses the text with JsonTree and walks it with GetObjectFromJson, which passes over
 * missing keys and may thus return an enclosing object. The helpers' type checks turn such a
 * result into null or an empty list, so malformed answers give empty values, not exceptions.
 */
using System.Collections;
using System.Globalization;

namespace Merlecraft.Content;

// The social network's profiles, as users.
public static partial class FBResponseParser
{
    private const int DaysInYear = 365;

    /// <summary>The signed-in user, then their friends; nobody when the answer is no JSON object.</summary>
    public static List<User> ParseMeAndFriends(string json)
    {
        if (JsonTree.Parse(json) is not IDictionary profile)
            return [];

        var me = UserWithGender(profile);
        me.Email = TextAt("email", profile);
        me.Age = AgeFrom(TextAt("birthday", profile));
        return [me, .. ListAt("friends.data", profile).Select(UserWithGender)];
    }

    /// <summary>
    /// Never null: an answer that is no JSON object gives a user whose fields read here are null.
    /// </summary>
    public static User ParseUser(string json) => UserIn(JsonTree.Parse(json));

    public static List<User> GetUsersFromJson(string json)
    {
        // Member also accepts numbers, so an id of 42 becomes "42", where TextAt would give null.
        if (GetObjectFromJson("data", JsonTree.Parse(json)) is List<object?> items)
            return [.. items.Select(item => new User { Id = Member(item, "id"), FirstName = Member(item, "name") })];

        Log.Info("is not array list");
        return [];
    }

    /// <summary>
    /// Without a "data" key the root object itself is read as the profile.
    /// </summary>
    public static User? GetMeFromJson(string json) => GetObjectFromJson("data", JsonTree.Parse(json)) is IDictionary me
        ? new User { Id = Member(me, "id"), FirstName = Member(me, "first_name"), LastName = Member(me, "last_name") }
        : null;

    public static string GetUrlFromJson(string json) =>
        Member(GetObjectFromJson("data", JsonTree.Parse(json)), "url") ?? "";

    /// <summary>
    /// Items without an id are dropped.
    /// </summary>
    public static List<string> ParseFriendIds(string json) =>
        [.. ListAt("data", JsonTree.Parse(json)).Select(item => Member(item, "id")).OfType<string>()];

    public static List<User> ParseInvitableFriends(string json) =>
        [.. ListAt("invitable_friends.data", JsonTree.Parse(json)).Select(UserIn)];

    private static User UserIn(object? profile) => new()
    {
        Id = TextAt("id", profile),
        FirstName = TextAt("first_name", profile),
        LastName = TextAt("last_name", profile),
        AvatarUrl = TextAt("picture.data.url", profile),
    };

    private static User UserWithGender(object? profile)
    {
        var user = UserIn(profile);
        user.Gender = TextAt("gender", profile);
        return user;
    }

    /// <summary>
    /// Whole days divided by 365, fraction dropped: 7,400 days give "20". A birthday that is absent
    /// or lacks its year, such as "5/17", gives an empty text.
    /// </summary>
    private static string AgeFrom(string? birthday) =>
        DateTime.TryParseExact(birthday, "M/d/yyyy", CultureInfo.InvariantCulture, DateTimeStyles.None, out var born)
            ? ((Time.LocalNow - born).Days / DaysInYear).ToString(CultureInfo.InvariantCulture)
            : "";

    /// <summary>
    /// If "url" is missing from "picture.data.url", the path ends at an object, and the cast makes
    /// that null.
    /// </summary>
    private static string? TextAt(string path, object? json) => GetObjectFromJson(path, json) as string;

    private static List<object?> ListAt(string path, object? json) =>
        GetObjectFromJson(path, json) as List<object?> ?? [];

    /// <summary>A member of an object, whatever its kind, as text.</summary>
    private static string? Member(object? json, string key) =>
        (json as IDictionary)?[key] is { } value ? Convert.ToString(value, CultureInfo.InvariantCulture) : null;
}
