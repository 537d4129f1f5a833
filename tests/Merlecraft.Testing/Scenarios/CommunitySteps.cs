using Merlecraft.Content;

namespace Merlecraft.Testing;

/// <summary>The steps of a user who logs in and publishes.</summary>
public static class CommunitySteps
{
    public const string Passphrase = "blackbird at dawn";

    /// <summary>Fills in the login dialog, which is open or about to, and presses Enter.</summary>
    public static void FillInLogin(this AppDriver app, string name, string passphrase = Passphrase)
    {
        app.Tap("Login/Name");
        app.PressKey(Key.SelectAll);
        app.Type(name);
        app.PressKey(Key.Tab);
        app.Type(passphrase);
        app.PressKey(Key.Enter);
    }

    /// <summary>Waits for the app to start, and logs in without going through any screen of its own.</summary>
    public static void LogIn(this AppDriver app, string name)
    {
        bool? loggedIn = null;
        app.WaitUntilStarted();
        FacebookWrapper.Instance.Login(outcome => loggedIn = outcome);
        app.FillInLogin(name);
        app.WaitUntil(() => loggedIn == true && !app.Shows("Login"));
    }

    /// <summary>Waits until the start-up has reached the social network, and the loading screen has gone.</summary>
    public static void WaitUntilStarted(this AppDriver app)
    {
        app.WaitUntil(() => app.HasLogged("init after gdpr"));
        app.WaitUntilGone("LoadingScreen");
    }

    /// <summary>Publishes an image as a work on a library picture.</summary>
    public static void Publish(this AppDriver app, int picture, byte[] jpeg)
    {
        bool? published = null;
        DataManager.Instance.ShareInspiration(picture, jpeg, outcome => published = outcome);
        app.WaitUntil(() => published is not null);
        if (published == false)
            throw new StepFailedException("The work was not published.");
    }
}
