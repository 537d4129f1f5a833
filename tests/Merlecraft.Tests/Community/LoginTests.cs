/*
 * Drives the app's login, logout and profile handling from the outside, partly against a real
 * server and partly against scripted or fake ones. A scenario plays runs of the app one after
 * another, and what one run leaves in protected storage is what the next starts with. The state is
 * checked on both sides: Social tells what the app believes, while IsBound asks the server. Tests
 * swap Device.Network, Device.Build or Device.Social to cut the connection, change the server or
 * replace the social network, and do so before the step that depends on it. The later tests leave
 * the dialog alone and check text editing, shared lookups, profile parsing and avatars.
 */
using System.Net;
using System.Net.Sockets;
using Merlecraft.Desktop;

namespace Merlecraft.Tests;

public sealed class LoginTests
{
    private static FacebookWrapper Social => FacebookWrapper.Instance;

    [Fact]
    public void ALoginOutlastsTheRunUntilALogoutEndsItOnTheServer()
    {
        using var scenario = new Scenario();
        scenario.Play(app =>
        {
            app.LogIn("Ada Wren");
            // The whole typed name becomes the first name; it is not split at the space, so the
            // last name stays empty.
            Assert.Equal(("Ada Wren", ""), (Social.Me.FirstName, Social.Me.LastName));
            app.WaitUntil(() => Social.Me.Avatar is { Width: 100 });
        });
        // The run has ended by now, so this reads what it left on disk: the passphrase must not
        // stand in any file as plain text.
        Assert.DoesNotContain(
            Directory.EnumerateFiles(scenario.DataDirectory, "*", SearchOption.AllDirectories),
            file => File.ReadAllText(file).Contains(CommunitySteps.Passphrase));

        scenario.Play(app =>
        {
            app.WaitUntil(() => Social.Me.FirstName == "Ada Wren");
            Assert.True(IsBound(app));
            // The token is read before the logout, because afterwards it is needed twice: to
            // search the log for it and to put it back.
            string token = Device.ProtectedStorage.Read("social_token")!;

            Social.Logout();
            app.Settle();

            Assert.False(IsBound(app));
            Assert.False(app.HasLogged(token));
            // Restoring the token gives the next run a login that the server has already ended. If
            // the logout had merely cleared local storage, that run would be logged in again.
            Device.ProtectedStorage.Write("social_token", token);
        });
        scenario.Play(app =>
        {
            // Nobody logs out in this run. The token disappears because the app drops it once the
            // server no longer accepts it.
            app.WaitUntil(() => Device.ProtectedStorage.Read("social_token") is null);
            Assert.False(Social.IsLoggedIn);
        });
    }

    [Fact]
    public void ALoginOrALogoutThatMeetsNoServerIsSettledWhenTheServerIsBack()
    {
        using var server = new RealServer();
        using var scenario = server.NewInstallation();
        scenario.Play(app => app.LogIn("Ada"));

        // Prepare swaps the network before the run's own start, so the app already meets the dead
        // cable when it tries to resume the stored login.
        scenario.Prepare = () => Device.Network = new Cable();
        scenario.Play(app =>
        {
            var cable = (Cable)Device.Network;
            app.WaitUntilStarted();
            Assert.False(Social.IsLoggedIn);
            cable.IsReachable = true;
            // Nothing is typed here: the kept login has to be resumed by the app itself once the
            // cable carries again.
            app.WaitUntil(() => Social.Me.FirstName == "Ada");

            // The cable is cut before the logout, so the server cannot hear of it in this run and
            // still takes the device for Ada's.
            cable.IsReachable = false;
            Social.Logout();
            app.Wait(1);
        });

        scenario.Prepare = null;
        scenario.Play(app =>
        {
            app.WaitUntilStarted();
            // Locally the logout holds from the start, although the server may not know of it yet.
            // The wait below is for the app to deliver it late.
            Assert.False(Social.IsLoggedIn);
            app.WaitUntil(() => !IsBound(app));
        });
    }

