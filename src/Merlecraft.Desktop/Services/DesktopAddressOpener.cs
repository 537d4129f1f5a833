using System.ComponentModel;

namespace Merlecraft.Desktop;

/// <summary>Opens web pages and mail links in the user's own programs, and nothing else.</summary>
/// <param name="tell">Shows the user the text of a key when an address cannot be opened.</param>
/// <param name="launch">Takes the place of the user's programs in tests.</param>
public sealed class DesktopAddressOpener(BuildSettings build, Action<string> tell, Action<Uri>? launch = null)
    : IAddressOpener
{
    private const string StorePrefix = "market://";

    public void Open(string address)
    {
        if (address.StartsWith(StorePrefix, StringComparison.Ordinal))
        {
            if (build.StorePageAddress is null || address != $"{StorePrefix}details?id={build.PackageId}")
            {
                tell("no_store_page");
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
            tell("cannot_open_address");
        }
    }
}
