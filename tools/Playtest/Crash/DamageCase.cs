using System.Buffers.Binary;
using Microsoft.Data.Sqlite;
using Vantoria.Platform;

namespace Vantoria.Playtest;

/// <summary>
/// One <see cref="Damage"/> done to a data folder, and the judgement of the launch after it: what it may lose, which damaged
/// files it must keep, and what it must say.
/// </summary>
internal sealed class DamageCase
{
    /// <summary>The words of a notice that claims that nothing was lost.</summary>
    private const string RestoredClaim = "progress was restored";

    private const int LogHeader = 32, FrameHeader = 24;

    /// <summary>Stands for a damaged backup, which the game may set aside under any name or leave where it is.</summary>
    private const string BackupCopy = "backup";

    private readonly string _folder;
    private readonly IReadOnlyDictionary<string, string> _committed;
    private readonly Reading _held;
    private readonly Dictionary<string, string> _backup;
    private readonly HashSet<string> _copiesBefore;
    /// <summary>What a save.damaged-*.db, or with <see cref="BackupCopy"/> any file of the folder, must hold after the launch.</summary>
    private readonly (string Suffix, byte[] Bytes)[] _mustKeep;
    private Action? _undo;

    private DamageCase(Damage kind, string folder, IReadOnlyDictionary<string, string> committed, string what,
        Reading held, bool isReal, (string, byte[])[] mustKeep, Action? undo = null, Action? duringPlay = null)
    {
        (Kind, _folder, _committed, Description, _held, IsReal, _mustKeep, _undo, DuringPlay) =
            (kind, folder, committed, what, held, isReal, mustKeep, undo, duringPlay);
        _backup = SaveReader.Read(ReadFile("save.backup.db"), null).Values;
        _copiesBefore = [.. DamagedCopies(folder)];
    }

    public Damage Kind { get; }

    /// <summary>Nothing is damaged at all, so that a notice of damage would be false. A cut index is damaged, if harmlessly.</summary>
    private bool IsHarmless => Kind is Damage.DeleteIndex or Damage.LockLog or Damage.LockIndex or Damage.FillDisk or Damage.FillDuringPlay;

    /// <summary>What the lane does to the files while the game after the damage plays, before it is killed.</summary>
    public Action? DuringPlay { get; }

    public string Description { get; }

    /// <summary>SQLite can tell that something is wrong: the game must keep the damaged files, and say so.</summary>
    public bool IsReal { get; }

    /// <summary>Null until the launch after it was judged.</summary>
    public bool? Passed { get; private set; }

    public int KeysLost { get; private set; }

    public bool WasRefused { get; private set; }

    public static Damage[] Possible(string folder, ScratchDisk? disk) =>
    [
        .. Enum.GetValues<Damage>().Where(kind => kind switch
        {
            Damage.CutSave or Damage.FlipInSave => File.Exists(Path.Combine(folder, "save.db")),
            Damage.FlipInLog or Damage.CutLog => new FileInfo(Path.Combine(folder, "save.db-wal")) is { Exists: true, Length: > 0 },
            Damage.DeleteLog or Damage.LockLog => File.Exists(Path.Combine(folder, "save.db-wal")),
            Damage.CutIndex => new FileInfo(Path.Combine(folder, "save.db-shm")) is { Exists: true, Length: > 0 },
            Damage.DeleteIndex or Damage.LockIndex => File.Exists(Path.Combine(folder, "save.db-shm")),
            Damage.FillDisk or Damage.FillDuringPlay => disk is not null,
            Damage.RetypeRows or Damage.FlipInValue or Damage.FlipInBackup => File.Exists(Path.Combine(folder, "save.db")),
            Damage.DeleteSave => File.Exists(Path.Combine(folder, "save.db")) && File.Exists(Path.Combine(folder, "save.backup.db")),
            _ => false,
        }),
    ];

