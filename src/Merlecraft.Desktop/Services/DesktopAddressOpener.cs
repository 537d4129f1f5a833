using System.ComponentModel;

namespace Merlecraft.Desktop;

/// <summary>Opens web pages and mail links in the user's own programs, and nothing else.</summary>
/// <param name="tell">
/// Shows the user the text of a key when an address cannot be opened, and below it the address, if one is given.
/// </param>
/// <param name="launch">Takes the place of the user's programs in tests.</param>
public sealed class DesktopAddressOpener(
    BuildSettings build, Action<string, string?> tell, Action<Uri>? launch = null)
    : IAddressOpener
{
    private const string StorePrefix = "market://";

    public void Open(string address)
    {
        if (address.StartsWith(StorePrefix, StringComparison.Ordinal))
        {
            if (build.StorePageAddress is null || address != $"{StorePrefix}details?id={build.PackageId}")
            {
                tell("no_store_page", null);
                return;
            }

            address = build.StorePageAddress;
        }

        if (!Uri.TryCreate(address, UriKind.Absolute, out var uri) || uri.Scheme is not ("http" or "https" or "mailto"))
        {
            Log.Warning($"Refused to open \"{address}\": only web and mail addresses are opened.");
            return;
        }

        try
        {
            (launch ?? UserPrograms.Launch)(uri);
        }
        catch (Win32Exception exception)
        {
            Log.Warning($"No program opens {uri.Scheme} addresses: {exception.Message}");
            tell("cannot_open_address", Shown(uri));
        }
    }

    // So that the person can open it another way. A mail link's subject and body would only bury its address.
    private static string Shown(Uri uri) => uri.Scheme == "mailto" ? $"{uri.UserInfo}@{uri.Host}" : uri.AbsoluteUri;
}