    [Fact]
    public void TheDialogSaysWhyALoginFailedAndTakesAnotherTry() => Scenario.Run(app =>
    {
        app.LogIn("Ada");
        Social.Logout();
        Social.Login();
        // Ada's account exists from the login above, so "ada" with another passphrase is a taken
        // name: names are compared without regard to case. "short" has 5 characters and misses the
        // lower bound of 8. The dialog stays open between the tries, and each reason must replace
        // the one before.
        foreach (var (name, passphrase, reason) in new[]
        {
            (" ", "long enough", "Please enter a name"),
            ("<b>Eve</b>", "long enough", "angle brackets"),
            ("Eve", "short", "8 to 256"),
            ("ada", "not her passphrase", "This name is taken"),
        })
        {
            app.FillInLogin(name, passphrase);
            app.WaitForText(reason);
            Assert.False(app.ShowsText(passphrase));
        }

        var cable = new Cable();
        Device.Network = cable;
        // No field is tapped first, so this relies on the dialog leaving the passphrase field
        // focused and ready for new text after the refusal.
        app.Type(CommunitySteps.Passphrase);
        app.PressKey(Key.Enter);
        app.WaitForText("cannot be reached");

        cable.IsReachable = true;
        // Nothing is typed again: the fields must have kept their content through the failed
        // connection. Pointers.Enabled is part of the condition because input is blocked while a
        // login is under way.
        app.Tap("Login/login_submit");
        app.WaitUntil(() => Social.Me.FirstName == "Ada" && app.Stage.Pointers.Enabled);
    });

    [Fact]
    public void TheDialogWaitsOnlyForAServerThatMayStillAnswer() => Scenario.Run(app =>
    {
        const string Unreachable = "cannot be reached";
        app.WaitUntilStarted();

        // It takes a login and never answers it, and refuses everything else at once, the device's account included.
        using var server = new ScriptedServer(asked =>
            asked.Has("action=login") ? Reply.Hang : """{"data": {"code": "1", "error": "Not now."}}""");
        // Later requests go to the scripted server, although the app was started against another
        // one.
        Device.Build = new BuildSettings(server.Address);
        Social.Login();
        app.FillInLogin("Ada");
        app.WaitForText("Connecting…");
        Assert.True(app.Shows("Login/login_submit/Icon"));
        // The server hangs, so this text can come only from the app's own time limit, which must
        // end within 12 seconds. The icon on the button is shown for just as long as the login is
        // pending.
        app.WaitForText(Unreachable, seconds: 12);
        Assert.False(app.Shows("Login/login_submit/Icon"));

        // Without an account there is nothing to wait for once the server has refused to give one.
        foreach (string address in new[] { server.Address, RefusingAddress() })
        {
            // A refused try leaves the account asked for again, and the next try would wait for that answer.
            app.Settle();
            // Without a stored password the login needs an account first, and this server refuses
            // one at once while the other address refuses the connection.
            PlayerPrefsWrapper.ForgetPassword();
            Device.Build = new BuildSettings(address);
            app.Tap("Login/login_submit");
            // Two seconds is far below the time allowed for a hanging login, so the test fails if
            // the dialog sits out that limit although the answer is already known.
            app.WaitForText(Unreachable, seconds: 2);
        }

        // A server that refused the connection is tested before the account is asked for again, so the try after it is back
        // works.
        app.Settle();
        using var another = new RealServer();
        Device.Build = new BuildSettings(another.Address);
        app.Tap("Login/login_submit");
        app.WaitUntil(() => Social.IsLoggedIn && !app.Shows("Login"));
    });

