namespace Vantoria.Platform;

/// <summary>Gets the player's values out of a data folder, whatever state its files are in. Nothing damaged is deleted.</summary>
internal sealed class SaveRecovery(string folder, TimeProvider clock)
{
    /// <summary>Stands for the bytes that a cut took away, where the first reading has zeros.</summary>
    private const byte Lost = 0xFF;

    /// <summary>Damaged files read into memory that a full disk had no room to set aside yet.</summary>
    private readonly List<(string Name, byte[]? Main, byte[]? Log)> _held = [];

    /// <summary>The files at <see cref="SavePath"/> are set aside already, and a full disk kept the new one from their place.</summary>
    private bool _isSaveKept;

    public string SavePath { get; } = Path.Combine(folder, "save.db");

    /// <summary>Why <see cref="Load"/> could not leave a file at <see cref="SavePath"/>, which must then be written whole.</summary>
    public Exception? Unwritten { get; private set; }

    /// <summary>A damaged backup waits for room to be set aside, and then for the backup to be written anew.</summary>
    public bool IsHoldingDamage => _held.Count > 0;

    /// <summary>The commit count that the file written by <see cref="Load"/> has, or must have once it can be written.</summary>
    public int Generation { get; private set; }

    private string BackupPath { get; } = Path.Combine(folder, "save.backup.db");

    /// <summary>Leaves a sound file at <see cref="SavePath"/> and gives its values.</summary>
    public Dictionary<string, object> Load()
    {
        SaveFile.CheckWritable(SavePath);

        // The files are read as they were found, and SQLite is given only copies in memory: it could delete or play a log
        // that it opens, and a full disk leaves no room for copies on it.
        byte[]? foundLog = File.Exists(SavePath + "-wal") ? File.ReadAllBytes(SavePath + "-wal") : null;
        byte[]? foundMain = File.Exists(SavePath) ? File.ReadAllBytes(SavePath) : null;
        bool hasLog = foundLog is not null, hasSave = hasLog || foundMain is not null;
        bool hasBackup = File.Exists(BackupPath);

        var log = foundLog is null ? null : WriteAheadLog.Read(foundLog);
        byte[] main = foundMain ?? [];
        bool isMainWhole = WriteAheadLog.IsWholeDatabase(main);
        bool isSound = log is null || (!log.IsDamaged && isMainWhole);
        Dictionary<string, object> values = [];
        int generation = 0;
        byte[] image = log?.Replay(main) ?? WriteAheadLog.Pad(main);
        bool hasLostRows = true;
        bool isWhole = hasSave && SaveFile.Read(image, values, out generation, out hasLostRows);

        // A row of another type may still give its value, and then nothing of the save is lost, though it is not whole.
        bool isEveryRowRead = hasSave && !hasLostRows;
        bool isLatest = log is not { HasLostCommits: true };
        bool isCut = hasSave && !isMainWhole;
        string[] spoilt = isCut ? SpoiltByTheCut(image, log?.Replay(main, Lost) ?? WriteAheadLog.Pad(main, Lost), values) : [];

        Dictionary<string, object> backup = [];
        bool isBackupWhole = SaveFile.Read(BackupPath, backup, out int backupGeneration);
        bool isBackupDamaged = !isBackupWhole && hasBackup;
        if (isBackupDamaged) SetAsideOrHold(BackupPath, File.ReadAllBytes(BackupPath), null);

        // Of one count the backup is the same state, whole. Files from before the count have 0, and the readable part wins.
        bool isBackupNewer = isBackupWhole
            && (backupGeneration > generation || (backupGeneration == generation && generation > 0 && !isWhole));
        // A main file cut within a page that held nothing of a value still reads whole, yet is not a file that SQLite can write
        // on: the next launch would find the log of this one beside a file shorter than its pages, and take that for damage.
        if (isSound && isWhole && isLatest && !isBackupNewer && !isCut)
        {
            // The save is whole, and the backup will be written again from it.
            if (isBackupDamaged) Tell("Your save file was damaged. Your progress was restored.");
            return values;
        }

        int latest = Math.Max(log?.LatestGeneration ?? 0, WriteAheadLog.Generation(main));
        if (log is { UncountedCommits: > 0 and var uncounted }) latest = Math.Max(latest, generation) + uncounted;
        bool isComplete;
        if (isBackupNewer)
        {
            // The backup is written from the save, which goes on from there, so a save that no longer shows the backup's count has
            // lost its end: a log cut short, or gone, leaves no trace of what it held past the backup. Only a save whose count
            // cannot be read at all tells nothing either way.
            bool hasLostItsEnd = latest > 0 && backupGeneration > latest;
            (values, isComplete) = (backup, backupGeneration >= latest && !(isWhole && isLatest) && !hasLostItsEnd);
        }
        else
        {
            // What is still readable of the save is newer than the backup, so it has the last word, but for what the cut spoilt:
            // a value that ran past the cut is not a value of the player's, and the backup's stands in or none.
            foreach (string key in spoilt)
            {
                if (backup.TryGetValue(key, out var earlier)) values[key] = earlier;
                else values.Remove(key);
            }
            // A save that lost none of its rows has the last word on which keys there are, too.
            if (!isEveryRowRead) foreach (var (key, value) in backup) values.TryAdd(key, value);
            isComplete = isEveryRowRead && generation >= latest && latest > 0 && spoilt.Length == 0;
        }

        // On a full disk the damaged files stay where they are until there is room to set them aside, and the file is then
        // written anew from memory, as one that went bad under the running game.
        try
        {
            Generation = Math.Max(latest, Math.Max(generation, backupGeneration));
            SetAside(SavePath, foundMain, foundLog);
            _isSaveKept = true;
            SaveFile.Replace(SavePath, values, Generation);
            _isSaveKept = false;
        }
        catch (Exception error) when (SaveFile.IsStorageError(error))
        {
            Unwritten = error;
        }
        if (hasSave || hasBackup)
        {
            string outcome = values.Count == 0
                ? isComplete ? "A new one was started." : "None of your progress could be read, and a new one was started."
                : !hasSave ? "It was restored from the backup."
                : isComplete ? "Your progress was restored."
                : "Some of your progress could not be read, and the rest was restored.";
            Tell($"Your save file was {(hasSave ? "damaged" : "missing")}. {outcome}");
        }
        return values;
    }

