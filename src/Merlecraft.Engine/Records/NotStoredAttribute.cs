namespace Merlecraft.Engine;

/// <summary>Keeps a field of a record out of its files; a record that is read has it at its default.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class NotStoredAttribute : Attribute;
