/*
 * Stands in for the device's social network and calls every callback before the method returns, so
 * tests need no waiting for it. Query and Post both go through Answer, which a test may replace to
 * choose the reply or to withhold it.
 */
namespace Merlecraft.Tests;

/// <summary>A social network that answers at once, and as a test says.</summary>
internal sealed class FakeSocialNetwork : ISocialNetwork
{
    public const string Profile = """{"id": "7", "first_name": "Ada", "last_name": "Wren"}""";

    public bool IsLoggedIn { get; set; }

    public bool IsLogoutPending => false;

    public bool GrantsLogin { get; set; } = true;

    public Action<string, Action<SocialAnswer>> Answer { get; set; } = (_, done) => done(new SocialAnswer(Profile));

    /// <summary>Takes the place of the real network, with the user 7 signed in.</summary>
    public static FakeSocialNetwork SignIn()
    {
        var network = new FakeSocialNetwork { IsLoggedIn = true };
        Device.Social = network;
        // Fetches the profile at once; being logged in alone does not give the app a user id.
        FacebookWrapper.Instance.GetMe(null);
        return network;
    }

    public void Init(Action ready) => ready();

    public void LogIn(IReadOnlyList<string> permissions, Action<SocialLogin> done) =>
        done(new SocialLogin(IsLoggedIn = GrantsLogin, """{"user_id": "7"}"""));

    public void LogOut() => IsLoggedIn = false;

    public void Query(string query, Action<SocialAnswer> done) => Answer(query, done);

    public void Post(string path, NetForm form, Action<SocialAnswer> done) => Answer(path, done);

    public void SendAppRequest(string message, string filter, Action done) => done();
}