    private static void Tell(string notice)
    {
        Log.Warning(notice);
        App.Notices.Enqueue(notice);
    }

    /// <summary>
    /// The keys whose values depend on bytes that a cut took away. SQLite keeps no checksum of a page, so a value that runs past the
    /// cut reads as if its end were zeros; read again with the lost bytes as <see cref="Lost"/>, it comes back different. Those
    /// bytes may make its page unreadable instead, so where the second reading finds no value, a text that ends in NUL
    /// characters is not trusted either, as one whose end lay past the cut reads so. A key that neither tells apart keeps the
    /// value read, which is all that is left of it.
    /// </summary>
    private static string[] SpoiltByTheCut(byte[] image, byte[] probe, Dictionary<string, object> values)
    {
        if (image.AsSpan().SequenceEqual(probe)) return [];
        Dictionary<string, object> probed = [];
        SaveFile.Read(probe, probed, out _);
        foreach (var (key, value) in SaveFile.Find(probe, values.Keys.Where(key => !probed.ContainsKey(key)))) probed[key] = value;
        return
        [
            .. values.Where(found => probed.TryGetValue(found.Key, out var other)
                    ? !Equals(found.Value, other)
                    : found.Value is string and [.., '\0'])
                .Select(found => found.Key),
        ];
    }

    /// <summary>Sets the save file aside, with any that a full disk held back, and writes a new one.</summary>
    public void Rebuild(IReadOnlyDictionary<string, object> values, int generation)
    {
        SetAsideHeld();
        if (!_isSaveKept)
        {
            SetAside(SavePath, File.Exists(SavePath) ? File.ReadAllBytes(SavePath) : null,
                File.Exists(SavePath + "-wal") ? File.ReadAllBytes(SavePath + "-wal") : null);
        }
        _isSaveKept = true;
        SaveFile.Replace(SavePath, values, generation);
        _isSaveKept = false;
    }

    /// <summary>A backup that cannot be written is no reason to stop: the earlier one stays.</summary>
    public void BackUp(SaveFile file)
    {
        try
        {
            // A damaged backup that a full disk held back is kept before anything is written over it.
            SetAsideHeld();
            Dictionary<string, object> values = [];
            if (file.Read(values)) SaveFile.Replace(BackupPath, values, file.Generation);
        }
        catch (Exception error) when (SaveFile.IsStorageError(error))
        {
            Log.Warning($"The save file could not be backed up: {error.Message}");
        }
    }

    private void SetAsideOrHold(string name, byte[]? main, byte[]? log)
    {
        try
        {
            SetAside(name, main, log);
        }
        catch (Exception error) when (SaveFile.IsStorageError(error))
        {
            Log.Warning($"{name} is damaged, and is set aside once there is room: {error.Message}");
            _held.Add((name, main, log));
        }
    }

    private void SetAsideHeld()
    {
        while (_held is [var (name, main, log), ..])
        {
            SetAside(name, main, log);
            _held.RemoveAt(0);
        }
    }

    // Written rather than moved, so that a kill before the new file is in place finds the same state again. A copy that the disk
    // had no room for is taken away again: it holds less than the file, which stays.
    private void SetAside(string name, byte[]? main, byte[]? log)
    {
        if (main is null && log is null) return;
        string stem = $"{Path.ChangeExtension(name, null)}.damaged-{clock.GetLocalNow():yyyyMMdd-HHmmss}";
        string target = $"{stem}.db";
        for (int copy = 2; File.Exists(target) || File.Exists(target + "-wal"); copy++) target = $"{stem}-{copy}.db";

        try
        {
            if (log is not null) File.WriteAllBytes(target + "-wal", log);
            if (main is not null) File.WriteAllBytes(target, main);
        }
        catch (Exception error) when (SaveFile.IsStorageError(error))
        {
            File.Delete(target + "-wal");
            File.Delete(target);
            throw;
        }
        Log.Warning($"{name} is damaged and is kept as {target}.");
    }
}
