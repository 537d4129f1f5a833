/*
 * Turns a failed login into a text and the field to correct. LoginModal uses the two ready-made
 * refusals for empty fields, and For translates the server's answer; Refuse then moves the focus
 * by Blames.
 */
namespace Merlecraft.Desktop;

/// <summary>Why a login failed, in the user's language, and which field is to blame.</summary>
public sealed record LoginRefusal(string Text, LoginRefusal.Culprit Blames = LoginRefusal.Culprit.Neither)
{
    public enum Culprit
    {
        /// <summary>
        /// Leaves the focus where it is.
        /// </summary>
        Neither,
        Name,
        Passphrase,
    }

    public static LoginRefusal NoName => Of("login_no_name", Culprit.Name);

    public static LoginRefusal NoPassphrase => Of("login_bad_passphrase", Culprit.Passphrase);

    /// <summary>
    /// A null code also covers a request that was never sent, as when offline. Success without a
    /// token, code "0", falls through to the general refusal.
    /// </summary>
    internal static LoginRefusal For(SessionAnswer answer) => answer.Code switch
    {
        null => Of("login_unreachable"),
        SessionAnswer.BadName => Of("login_bad_name", Culprit.Name),
        SessionAnswer.BadPassphrase => NoPassphrase,
        SessionAnswer.WrongPassphrase => Of("login_wrong_passphrase", Culprit.Passphrase),
        SessionAnswer.Locked => new(LocalizationManager.Instance.Format("login_locked", answer.RetryAfter)),
        _ => Of("login_refused"),
    };

    private static LoginRefusal Of(string key, Culprit blames = Culprit.Neither) =>
        new(LocalizationManager.Instance.GetString(key), blames);
}