    /// <summary>
    /// Breaks off a login whose request is already on its way. The callback must report false
    /// exactly once, and the server must not be left with the device bound to a person whom the app
    /// does not show.
    /// </summary>
    [Fact]
    public void GivingUpWhileTheServerThinksLeavesNobodyLoggedIn() => Scenario.Run(app =>
    {
        List<bool> outcomes = [];
        app.WaitUntilStarted();
        app.Settle();
        Social.Login(outcomes.Add);
        app.Type("Ada");
        app.PressKey(Key.Enter);
        app.Type(CommunitySteps.Passphrase);
        // The key goes straight to the stage's input instead of through the driver, and Back
        // follows directly, so that the dialog is left while the request is open.
        app.Stage.Input.PressKey(Key.Enter);
        app.Back();
        app.Settle();

        Assert.Equal([false], outcomes);
        Assert.False(Social.IsLoggedIn || IsBound(app));
        Assert.True(app.Stage.Pointers.Enabled);
    });

    [Fact]
    public void TheFieldsTakeTheMouseTheClipboardAndAnInputMethod() => Scenario.RunWithoutApp(app =>
    {
        LoginModalTemplate.Build().Open();
        // The two fields are told apart by their order among the live components: the name comes
        // first.
        var (name, passphrase) = (app.LiveComponents<TextField>()[0], app.LiveComponents<TextField>()[1]);
        var host = app.Stage.Host;

        app.Tap("Login/Name");
        host.Clipboard = "Ada\n Wren";
        app.PressKey(Key.Paste);
        var start = app.PointOf("Login/Name") with { X = name.Line.WorldRect.X + 1 };
        // The drag starts just inside the line and ends at the right edge of the third glyph, so
        // it selects "Ada". What remains after the cut is " Wren" without a line break, which
        // shows that pasting dropped it.
        app.Drag(start, start + new Vector2(name.Label.Shaped.Glyphs[2].Right, 0));
        app.PressKey(Key.Cut);
        Assert.Equal(("Ada", " Wren"), (host.Clipboard, name.Text));

        // Composed text is shown at the caret but not yet committed. Back must not remove it, and
        // the typed character then replaces it instead of being added to it.
        app.Stage.Input.Compose("はな");
        app.Back();
        Assert.True(app.ShowsText("はな Wren"));
        app.Type("花");
        Assert.Equal("花 Wren", name.Label.Text);

        app.PressKey(Key.Tab);
        app.Type(new string('x', 100));
        // A hundred characters are wider than the field, so the text has to scroll for the caret
        // to stay inside.
        Assert.True(passphrase.Object.WorldRect.Contains(passphrase.Caret.WorldRect.Center));
        app.PressKey(Key.SelectAll);
        app.PressKey(Key.Copy);
        // Copying from the passphrase field must leave the clipboard alone, so it still holds the
        // "Ada" cut earlier.
        Assert.Equal(("Ada", new string('•', 100)), (host.Clipboard, passphrase.Label.Text));
    });

    [Fact]
    public void ARealKeyboardTypesEditsAndLogsIn()
    {
        Assert.SkipUnless(VirtualDisplay.IsSupported, "Needs Xvfb.");
        using var scenario = new Scenario { Surface = Surface.RealWindow };
        scenario.Play(app =>
        {
            app.WaitUntilStarted();
            Social.Login();
            app.Tap("Login/Name");
            app.Type("Ada Wrong");
            // "Ada Wrong" loses its "g", then two shifted steps to the left select "on", and
            // typing "en" over the selection gives "Ada Wren".
            foreach (var (key, shift) in new[] { (Key.Backspace, false), (Key.Left, true), (Key.Left, true) })
                app.PressKey(key, shift);
            app.Type("en");
            app.PressKey(Key.Enter);
            app.Type(CommunitySteps.Passphrase);
            app.PressKey(Key.Enter);
            app.WaitUntil(() => Social.Me.FirstName == "Ada Wren");
        });
    }

