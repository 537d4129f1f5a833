namespace Merlecraft.Engine;

/// <summary>Where frames are shown.</summary>
public interface IDisplay
{
    /// <summary>Readies a canvas, has <see cref="Stage.Draw"/> draw on it, and presents it.</summary>
    void Show(Stage stage);
}
