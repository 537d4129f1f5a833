namespace Merlecraft.Engine;

/// <summary>
/// Marks a class that record files may hold. Its instance fields, by name and in order, are the stored format: a field
/// that is renamed, or added without being nullable, makes the files that users already have unreadable. A field marked
/// <see cref="NotStoredAttribute"/> is not stored.
/// </summary>
public interface IRecord
{
    /// <summary>
    /// Whether a record that was just read makes sense; a stream that holds an unsound one is refused.
    /// </summary>
    bool IsSound => true;
}
