namespace HUX.Saving;

/// <summary>
/// One stored value: read once when it is made, written through on every assignment. Two objects on one key do not see each
/// other's writes.
/// </summary>
public abstract class PersistentType<T>
{
    private readonly Func<string, T, T> _load;
    private readonly Action<string, T> _save;
    private T _value;

    protected PersistentType(string key, T defaultValue, Func<string, T, T> load, Action<string, T> save)
    {
        (SaveKey, DefaultValue, _load, _save) = (key, defaultValue, load, save);
        _value = SavedValue;
    }

    public string SaveKey { get; }

    public T DefaultValue { get; }

    /// <summary>What the store holds now.</summary>
    public T SavedValue => _load(SaveKey, DefaultValue);

    public T Value
    {
        get => _value;
        set => SaveValue(_value = value);
    }

    protected void SaveValue(T value) => _save(SaveKey, value);

    protected void Reload() => _value = SavedValue;
}
