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
        string ShowBoth(string key)
        {
            string? was = expected.GetValueOrDefault(key), now = found.GetValueOrDefault(key);
            int from = FirstDifference(was, now);
            return $"{key}: {Show(was, from)} became {Show(now, from)}";
        }
        var shown = keys.Take(5).Select(ShowBoth);
        return string.Join("; ", shown) + (keys.Length > 5 ? $"; and {keys.Length - 5} more keys" : "");
    }

    /// <summary>Where two values part, so that a long one can be shown from there.</summary>
    public static int FirstDifference(string? one, string? other) =>
        one is null || other is null ? 0 : one.AsSpan().CommonPrefixLength(other);

    /// <summary>A value for a message: a long one in a stretch from a little before the given place.</summary>
    public static string Show(string? value, int from = 0)
    {
        if (value is null) return "absent";
        int start = Math.Clamp(from - 20, 0, value.Length);
        int end = Math.Min(value.Length, start + 60);
        string shown = string.Concat(value[start..end].Select(c => char.IsControl(c) ? $"\\u{(int)c:x4}" : $"{c}"));
        return $"\"{(start > 0 ? "…" : "")}{shown}{(end < value.Length ? "…" : "")}\"";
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
