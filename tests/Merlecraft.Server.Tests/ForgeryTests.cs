/*
 * Sends the server's actions in Ann's name from devices that lack the proof each action asks for,
 * and expects a refusal each time. One table lists the forgers with the proof they hold, the other
 * lists the requests with the proof they need; a pair is tried when the need is greater. Ann's
 * visible state is read before and after and must be equal. Finally Ann sends the non-social
 * requests herself, which must pass.
 */
using System.Net;
using System.Runtime.CompilerServices;
using System.Text.Json.Nodes;

namespace Merlecraft.Server.Tests;

public class ForgeryTests
{
    /// <summary>What an action needs of its caller. Each step includes the ones before it.</summary>
    private enum Proof
    {
        /// <summary>
        /// The order of these values is part of the test, since forgers and requests are matched by
        /// comparing them with the greater-than operator.
        /// </summary>
        Nothing,
        /// <summary>
        /// The uid and password match an account, but no person is bound to it.
        /// </summary>
        Account,
        /// <summary>
        /// The account is bound to a person, who need not be the one named in the request.
        /// </summary>
        AnyPerson,
        /// <summary>
        /// No forger holds this, so requests that need it are tried by every one of them.
        /// </summary>
        TheNamedPerson,
    }

    [Fact]
    public async Task EveryForgedRequestIsRefusedAndChangesNothing()
    {
        // Ann must sign in first to get account 1 and with it the developer's right, which the
        // generatelist requests need in the last loop.
        await using var server = await TestServer.StartAsync(settings => settings with { Developers = [1] });
        var ann = await server.SignInAsync("Ann");
        var work = await ann.PublishAsync();
        await ann.BackUpAsync("w", "Ann's work"u8.ToArray());
        // Ann follows herself so that a forged unfollow would show in her feed. Bob's published
        // work below does the same for a forged follow of him.
        await ann.PostAsync("inspiration/follow", $"fid={ann.PersonId}&follow=1");

        var bob = await server.SignInAsync("Bob");
        await bob.PublishAsync();
        var loggedOut = await server.SignInAsync("Ann");
        await loggedOut.PostAsync("social/logout", $"access_token={loggedOut.Token}");
        // This device was bound to Ann and then signed in as Bob, so nothing of the earlier
        // binding may remain.
        var switched = await (await server.SignInAsync("Ann")).SignInAsync("Bob");
        // This device only claims Ann's id and sends her name and an empty token, so it must still
        // count as a bare account.
        var announced = await server.NewDeviceAsync() with { PersonId = ann.PersonId };
        await announced.PostAsync("user/fb", "fbname=Ann");
        await announced.PostAsync("social/check", "access_token=");

        (string Who, Device Device, Proof Has)[] forgers =
        [
            ("no password", ann with { Pass = "" }, Proof.Nothing),
            ("another's password", ann with { Pass = bob.Pass }, Proof.Nothing),
            ("another's uid", ann with { Uid = bob.Uid }, Proof.Nothing),
            ("the token as password", ann with { Pass = ann.Token }, Proof.Nothing),
            ("SQL as password", ann with { Pass = "' OR '1'='1" }, Proof.Nothing),
            ("a new account under her uid", await server.NewDeviceAsync(ann.Uid), Proof.Account),
            ("only announced as her", announced, Proof.Account),
            ("logged out", loggedOut, Proof.Account),
            ("somebody else", bob, Proof.AnyPerson),
            ("somebody else on her old device", switched, Proof.AnyPerson),
        ];
        // In the table below, the social actions need just an account, because a right passphrase
        // or token is itself the proof of the person. They are therefore tried only by forgers
        // whose uid and password do not match.
        var jpeg = Jpegs.Sized(8, 8);
        (string Action, string Fields, byte[]? File, Proof Needs)[] requests =
        [
            ("lockit/list", "version=0", null, Proof.Account),
            ("library/get", "fileid=5&platform=android&file_x=2&filetype=asset", null, Proof.Account),
            ("inspiration/list", "page=0", null, Proof.Account),
            ("inspiration/get", $"item={work}", null, Proof.Account),
            ("inspiration/rate", $"item={work}&rate=-1", null, Proof.Account),
            ("inspiration/rate", $"item={work}&rate=1", null, Proof.AnyPerson),
            ("inspiration/listFollow", "page=0", null, Proof.AnyPerson),
            ("inspiration/follow", $"fid={bob.PersonId}&follow=1", null, Proof.AnyPerson),
            ("inspiration/follow", $"fid={ann.PersonId}&follow=0", null, Proof.AnyPerson),
            ("inspiration/save", "libid=5", jpeg, Proof.TheNamedPerson),
            ("user/fb", "fbname=Mallory", null, Proof.TheNamedPerson),
            ("work/list", "", null, Proof.TheNamedPerson),
            ("work/read", "wid=w", null, Proof.TheNamedPerson),
            ("work/save", "wid=w&utime=2000&iid=5", jpeg, Proof.TheNamedPerson),
            ("work/delete", "wid=w", null, Proof.TheNamedPerson),
            ("library/generatelist", "", null, Proof.TheNamedPerson),
            ("palitra/generatelist", "", null, Proof.TheNamedPerson),
            ("lockit/generatelist", "", null, Proof.TheNamedPerson),
            ("social/login", $"name=Ann&passphrase={Device.Passphrase}", null, Proof.Account),
            ("social/check", $"access_token={ann.Token}", null, Proof.Account),
            ("social/logout", $"access_token={ann.Token}", null, Proof.Account),
        ];
        // Both sides must match exactly, so a row for an action that no longer exists fails as
        // well. The served names are read from controllers created without running a constructor,
        // so their Actions must not depend on fields set there. Creating an account is left out,
        // as it comes before any proof.
        Assert.Equal(
            ServedActions().Except(["user/create"]).Order(StringComparer.Ordinal),
            requests.Select(request => request.Action).Distinct().Order(StringComparer.Ordinal));
        var before = await StateOfAnn();

        foreach (var (who, device, has) in forgers)
        {
            foreach (var (action, fields, file, _) in requests.Where(request => request.Needs > has))
            {
                // Every request names Ann as the person, so only the device's own credentials can
                // give the forger away.
                var reply = await (device with { PersonId = ann.PersonId }).PostAsync(action, fields, file);
                Assert.True(IsRefused(action, reply), $"{action} from {who}: {reply.Text}");
            }
        }

        // The feed shows likes and follows as Ann sees them, so this catches an action that
        // answered with a refusal but still took effect.
        Assert.Equal(before, await StateOfAnn());

        // The same requests pass when they are hers, so each refusal above was about who sent it.
        foreach (var (action, fields, file, _) in requests.Where(request => !request.Action.StartsWith("social/")))
            Assert.False(IsRefused(action, await ann.PostAsync(action, fields, file)), action);

        async Task<string[]> StateOfAnn() =>
        [
            (await ann.FeedAsync()).ToJsonString(),
            await ann.BackupsAsync(),
            (await ann.PostAsync("work/read", "wid=w")).Text,
            (await ann.ProfileAsync("me")).Text,
        ];
    }

