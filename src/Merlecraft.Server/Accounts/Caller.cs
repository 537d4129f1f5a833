namespace Merlecraft.Server;

/// <summary>The device account that sent a request, and the person who is signed in on it, if anyone is.</summary>
internal sealed record Caller(long AccountId, long? PersonId)
{
    public long RequirePerson() =>
        PersonId ?? throw new Refusal(Failure.NotSignedIn, "Nobody is signed in on this device.");

    /// <summary>The person that the form's "fbid" names, believed only when that is who is signed in.</summary>
    public long RequireClaimedPerson(Form form) =>
        PersonId is { } person && form.Text("fbid") == Answer.Number(person)
            ? person
            : throw new Refusal(Failure.NotSignedIn, "This device is not signed in as that person.");
}
