namespace Merlecraft.Foundation;

/// <summary>Opens addresses that come from the text table, which a server can change.</summary>
public static class Links
{
    public static void Open(string address)
    {
        if (Uri.TryCreate(address, UriKind.Absolute, out var uri) && uri.Scheme is "http" or "https" or "mailto")
            Device.Addresses.Open(address);
        else
            Log.Warning($"Refused to open \"{address}\": it is neither a web nor a mail address.");
    }
}