    /// <summary>Does the damage, which must be <see cref="Possible"/>, to a folder whose files hold the given commit.</summary>
    public static DamageCase Do(Damage kind, string folder, IReadOnlyDictionary<string, string> committed, Rng rng, ScratchDisk? disk)
    {
        string main = Path.Combine(folder, "save.db"), log = main + "-wal", index = main + "-shm";

        // After a quit the backup holds the last commit, so that damage to save.db leaves the backup holding more.
        bool quits = kind is Damage.FlipInValue or Damage.FlipInBackup
            || (kind is Damage.CutSave or Damage.FlipInSave or Damage.RetypeRows && rng.Range(0, 2) == 0);
        if (quits) Quit(folder, committed);
        string quit = quits ? "a quit and " : "";
        byte[] mainBytes = File.Exists(main) ? File.ReadAllBytes(main) : [];
        byte[]? logBytes = SaveReader.ReadLog(folder);
        Reading whole = new(new(committed), IsWhole: true);
        (string, byte[])[] Keep(byte[] damagedMain) => logBytes is null ? [("", damagedMain)] : [("", damagedMain), ("-wal", logBytes)];
        DamageCase Case(string what, Reading held, bool isReal, (string, byte[])[] mustKeep, Action? undo = null, Action? duringPlay = null) =>
            new(kind, folder, committed, what, held, isReal, mustKeep, undo, duringPlay);

        switch (kind)
        {
            case Damage.CutSave:
                {
                    // Half the time inside a text, which SQLite would read as one cut short or padded with NULs.
                    var inside = rng.Range(0, 2) == 0 ? StoredRow.InsideText(mainBytes, committed, rng) : null;
                    int length = inside?.Offset ?? rng.Range(0, mainBytes.Length);
                    byte[] cut = mainBytes[..length];
                    File.WriteAllBytes(main, cut);
                    var held = SaveReader.Read(cut, logBytes);
                    string within = inside is { Key: var key } ? $", inside the value of {key}" : "";
                    return Case($"{quit}save.db cut from {mainBytes.Length} to {length} bytes{within}", held, !held.IsWhole, Keep(cut));
                }
            case Damage.FlipInSave:
                {
                    var (flipped, offset) = Flip(mainBytes, rng);
                    File.WriteAllBytes(main, flipped);
                    var held = SaveReader.Read(flipped, logBytes);
                    return Case($"{quit}byte {offset} of {mainBytes.Length} in save.db changed", held, !held.IsWhole, Keep(flipped));
                }
            case Damage.FlipInLog:
                {
                    var (flipped, offset) = Flip(logBytes!, rng);
                    File.WriteAllBytes(log, flipped);

                    // SQLite stops at the first frame whose checksum fails, so what the frames before it hold is what is left.
                    int frameStart = FrameStart(logBytes!, offset);
                    var held = SaveReader.Read(mainBytes, logBytes![..frameStart]);
                    bool costs = StoredValues.Differing(committed, held.Values).Length > 0;
                    return Case($"byte {offset} of {logBytes.Length} in save.db-wal changed, in the frame at {frameStart}", held, costs,
                        [("-wal", flipped)]);
                }
            case Damage.CutLog:
                {
                    // A frame cut short, like the ones after it, is no longer part of the log. Nothing is left to show that they
                    // were there, as after a write that a power cut stopped, so the game need not keep or tell anything.
                    int length = rng.Range(0, logBytes!.Length);
                    byte[] cut = logBytes[..length];
                    File.WriteAllBytes(log, cut);
                    return Case($"save.db-wal cut from {logBytes.Length} to {length} bytes", SaveReader.Read(mainBytes, cut), false, []);
                }
            case Damage.CutIndex:
                {
                    byte[] indexBytes = File.ReadAllBytes(index);
                    int length = rng.Range(0, indexBytes.Length);
                    File.WriteAllBytes(index, indexBytes[..length]);
                    return Case($"save.db-shm cut from {indexBytes.Length} to {length} bytes", whole, false, []);
                }
            case Damage.DeleteLog:
                {
                    // A main file that the log was being played into is left half done, and that SQLite can see.
                    File.Delete(log);
                    var held = SaveReader.Read(mainBytes, null);
                    return Case($"save.db-wal of {logBytes!.Length} bytes deleted", held, !held.IsWhole, [("", mainBytes)]);
                }
            case Damage.DeleteIndex:
                File.Delete(index);
                return Case("save.db-shm deleted", whole, false, []);
            case Damage.LockLog or Damage.LockIndex:
                {
                    string path = kind == Damage.LockLog ? log : index;
                    SetLocked(path, true);
                    return Case($"{Path.GetFileName(path)} made read-only", whole, false, [], () => SetLocked(path, false));
                }
            case Damage.FillDisk:
                {
                    // Half the time the game had quit in good order, and must make a new log and index on the full disk.
                    bool hasQuit = rng.Range(0, 2) == 0 && File.Exists(main);
                    if (hasQuit) SaveReader.Close(folder);
                    int leave = rng.Range(0, 64 << 10);
                    disk!.Fill(leave);
                    return Case($"{(hasQuit ? "a quit and " : "")}the disk filled up to {leave} bytes", whole, false, [], disk.Empty);
                }
            case Damage.FillDuringPlay:
                {
                    int leave = rng.Range(0, 64 << 10);
                    var full = disk!;
                    return Case($"the disk filled up to {leave} bytes during play", whole, false, [], full.Empty, () => full.Fill(leave));
                }
            case Damage.RetypeRows:
                {
                    bool all = rng.Range(0, 2) == 0;
                    string[] keys = [.. committed.Keys.Order(StringComparer.Ordinal).Where(_ => all || rng.Range(0, 2) == 0)];
                    Retype(main, keys);
                    byte[] retyped = File.ReadAllBytes(main);
                    byte[]? retypedLog = SaveReader.ReadLog(folder);
                    var held = SaveReader.Read(retyped, retypedLog);
                    (string, byte[])[] mustKeep = retypedLog is null ? [("", retyped)] : [("", retyped), ("-wal", retypedLog)];
                    bool isRead = held.IsWhole && StoredValues.Differing(committed, held.Values).Length == 0;
                    return Case($"{quit}{keys.Length} of {committed.Count} rows of save.db given blobs for their key and value", held,
                        !isRead, mustKeep);
                }
            case Damage.FlipInValue or Damage.FlipInBackup:
                {
                    string path = kind == Damage.FlipInValue ? main : Path.Combine(folder, "save.backup.db");
                    byte[] before = File.ReadAllBytes(path);
                    var (flipped, what) = StoredRow.Flip(before, committed, rng) ?? (Flip(before, rng).Bytes, "a byte changed outside any row");
                    File.WriteAllBytes(path, flipped);
                    var read = SaveReader.Read(flipped, null);
                    bool differs = !read.IsWhole || StoredValues.Differing(committed, read.Values).Length > 0;
                    string description = $"{quit}{what} of {Path.GetFileName(path)}";
                    return kind == Damage.FlipInValue
                        ? Case(description, read, differs, [("", flipped)])
                        : Case(description, whole, differs, [(BackupCopy, flipped)]);
                }
            case Damage.DeleteSave:
                foreach (string suffix in new[] { "", "-wal", "-shm" }) File.Delete(main + suffix);
                return Case("save.db and its log deleted", new([], IsWhole: false), true, []);
            default:
                throw new ArgumentOutOfRangeException(nameof(kind));
        }
    }

