namespace Merlecraft.UI;

/// <summary>
/// The values that travel with a show, a hide or an update of a view, by their <see cref="GUIParams"/>.
/// </summary>
public sealed class ViewParams : Dictionary<uint, object?>
{
    /// <summary>New parameters that ask for the view's animation.</summary>
    public static ViewParams Animated => new() { [GUIParams.withAnimation] = true };

    /// <summary>The value of a key, or the type's default when it is missing or of another type.</summary>
    public T? Get<T>(uint key) => this.GetValueOrDefault(key) is T value ? value : default;
}
