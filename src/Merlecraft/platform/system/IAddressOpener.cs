namespace Merlecraft.Platform;

/// <summary>Hands a web page, a mail link or a store page ("market://details?id=…") to the program for it.</summary>
public interface IAddressOpener
{
    void Open(string address);
}