    /// <summary>Puts back what the game could not have mended: a read-only file, a full disk.</summary>
    public void Undo()
    {
        _undo?.Invoke();
        _undo = null;
    }

    /// <summary>Throws unless the launch after the damage lost no more than <see cref="Damage"/> allows, kept, and told.</summary>
    public void Judge(Opening opened)
    {
        Passed = false;
        // A key that no commit held, read out of the damaged files or the backup, is no loss, though it may be junk.
        string[] lost = [.. StoredValues.Differing(_committed, opened.Values).Where(key => _committed.ContainsKey(key))];
        foreach (string key in StoredValues.Differing(_committed, opened.Values).Except(lost))
        {
            string? now = opened.Values[key];
            if (now != _held.Values.GetValueOrDefault(key) && now != _backup.GetValueOrDefault(key))
                Fail($"{key} comes from nowhere: {StoredValues.Show(now)}");
        }

        KeysLost = lost.Length;
        foreach (string key in lost)
        {
            string? was = _committed.GetValueOrDefault(key), now = opened.Values.GetValueOrDefault(key);
            string? held = _held.Values.GetValueOrDefault(key), backup = _backup.GetValueOrDefault(key);
            // The main file and the frames before the damage are an older state, and the backup may be a newer one: as a value
            // can come back to an earlier one, that the older state holds a key as committed does not bind the game to it.
            bool mayGo = Kind switch
            {
                // Where SQLite sees nothing wrong, the game cannot know better than the file.
                Damage.CutSave or Damage.FlipInSave or Damage.RetypeRows => held != was && (backup != was || !IsReal),
                Damage.CutLog or Damage.FlipInLog or Damage.DeleteLog => held != was || now == backup,
                Damage.DeleteSave => now == backup,
                _ => false,
            };
            if (!mayGo || (now is not null && now != held && now != backup))
            {
                int from = StoredValues.FirstDifference(was, now);
                Fail($"{key} was {StoredValues.Show(was, from)}, the damaged files hold {StoredValues.Show(held, from)} and the backup "
                    + $"{StoredValues.Show(backup, from)}, but the game started with {StoredValues.Show(now, from)}");
            }
        }

        string[] said = [.. opened.Notices, .. opened.Logged];
        if (lost.Length > 0 && said.FirstOrDefault(line => line.Contains(RestoredClaim, StringComparison.OrdinalIgnoreCase)) is { } claim)
            Fail($"the game says \"{claim}\", but lost {lost.Length} keys: {StoredValues.Describe(_committed, opened.Values)}");
        if (IsReal && opened.Notices.Length == 0)
            Fail($"the player is told nothing, and {lost.Length} keys are lost; the log says: {string.Join(" | ", opened.Logged)}");
        if (IsHarmless && lost.Length == 0 && opened.Notices.Length > 0)
            Fail($"nothing was lost, yet the player is told \"{string.Join(" ", opened.Notices)}\"");
        if (IsReal)
        {
            string[] copies = [.. DamagedCopies(_folder).Where(copy => !_copiesBefore.Contains(copy))];
            foreach (var (suffix, bytes) in _mustKeep)
            {
                bool Holds(string file) => File.Exists(file) && File.ReadAllBytes(file).AsSpan().SequenceEqual(bytes);
                if (suffix == BackupCopy)
                {
                    if (!Directory.EnumerateFiles(_folder).Any(Holds)) Fail("no file holds the damaged save.backup.db");
                }
                else if (!copies.Any(copy => Holds(copy + suffix)))
                {
                    Fail($"no save.damaged-*.db{suffix} holds the damaged save.db{suffix} ({copies.Length} new copies)");
                }
            }
        }

        Passed = true;
    }

