using Vantoria.Platform;

namespace Vantoria.Playtest;

/// <summary>
/// The game's store, seen through one that tells what each commit is about to write and whether it was written. A kill
/// between the two leaves one of two states, and the killer knows both.
/// </summary>
internal sealed class TellingStore(SqliteStore store, Action<Dictionary<string, string?>> commits, Action committed)
    : PreferenceStore(store.Values)
{
    // What was not written stays pending here as in the store, so each telling holds everything that is not yet in the file.
    protected override bool Write(IReadOnlyDictionary<string, object?> changes)
    {
        commits(changes.ToDictionary(change => change.Key, change => change.Value is { } value ? StoredValues.Encode(value) : null));
        foreach (var (key, value) in changes)
        {
            switch (value)
            {
                case null: store.Delete(key); break;
                case int number: store.SetInt(key, number); break;
                case float number: store.SetFloat(key, number); break;
                case string text: store.SetString(key, text); break;
            }
        }

        bool isWritten = false;
        void Note() => isWritten = true;
        store.Committed += Note;
        store.Commit();
        store.Committed -= Note;
        if (isWritten) committed();
        return isWritten;
    }
}
