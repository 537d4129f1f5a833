using System.Globalization;

namespace Merlecraft.Engagement;

/// <summary>One of the places that every analytics event goes to.</summary>
public abstract class AnalyticsPlatform
{
    public abstract void Init();

    public virtual void SendEvent(string name) => SendEvent(name, null);

    public abstract void SendEvent(string name, EventParameters? parameters);

    /// <summary>A parameter's value as text that reads the same in every culture; empty when it is absent.</summary>
    protected static string TextOf(object? value) => Convert.ToString(value, CultureInfo.InvariantCulture) ?? "";
}
