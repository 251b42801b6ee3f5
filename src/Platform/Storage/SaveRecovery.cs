namespace Vantoria.Platform;

/// <summary>Gets the player's values out of a data folder, whatever state its files are in. Nothing damaged is deleted.</summary>
internal sealed class SaveRecovery(string folder, TimeProvider clock)
{
    public string SavePath { get; } = Path.Combine(folder, "save.db");

    private string BackupPath { get; } = Path.Combine(folder, "save.backup.db");

    /// <summary>The files of the save as they were found, taken before SQLite may delete or play their log.</summary>
    private string FoundPath { get; } = Path.Combine(folder, "save.opening.db");

    private string ReplayPath { get; } = Path.Combine(folder, "save.replay.db");

    /// <summary>Leaves a sound file at <see cref="SavePath"/> and gives its values.</summary>
    public Dictionary<string, object> Load()
    {
        SaveFile.CheckWritable(SavePath);
        bool hasLog = File.Exists(SavePath + "-wal"), hasSave = hasLog || File.Exists(SavePath);
        bool hasBackup = File.Exists(BackupPath);
        Delete(FoundPath);
        if (hasLog) Copy(SavePath, FoundPath);

        // Only the reads below use an index, and SQLite builds a new one from the log; an old one may be unwritable.
        File.Delete(SavePath + SaveFile.IndexSuffix);

        var log = hasLog ? WriteAheadLog.Read(File.ReadAllBytes(FoundPath + "-wal")) : null;
        byte[] main = hasLog && File.Exists(FoundPath) ? File.ReadAllBytes(FoundPath) : [];
        bool isSound = log is null || (!log.IsDamaged && WriteAheadLog.IsWholeDatabase(main));
        Dictionary<string, object> values = [];
        bool isWhole = isSound
            ? SaveFile.Read(SavePath, values, out int generation)
            : ReadReplayed(log!, main, values, out generation);
        bool isLatest = log is not { HasLostCommits: true };

        Dictionary<string, object> backup = [];
        bool isBackupWhole = SaveFile.Read(BackupPath, backup, out int backupGeneration);
        if (!isBackupWhole && hasBackup) SetAside(BackupPath, BackupPath);

        // Of one count the backup is the same state, whole. Files from before the count have 0, and the readable part wins.
        bool isBackupNewer = isBackupWhole
            && (backupGeneration > generation || (backupGeneration == generation && generation > 0 && !isWhole));
        if (isSound && isWhole && isLatest && !isBackupNewer)
        {
            Delete(FoundPath);
            return values;
        }

        if (!hasLog && File.Exists(SavePath)) main = File.ReadAllBytes(SavePath);
        int latest = Math.Max(log?.LatestGeneration ?? 0, WriteAheadLog.Generation(main));
        bool isComplete;
        if (isBackupNewer)
        {
            (values, isComplete) = (backup, backupGeneration >= latest && !(isWhole && isLatest));
        }
        else
        {
            // What is still readable of the save is newer than the backup, so it has the last word.
            foreach (var (key, value) in backup) values.TryAdd(key, value);
            isComplete = isWhole && generation >= latest && latest > 0;
        }

        SetAside(hasLog ? FoundPath : SavePath, SavePath);
        SaveFile.Replace(SavePath, values, Math.Max(latest, Math.Max(generation, backupGeneration)));
        Delete(FoundPath);
        if (hasSave || hasBackup)
        {
            string outcome = values.Count == 0
                ? isComplete ? "A new one was started." : "None of your progress could be read, and a new one was started."
                : !hasSave ? "It was restored from the backup."
                : isComplete ? "Your progress was restored."
                : "Some of your progress could not be read, and the rest was restored.";
            string notice = $"Your save file was {(hasSave ? "damaged" : "missing")}. {outcome}";
            Log.Warning(notice);
            App.Notices.Enqueue(notice);
        }
        return values;
    }

    /// <summary>Sets the save file aside and writes a new one.</summary>
    public void Rebuild(IReadOnlyDictionary<string, object> values, int generation)
    {
        SetAside(SavePath, SavePath);
        SaveFile.Replace(SavePath, values, generation);
    }

    /// <summary>A backup that cannot be written is no reason to stop: the earlier one stays.</summary>
    public void BackUp(SaveFile file)
    {
        try
        {
            Dictionary<string, object> values = [];
            if (file.Read(values)) SaveFile.Replace(BackupPath, values, file.Generation);
        }
        catch (Exception error) when (SaveFile.IsStorageError(error))
        {
            Log.Warning($"The save file could not be backed up: {error.Message}");
        }
    }

    private static void Copy(string from, string to)
    {
        foreach (string suffix in SaveFile.Suffixes)
            if (File.Exists(from + suffix)) File.Copy(from + suffix, to + suffix, overwrite: true);
    }

    private static void Delete(string path)
    {
        foreach (string suffix in SaveFile.Suffixes) File.Delete(path + suffix);
    }

    // SQLite is given the main file and its log played into one file of its own, so that it leaves the found ones alone.
    private bool ReadReplayed(WriteAheadLog log, byte[] main, Dictionary<string, object> values, out int generation)
    {
        Delete(ReplayPath);
        File.WriteAllBytes(ReplayPath, log.Replay(main));
        try
        {
            return SaveFile.Read(ReplayPath, values, out generation);
        }
        finally
        {
            Delete(ReplayPath);
        }
    }

    // Copied rather than moved, so that a kill before the new file is in place finds the same state again.
    private void SetAside(string path, string name)
    {
        if (!File.Exists(path) && !File.Exists(path + "-wal")) return;
        string stem = $"{Path.ChangeExtension(name, null)}.damaged-{clock.GetLocalNow():yyyyMMdd-HHmmss}";
        string target = $"{stem}.db";
        for (int copy = 2; File.Exists(target); copy++) target = $"{stem}-{copy}.db";

        Copy(path, target);
        Log.Warning($"{name} is damaged and is kept as {target}.");
    }
}