    /// <summary>Every action that the server answers, so that a new one cannot miss the table above.</summary>
    private static IEnumerable<string> ServedActions() => typeof(IController).Assembly.GetTypes()
        .Where(type => type.IsClass && type.IsAssignableTo(typeof(IController)))
        .SelectMany(type => ((IController)RuntimeHelpers.GetUninitializedObject(type)).Actions)
        .Select(action => $"{action.Controller}/{action.Action}");

    /// <summary>Reads the answer as the app does for that action.</summary>
    private static bool IsRefused(string action, Reply reply)
    {
        // These three answer with raw bytes when they succeed, so a refusal shows in the status.
        // The others answer 200 either way and tell it in the body.
        if (action is "library/get" or "inspiration/get" or "work/read")
            return reply.Status == HttpStatusCode.Forbidden;

        Assert.Equal(HttpStatusCode.OK, reply.Status);
        // A bare value from "inspiration/rate" is an answer, not a refusal. In the last arm only
        // the three failures about identity count, so a forged request turned down as malformed
        // would fail the test instead of passing as refused.
        return action switch
        {
            "work/save" or "work/delete" => !(bool)reply.Data,
            "work/list" => reply.Data["error"] is not null,
            "inspiration/save" => !(bool)reply.Json["success"]!,
            "inspiration/rate" when reply.Data is JsonValue => false,
            _ => reply.Failure is Failure.UnknownAccount or Failure.NotSignedIn or Failure.NotDeveloper,
        };
    }
}
