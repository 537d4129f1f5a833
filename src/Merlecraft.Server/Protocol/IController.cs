namespace Merlecraft.Server;

/// <summary>A group of related actions of the form protocol.</summary>
internal interface IController
{
    IEnumerable<FormAction> Actions { get; }
}
