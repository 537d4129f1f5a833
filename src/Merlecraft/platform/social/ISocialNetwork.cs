namespace Merlecraft.Platform;

/// <summary>Where people log in, and where their profiles come from. It answers on the main thread.</summary>
public interface ISocialNetwork
{
    bool IsLoggedIn { get; }

    /// <summary>Whether a logout has taken effect on this device, but the network has yet to confirm it.</summary>
    bool IsLogoutPending { get; }

    /// <summary>Takes up a login of an earlier run, and calls back once it is known whether that still holds.</summary>
    void Init(Action ready);

    /// <summary>Asks the user to log in, and calls back once, whatever becomes of it.</summary>
    void LogIn(IReadOnlyList<string> permissions, Action<SocialLogin> done);

    void LogOut();

    /// <summary>Asks for a profile, and calls back once.</summary>
    /// <param name="query">"me" or a user's id, followed by "?fields=" and what is wanted.</param>
    void Query(string query, Action<SocialAnswer> done);

    /// <summary>Posts a form to one of the network's paths, adding the "access_token", and calls back once.</summary>
    void Post(string path, NetForm form, Action<SocialAnswer> done);

    /// <summary>Lets the user send a message to those of their friends who pass a filter.</summary>
    void SendAppRequest(string message, string filter, Action done);
}
