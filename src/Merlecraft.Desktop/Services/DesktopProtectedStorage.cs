using System.Text;
using Microsoft.Identity.Client.Extensions.Msal;

namespace Merlecraft.Desktop;

/// <summary>
/// Keeps secrets in the system's keyring, or in files that only their owner can read where there is none. A secret
/// belongs to one device id and one server, so it is never offered to another.
/// </summary>
/// <param name="folder">Where the files go. It is made when the first is written.</param>
/// <param name="server">Names the server in a way that does not change between runs.</param>
public sealed class DesktopProtectedStorage(string folder, string server, Func<string> deviceId, bool useKeyring = true)
    : IProtectedStorage
{
    private const string Service = "Merlecraft";

    // The app asks on every request while it has no password, and the keyring is another process.
    private readonly Dictionary<string, string?> known = [];

    // Without a session bus the Linux keyring's library tries to start one, which can take seconds.
    private readonly bool hasKeyring = useKeyring
        && (!OperatingSystem.IsLinux() || Environment.GetEnvironmentVariable("DBUS_SESSION_BUS_ADDRESS") is not null);

    public string? Read(string name)
    {
        string entry = EntryOf(name);
        if (known.TryGetValue(entry, out string? secret))
            return secret;

        if (File.Exists(FileOf(entry)))
            secret = LocalFiles.ReadText(FileOf(entry));
        else
            TryKeyring(entry, keyring => secret = Encoding.UTF8.GetString(keyring.ReadData()));
        return known[entry] = secret is "" ? null : secret;
    }

    public void Write(string name, string secret)
    {
        string entry = EntryOf(name);
        known[entry] = secret;
        Directory.CreateDirectory(folder);

        byte[] bytes = Encoding.UTF8.GetBytes(secret);
        bool kept = false;
        TryKeyring(entry, keyring =>
        {
            keyring.WriteData(bytes);
            kept = keyring.ReadData().AsSpan().SequenceEqual(bytes);
        });

        if (kept)
            File.Delete(FileOf(entry));
        else
            AtomicFile.Write(FileOf(entry), bytes, ownerOnly: true);
    }

    public void Delete(string name)
    {
        string entry = EntryOf(name);
        known[entry] = null;
        TryKeyring(entry, keyring => keyring.Clear(ignoreExceptions: true));
        LocalFiles.Delete(FileOf(entry));
    }

    private string EntryOf(string name) => $"{name}-{DesktopFacts.Fingerprint($"{deviceId()} {server}")}";

    private string FileOf(string entry) => Path.Combine(folder, entry);

    private void TryKeyring(string entry, Action<Storage> use)
    {
        if (!hasKeyring)
            return;
        try
        {
            use(Storage.Create(new StorageCreationPropertiesBuilder(entry + ".keyring", folder)
                .WithMacKeyChain(Service, entry)
                .WithLinuxKeyring("app.merlecraft", "default", Service, new("service", Service), new("entry", entry))
                .Build()));
        }
        catch (Exception exception)
        {
            // Each system's keyring fails in its own way, from a missing library to a refused prompt.
            Log.Warning($"The keyring cannot be used: {exception.Message}");
        }
    }
}
