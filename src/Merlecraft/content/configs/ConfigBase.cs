namespace Vantel.Configs;

/// <summary>A versioned JSON config. Its fields are named as the document's keys.</summary>
public abstract class ConfigBase
{
    public int version;

    /// <summary>Whether a config that was just read can be used; one that cannot counts as absent.</summary>
    public virtual bool IsUsable() => true;
}
