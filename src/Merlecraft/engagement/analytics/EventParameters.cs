namespace Merlecraft.Engagement;

/// <summary>The parameters of an analytics event, in the order in which they were added.</summary>
public sealed class EventParameters : OrderedDictionary<string, object?>
{
    public EventParameters With(string key, object? value)
    {
        this[key] = value;
        return this;
    }
}
