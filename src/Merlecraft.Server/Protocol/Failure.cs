namespace Merlecraft.Server;

/// <summary>Why a request was refused. The number is the answer's "data.code", so it never changes.</summary>
internal enum Failure
{
    Malformed = 1,
    UnknownAccount = 2,
    NotSignedIn = 3,
    NotFound = 4,
    TooLarge = 5,
    BadName = 6,
    BadPassphrase = 7,
    WrongPassphrase = 8,
    Throttled = 9,
    NotDeveloper = 10,
    UnreadableContent = 11,
}
