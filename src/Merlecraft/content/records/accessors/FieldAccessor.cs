using System.Reflection;

namespace Core.Serialization;

/// <summary>Reaches a field.</summary>
public sealed class FieldAccessor(FieldInfo field) : IAccessor
{
    private readonly FieldInfo m_fi = field;

    public string Name => m_fi.Name;

    public object? GetValue(object? target) => m_fi.GetValue(target);

    public void SetValue(object? target, object? value) => m_fi.SetValue(target, value);
}