    /// <summary>
    /// Text is counted in visible characters, not in code units. The emoji of the first case is
    /// several code points, yet one Backspace removes it whole; "e" and its combining accent go
    /// with one Delete. In "abcd", Left puts the caret before "d", and of "123" just two characters
    /// fit under the limit of 6, giving "abc12d". Right after a shifted Home collapses the
    /// selection to its right end, so "1" is appended rather than replacing "abc".
    /// </summary>
    [Theory]
    [InlineData("ab👩‍🎨", "Backspace", "ab")]
    [InlineData("e\u0301x", "Home Delete", "x")]
    [InlineData("abc", "+Left +Left 1", "a1")]
    [InlineData("abc", "+Home Right 1 Home Backspace", "abc1")]
    [InlineData("abcd", "Left 123", "abc12d")]
    [InlineData("abcdefgh", "SelectAll 1", "1")]
    public void EditingCountsTheCharactersThatAReaderSees(string typed, string steps, string expected)
    {
        var buffer = new TextBuffer(maxLength: 6);
        buffer.Insert(typed);
        foreach (string step in steps.Split(' '))
        {
            // A step that starts with a digit is inserted as text. Others name a key, and a
            // leading "+" means that Shift is held.
            if (char.IsDigit(step[0]))
                buffer.Insert(step);
            else
                buffer.Press(Enum.Parse<Key>(step.TrimStart('+')), shift: step[0] == '+');
        }

        Assert.Equal(expected, buffer.Text);
    }

    /// <summary>
    /// A login counts as granted even when the profile cannot be fetched or read, so the outcome
    /// follows the grant. OnFbLoggedIn is raised just for the profile that could be read, which is
    /// why the running count stays 0 until the last case.
    /// </summary>
    [Fact]
    public void EveryOutcomeOfALoginGivesTheInputBack() => Scenario.Run(app =>
    {
        app.WaitUntilStarted();
        int announced = 0;
        Social.OnFbLoggedIn += () => announced++;
        foreach (var (granted, profile, expected) in new[]
        {
            (false, new SocialAnswer(""), 0),
            (true, new SocialAnswer("", "500"), 0),
            (true, new SocialAnswer("not JSON"), 0),
            (true, new SocialAnswer(FakeSocialNetwork.Profile), 1),
        })
        {
            bool? outcome = null;
            // The fake answers within the call, so outcome and counter can be checked right after
            // Login without waiting.
            Device.Social = new FakeSocialNetwork { GrantsLogin = granted, Answer = (_, done) => done(profile) };
            Social.Login(loggedIn => outcome = loggedIn);
            Assert.Equal((granted, true, expected), (outcome, app.Stage.Pointers.Enabled, announced));
        }
    });

    [Fact]
    public void LookupsOfOneUserShareARequestAndAFailedOneCanBeMadeAgain() => Scenario.RunWithoutApp(_ =>
    {
        List<Action<SocialAnswer>> asked = [];
        List<User> found = [];
        Device.Social = new FakeSocialNetwork { Answer = (_, done) => asked.Add(done) };

        Social.GetUserInfoById("7", found.Add);
        // The failed answer calls nobody back and must not be remembered: the next lookup has to
        // send a new request.
        asked[0](new SocialAnswer("", "500"));
        Social.GetUserInfoById("7", found.Add);
        Social.GetUserInfoById("7", found.Add);
        asked[1](new SocialAnswer(FakeSocialNetwork.Profile));
        Social.GetUserInfoById("7", found.Add);

        // Two requests were sent, the failed one and the one shared by two callers. The last
        // lookup was answered from the user already found, so three callbacks got the same object.
        Assert.Equal((2, 3), (asked.Count, found.Count));
        Assert.Equal("Ada Wren", Assert.Single(found.Distinct()).FullName);
    });

