namespace Core.Serialization;

/// <summary>Lets a development tool read and write one member of an object, be it a field or a property.</summary>
public interface IAccessor
{
    string Name { get; }

    object? GetValue(object? target);

    void SetValue(object? target, object? value);
}
