using System.Globalization;

namespace Vantoria.Playtest;

/// <summary>
/// A store's values written as text that keeps their kind, "i:3", "f:3" or "s:3", so that what a process held, what a file
/// holds and what a relaunch found compare as they are, and travel as JSON.
/// </summary>
internal static class StoredValues
{
    public static Dictionary<string, string> Of(IEnumerable<KeyValuePair<string, object>> values) =>
        values.ToDictionary(pair => pair.Key, pair => Encode(pair.Value));

    public static string Encode(object value) => value switch
    {
        int number => $"i:{number}",
        float number => $"f:{number.ToString("R", CultureInfo.InvariantCulture)}",
        string text => $"s:{text}",
        _ => throw new ArgumentException($"A store holds no {value.GetType().Name}."),
    };

    public static object Decode(string value) => value[..2] switch
    {
        "i:" => int.Parse(value[2..], CultureInfo.InvariantCulture),
        "f:" => float.Parse(value[2..], CultureInfo.InvariantCulture),
        _ => value[2..],
    };

    public static PreferenceStore ToStore(IReadOnlyDictionary<string, string> values) =>
        new(values.Select(pair => KeyValuePair.Create(pair.Key, Decode(pair.Value))));

    /// <summary>The keys whose values differ, absent ones included.</summary>
    public static string[] Differing(IReadOnlyDictionary<string, string> one, IReadOnlyDictionary<string, string> other) =>
        [.. one.Keys.Union(other.Keys).Where(key => one.GetValueOrDefault(key) != other.GetValueOrDefault(key)).Order(StringComparer.Ordinal)];

    /// <summary>The first few differences, for a message: what was expected, and what was found.</summary>
    public static string Describe(IReadOnlyDictionary<string, string> expected, IReadOnlyDictionary<string, string> found)
    {
        string[] keys = Differing(expected, found);
        string Show(IReadOnlyDictionary<string, string> values, string key) => values.GetValueOrDefault(key) is { } value
            ? $"\"{(value.Length > 60 ? value[..60] + "…" : value)}\""
            : "absent";
        var shown = keys.Take(5).Select(key => $"{key}: {Show(expected, key)} became {Show(found, key)}");
        return string.Join("; ", shown) + (keys.Length > 5 ? $"; and {keys.Length - 5} more keys" : "");
    }

    public static Dictionary<string, string> With(IReadOnlyDictionary<string, string> values, IReadOnlyDictionary<string, string?> changes)
    {
        Dictionary<string, string> result = new(values);
        foreach (var (key, value) in changes)
        {
            if (value is null) result.Remove(key);
            else result[key] = value;
        }
        return result;
    }
}
