using System.Text.Json;

namespace HUX.Helpers;

/// <summary>Named counters in groups, such as the events of each ad type.</summary>
public sealed class AdCounters : Dictionary<string, Dictionary<string, int>>
{
    public int Read(string group, string name) => this.GetValueOrDefault(group)?.GetValueOrDefault(name) ?? 0;

    /// <summary>Adds one, and tells the new count.</summary>
    public int Increment(string group, string name) => Group(group)[name] = Read(group, name) + 1;

    /// <summary>The group's counters, made if there are none yet.</summary>
    public Dictionary<string, int> Group(string group) => this.GetValueOrDefault(group) ?? (this[group] = []);

    /// <summary>One group as JSON; "null" when nothing of it was counted.</summary>
    public string ToJson(string group) =>
        JsonSerializer.Serialize(this.GetValueOrDefault(group)!, AdsJson.Default.DictionaryStringInt32);
}
