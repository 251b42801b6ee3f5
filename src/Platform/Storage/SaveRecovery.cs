namespace Vantoria.Platform;

/// <summary>Gets the player's values out of a data folder, whatever state its files are in. Nothing damaged is deleted.</summary>
internal sealed class SaveRecovery(string folder, TimeProvider clock)
{
    public string SavePath { get; } = Path.Combine(folder, "save.db");

    private string BackupPath { get; } = Path.Combine(folder, "save.backup.db");

    /// <summary>Leaves a sound file at <see cref="SavePath"/> and gives its values.</summary>
    public Dictionary<string, object> Load()
    {
        SaveFile.CheckWritable(SavePath);
        Dictionary<string, object> values = [];
        bool hasSave = File.Exists(SavePath), hasBackup = File.Exists(BackupPath);
        if (SaveFile.Read(SavePath, values)) return values;

        // What is still readable of the save is never older than the backup, so it has the last word.
        Dictionary<string, object> backup = [];
        if (!SaveFile.Read(BackupPath, backup) && hasBackup) SetAside(BackupPath);
        foreach (var (key, value) in backup) values.TryAdd(key, value);

        Rebuild(values);
        if (hasSave || hasBackup)
        {
            string outcome = values.Count > 0 ? "Your last good progress was restored." : "A new one was started.";
            string notice = $"Your save file was {(hasSave ? "damaged" : "missing")}. {outcome}";
            Log.Warning(notice);
            App.Notices.Enqueue(notice);
        }
        return values;
    }

    /// <summary>Sets the save file aside and writes a new one.</summary>
    public void Rebuild(IReadOnlyDictionary<string, object> values)
    {
        SetAside(SavePath);
        SaveFile.Replace(SavePath, values);
    }

    /// <summary>A backup that cannot be written is no reason to stop: the earlier one stays.</summary>
    public void BackUp(SaveFile file)
    {
        try
        {
            Dictionary<string, object> values = [];
            if (file.Read(values)) SaveFile.Replace(BackupPath, values);
        }
        catch (Exception error) when (SaveFile.IsStorageError(error))
        {
            Log.Warning($"The save file could not be backed up: {error.Message}");
        }
    }

    // Copied rather than moved, so that a kill before the new file is in place finds the same state again.
    private void SetAside(string path)
    {
        if (!File.Exists(path)) return;
        string stem = $"{Path.ChangeExtension(path, null)}.damaged-{clock.GetLocalNow():yyyyMMdd-HHmmss}";
        string target = $"{stem}.db";
        for (int copy = 2; File.Exists(target); copy++) target = $"{stem}-{copy}.db";

        foreach (string suffix in SaveFile.Suffixes)
            if (File.Exists(path + suffix)) File.Copy(path + suffix, target + suffix, overwrite: true);
        Log.Warning($"{path} is damaged and is kept as {target}.");
    }
}
