namespace Vantoria.Engine;

/// <summary>
/// Ints, floats and strings by key. Reads come from memory; each frame's changes go to <see cref="Write"/> together.
/// On its own it keeps nothing beyond its own lifetime.
/// </summary>
public class PreferenceStore
{
    private readonly Dictionary<string, object> _values;
    private readonly Dictionary<string, object?> _changes = [];

    public PreferenceStore(IEnumerable<KeyValuePair<string, object>>? values = null) => _values = new(values ?? []);

    /// <summary>Changes were stored: <see cref="Values"/> is what a kill would leave behind now.</summary>
    public event Action? Committed;

    public IReadOnlyDictionary<string, object> Values => _values;

    public bool HasKey(string key) => _values.ContainsKey(key);

    public int GetInt(string key, int fallback = 0) => _values.GetValueOrDefault(key) is int value ? value : fallback;

    public string GetString(string key, string fallback = "") => _values.GetValueOrDefault(key) as string ?? fallback;

    public void SetInt(string key, int value) => Set(key, value);

    public void SetFloat(string key, float value) => Set(key, value);

    public void SetString(string key, string value) => Set(key, value);

    public void Delete(string key)
    {
        if (_values.Remove(key)) _changes[key] = null;
    }

    /// <summary>Called by the game loop at the end of every frame. Changes that could not be written stay pending.</summary>
    public void Commit()
    {
        if (_changes.Count == 0 || !Write(_changes)) return;
        _changes.Clear();
        Committed?.Invoke();
    }

    /// <summary>Stores all of the changes or none of them. A null value is a deleted key.</summary>
    protected virtual bool Write(IReadOnlyDictionary<string, object?> changes) => true;

    private void Set<T>(string key, T value) where T : IEquatable<T>
    {
        if (_values.GetValueOrDefault(key) is T current && current.Equals(value)) return;
        _changes[key] = _values[key] = value;
    }
}