    [Fact]
    public void AProfileGivesAnAgeOnlyForAWholeBirthday() => Scenario.RunWithoutApp(_ =>
    {
        // Ten calendar years normally hold 3652 or 3653 days, so the expected age of 10 agrees
        // with years of 365 days: 3651 / 365 is 10 with one day over.
        string born = FormattableString.Invariant($"{Time.LocalNow.AddDays(-3651):MM/dd/yyyy}");
        foreach (var (birthday, age) in new[] { (born, "10"), ("03/14", ""), ("1990", ""), ("02/30/1990", "") })
        {
            var users = FBResponseParser.ParseMeAndFriends($$$"""
                {"id": 7, "birthday": "{{{birthday}}}", "friends": {"data": [{"id": "8", "gender": "female"}]}}
                """);
            // The person comes first and the friends after. The numeric id 7 is read as null here,
            // whereas the friend's id is text and is kept.
            Assert.Equal((null, age, "8", "female"), (users[0].Id, users[0].Age, users[1].Id, users[1].Gender));
        }
    });

    [Fact]
    public void TheOtherAnswersOfANetworkAreReadAsUsers() => Scenario.Run(app =>
    {
        const string list = """{"data": [{"id": 8, "name": "Ben"}]}""";
        const string invitable = """{"invitable_friends": {"data": [{"picture": {"data": {"url": "a"}}}]}}""";
        Assert.Equal([("8", "Ben")], FBResponseParser.GetUsersFromJson(list).Select(one => (one.Id, one.FirstName)));
        Assert.Equal(["8"], FBResponseParser.ParseFriendIds(list));
        Assert.Equal("a", Assert.Single(FBResponseParser.ParseInvitableFriends(invitable)).AvatarUrl);
        // A list of users is neither a person nor a picture, so the first parser answers null and
        // the second an empty string rather than throwing.
        Assert.Equal((null, ""), (FBResponseParser.GetMeFromJson(list), FBResponseParser.GetUrlFromJson(list)));

        app.WaitUntilStarted();
        const string withFriend = """{"id": "7", "friends": {"data": [{"id": "8"}]}}""";
        Device.Social = new FakeSocialNetwork { Answer = (_, done) => done(new SocialAnswer(withFriend)) };
        Social.GetMeAndFriends(null);
        Assert.Equal(("7", "8"), (Social.Me.Id, Assert.Single(Social.Friends).Id));
    });

    [Fact]
    public void AnAvatarIsLoadedOnceForAllWhoWaitAndAPhotoIsRefusedByOurServer() => Scenario.Run(app =>
    {
        app.LogIn("Ada");
        bool? uploaded = null;
        Social.UploadPhoto([1, 2, 3], outcome => uploaded = outcome);
        app.WaitUntil(() => uploaded is not null);
        Assert.False(uploaded);

        // Both first requests are made before the picture has arrived and must receive one
        // texture. After UnloadAvatar the third has to load a new one, so the textures group as 2
        // and 1. A failed load would give null, which OfType leaves out, and the counts would
        // differ.
        List<Texture?> avatars = [];
        var user = new User { AvatarUrl = Social.Me.AvatarUrl };
        user.AvatarRequest(avatars.Add);
        user.AvatarRequest(avatars.Add);
        app.WaitUntil(() => avatars.Count == 2);
        user.UnloadAvatar();
        user.AvatarRequest(avatars.Add);
        app.WaitUntil(() => avatars.Count == 3);
        Assert.Equal([2, 1], avatars.OfType<Texture>().CountBy(avatar => avatar).Select(same => same.Value));
    });

    /// <summary>An address on this computer where nothing listens, so that a connection is refused at once.</summary>
    private static string RefusingAddress()
    {
        // Port 0 lets the system pick a free port. The address is built while the listener is
        // open, and the listener is closed on return, so nothing is listening when the caller
        // connects.
        using var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        return $"http://127.0.0.1:{((IPEndPoint)listener.LocalEndpoint).Port}";
    }

    /// <summary>Whether the server takes this device for a person, who alone may ask for a Follow list.</summary>
    private static bool IsBound(AppDriver app)
    {
        bool? answered = null;
        // A refusal arrives as a null page. The nullable flag keeps "no answer yet" apart from
        // "refused", so the wait below ends in both cases.
        DataManager.Instance.GetInspirationListFollow(0, page => answered = page is not null);
        app.WaitUntil(() => answered is not null);
        return answered == true;
    }
}
