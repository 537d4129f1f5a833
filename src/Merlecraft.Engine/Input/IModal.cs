namespace Merlecraft.Engine;

/// <summary>
/// Something of the host's that takes all input while it is open, whether or not the app's input is on.
/// </summary>
public interface IModal
{
    /// <summary>The only part of the scene that pointers reach.</summary>
    SceneObject Object { get; }

    void OnKey(Key key, bool shift);

    void OnText(string text)
    {
    }

    /// <summary>The text that an input method is still composing; empty when it has finished.</summary>
    void OnComposition(string text)
    {
    }
}
