namespace HUX.Helpers;

/// <summary>An event's parameters, in the order in which they were set: numbers, bools, texts or nothing.</summary>
public sealed class EventParams : Dictionary<string, object?>
{
    /// <summary>Copies the entries in, over any of the same name.</summary>
    public EventParams Overlay(IEnumerable<KeyValuePair<string, object?>> entries)
    {
        foreach (var (name, value) in entries) this[name] = value;
        return this;
    }

    public EventParams Without(params ReadOnlySpan<string> names)
    {
        foreach (string name in names) Remove(name);
        return this;
    }
}
