using System.Reflection;

namespace Core.Serialization;

/// <summary>Reaches a property, also when its getter is not public.</summary>
public sealed class PropertyAccessor(PropertyInfo property) : IAccessor
{
    private readonly PropertyInfo m_pi = property;

    public string Name => m_pi.Name;

    public object? GetValue(object? target) => m_pi.GetValue(target);

    public void SetValue(object? target, object? value) => m_pi.SetValue(target, value);
}