    /// <summary>A read-only file may stop the game, as one that it cannot write. Anything else must not.</summary>
    public void JudgeRefusal(string message)
    {
        Passed = false;
        if (Kind is not (Damage.LockLog or Damage.LockIndex)) Fail($"the game would not start: {message}");
        (WasRefused, Passed) = (true, true);
    }

    /// <summary>A launch and a quit in good order, by the game's own store: the log is played into save.db, and the backup brought up to it.</summary>
    private static void Quit(string folder, IReadOnlyDictionary<string, string> committed)
    {
        SqliteStore.Open(folder, TimeProvider.System).Dispose();
        var found = SaveReader.ReadFolder(folder);
        if (StoredValues.Differing(committed, found.Values).Length > 0)
            throw new InvalidDataException($"A quit lost a commit: {StoredValues.Describe(committed, found.Values)}.");
    }

    /// <summary>
    /// Gives the rows of these keys a blob for key and value, by SQLite, which leaves the file whole. It works on a copy, whose
    /// log it plays in on closing, so that nothing else in the folder has a say.
    /// </summary>
    private static void Retype(string main, IEnumerable<string> keys)
    {
        var scratch = Directory.CreateTempSubdirectory("vantoria-retype-");
        try
        {
            string copy = Path.Combine(scratch.FullName, "save.db");
            File.Copy(main, copy);
            if (File.Exists(main + "-wal")) File.Copy(main + "-wal", copy + "-wal");
            using (var connection = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = copy, Pooling = false }.ToString()))
            {
                connection.Open();
                using var transaction = connection.BeginTransaction();
                using var retype = new SqliteCommand(
                    "UPDATE OR REPLACE preferences SET key = CAST(key AS BLOB), value = CAST(value AS BLOB) WHERE key = $key",
                    connection, transaction);
                foreach (string key in keys)
                {
                    retype.Parameters.Clear();
                    retype.Parameters.AddWithValue("$key", key);
                    retype.ExecuteNonQuery();
                }
                transaction.Commit();
            }
            foreach (string suffix in new[] { "-wal", "-shm" }) File.Delete(main + suffix);
            File.WriteAllBytes(main, File.ReadAllBytes(copy));
        }
        finally
        {
            scratch.Delete(recursive: true);
        }
    }

    private static IEnumerable<string> DamagedCopies(string folder) => Directory.EnumerateFiles(folder, "save.damaged-*.db");

    private static (byte[] Bytes, int Offset) Flip(byte[] bytes, Rng rng)
    {
        byte[] flipped = [.. bytes];
        int offset = rng.Range(0, bytes.Length);
        flipped[offset] ^= (byte)rng.Range(1, 256);
        return (flipped, offset);
    }

    // A log begins with a header of 32 bytes that gives the page size; every frame is a header of 24 bytes and a page.
    private static int FrameStart(byte[] log, int offset)
    {
        if (offset < LogHeader || log.Length < LogHeader) return 0;
        int pageSize = BinaryPrimitives.ReadInt32BigEndian(log.AsSpan(8, 4));
        int frame = FrameHeader + (pageSize == 1 ? 65536 : pageSize);
        return LogHeader + (offset - LogHeader) / frame * frame;
    }

    // Root may write any file that is merely read-only, so for root the file is made immutable.
    private static void SetLocked(string path, bool isLocked)
    {
        if (OperatingSystem.IsWindows()) File.SetAttributes(path, isLocked ? FileAttributes.ReadOnly : FileAttributes.Normal);
        else if (Environment.IsPrivilegedProcess) SystemProgram.Run("chattr", isLocked ? "+i" : "-i", path);
        else File.SetUnixFileMode(path, isLocked ? UnixFileMode.UserRead : UnixFileMode.UserRead | UnixFileMode.UserWrite);
    }

    private byte[]? ReadFile(string name) => File.Exists(Path.Combine(_folder, name)) ? File.ReadAllBytes(Path.Combine(_folder, name)) : null;

    private void Fail(string what) => throw new InvalidDataException($"After {Description}: {what}.");
}
