using System.Globalization;
using System.Runtime.InteropServices;
using System.Text;
using Microsoft.Data.Sqlite;
using SQLitePCL;

namespace Vantoria.Platform;

/// <summary>
/// One SQLite file of keys and values. An int is an INTEGER, a float a REAL (NULL for NaN), a string TEXT. Each row has its
/// <see cref="RowChecksum"/> beside it; a file from before the sums gains them when it is next opened for writing.
/// </summary>
internal sealed class SaveFile : IDisposable
{
    private const int Error = 1, Corrupt = 11, NotADatabase = 26;

    private static readonly UTF8Encoding StrictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    private readonly SqliteConnection _connection;
    private int? _generation;
    private bool? _hasChecksums;

    public SaveFile(string path, SqliteOpenMode mode = SqliteOpenMode.ReadWriteCreate)
    {
        var settings = new SqliteConnectionStringBuilder { DataSource = path, Mode = mode, Pooling = false, DefaultTimeout = 1 };
        _connection = new SqliteConnection(settings.ToString());
        _connection.Open();
    }

    /// <summary>
    /// The endings of the files that make up one database, the main file last. The log's index (-shm) is not among them: the
    /// game keeps it in memory, so one beside the save was left by another program, and is neither read, followed nor deleted.
    /// </summary>
    public static IReadOnlyList<string> Suffixes { get; } = ["-wal", "-journal", ""];

    public static bool IsStorageError(Exception error) => error is SqliteException or IOException or UnauthorizedAccessException;

    /// <summary>The fault lies in the file's contents, not in the disk. A file without our table gives the plain error.</summary>
    public static bool IsDamage(Exception error) => error is SqliteException { SqliteErrorCode: Error or Corrupt or NotADatabase };

    /// <summary>Throws for a read-only file, which SQLite would open without a word and give a read-only log.</summary>
    public static void CheckWritable(string path)
    {
        foreach (string file in Suffixes.Select(suffix => path + suffix).Where(File.Exists))
            File.OpenHandle(file, FileMode.Open, FileAccess.Write, FileShare.ReadWrite).Dispose();
    }

    /// <summary>
    /// Counts the commits, in the file's header, so that of two states the newer one is known. A file from before the count
    /// is at 0.
    /// </summary>
    public int Generation => _generation ??= Convert.ToInt32(Scalar("PRAGMA user_version"), null);

    /// <summary>Puts a file of exactly these values at the path, in one step: a kill leaves the old file or the new one.</summary>
    public static void Replace(string path, IEnumerable<KeyValuePair<string, object>> values, int generation)
    {
        string draft = path + ".new";
        foreach (string suffix in Suffixes) File.Delete(draft + suffix);
        try
        {
            using (var file = new SaveFile(draft))
            {
                file.Execute("PRAGMA journal_mode = OFF; PRAGMA synchronous = OFF");
                file.Execute("CREATE TABLE preferences (key TEXT PRIMARY KEY, value, checksum INTEGER) WITHOUT ROWID");
                file.Write(values!);
                file.Execute($"PRAGMA user_version = {generation}");
            }
            using (var written = File.OpenWrite(draft)) written.Flush(flushToDisk: true);
        }
        catch (Exception error) when (IsStorageError(error))
        {
            // What was written of the draft would only take the room that a full disk needs for the next try.
            foreach (string suffix in Suffixes) File.Delete(draft + suffix);
            throw;
        }

        // The old file's log would be played into the new one.
        foreach (string suffix in Suffixes.SkipLast(1)) File.Delete(path + suffix);
        File.Move(draft, path, overwrite: true);
    }

    /// <summary>Adds what can be read of a file to <paramref name="values"/>, and tells whether the file is whole.</summary>
    public static bool Read(string path, Dictionary<string, object> values, out int generation)
    {
        generation = 0;
        if (!File.Exists(path)) return false;
        using var file = new SaveFile(path, SqliteOpenMode.ReadOnly);
        bool isWhole = file.Read(values);
        int found = 0;
        Survives(() => found = file.Generation);
        generation = found;
        return isWhole;
    }

    /// <summary>
    /// Reads the bytes of a file that needs no log, in memory: SQLite is given nothing on disk that it could change, and needs
    /// no room there.
    /// </summary>
    public static bool Read(byte[] image, Dictionary<string, object> values, out int generation) =>
        Read(image, values, out generation, out _);

    /// <param name="hasLostRows">Some value of the file could not be had, where one that is not whole may yet give them all.</param>
    public static bool Read(byte[] image, Dictionary<string, object> values, out int generation, out bool hasLostRows)
    {
        int found = 0;
        bool isLost = true;
        bool isWhole = InMemory(image, file =>
        {
            bool isWhole = file.Read(values);
            Survives(() => found = file.Generation);
            isLost = file.HasLostRows;
            return isWhole;
        });
        (generation, hasLostRows) = (found, isLost);
        return isWhole;
    }

    /// <summary>Looks each key up on its own, where a scan would stop at the first page that reads as damaged.</summary>
    public static Dictionary<string, object> Find(byte[] image, IEnumerable<string> keys) => InMemory(image, file =>
    {
        Dictionary<string, object> values = [];
        bool hasChecksums = false;
        if (!Survives(() => hasChecksums = file.HasChecksums)) return values;
        using var select = file.Command($"SELECT {file.Columns} FROM preferences WHERE key = CAST($key AS TEXT)");
        foreach (string key in keys)
        {
            select.Parameters.Clear();
            select.Parameters.AddWithValue("$key", Encoding.UTF8.GetBytes(key));
            Survives(() => ReadRows(select, values, hasChecksums));
        }
        return values;
    });

    private static T InMemory<T>(byte[] image, Func<SaveFile, T> read)
    {
        byte[] copy = [.. image];

        // A header that asks for a log would send SQLite looking for one beside a file that has none.
        if (copy.AsSpan().StartsWith("SQLite format 3\0"u8) && copy.Length >= 20) copy[18] = copy[19] = 1;
        nint memory = Marshal.AllocHGlobal(Math.Max(1, copy.Length));
        try
        {
            Marshal.Copy(copy, 0, memory, copy.Length);
            using var file = new SaveFile(":memory:");
            int result = raw.sqlite3_deserialize(file._connection.Handle, "main", memory, copy.Length, copy.Length,
                raw.SQLITE_DESERIALIZE_READONLY);
            SqliteException.ThrowExceptionForRC(result, file._connection.Handle);
            return read(file);
        }
        finally
        {
            Marshal.FreeHGlobal(memory);
        }
    }

    /// <summary>
    /// Adds what can be read of the file to <paramref name="values"/>, and tells whether that is all it holds. A row whose key
    /// is not a text, whose value is of no kind that is stored, or that does not match its sum, is left out, and the file is not
    /// whole.
    /// </summary>
    public bool Read(Dictionary<string, object> values)
    {
        (bool IsAsWritten, bool IsEveryRowRead) read = default;
        if (Survives(() => read = ReadRows("ASC", values)) && Survives(CheckIntegrity))
        {
            HasLostRows = !read.IsEveryRowRead;
            return read.IsAsWritten;
        }

        // A scan ends at the first bad page; one from the other end reaches what lies behind it.
        HasLostRows = true;
        Survives(() => ReadRows("DESC", values));
        return false;
    }

    /// <summary>
    /// The last <see cref="Read(Dictionary{string, object})"/> left a row out. A row of another type whose sum tells what the
    /// game wrote is not left out, though the file is not whole.
    /// </summary>
    public bool HasLostRows { get; private set; }

    /// <summary>
    /// From here on a commit is an append to the write-ahead log: it outlives the process at once, and a frame need not wait for
    /// the disk. The file is this process's alone, as its data folder is, so the log's index is kept in memory: one in a shared
    /// file would be mapped, and that file cut short by anyone else ends the process with a bus error.
    /// </summary>
    public void BeginWriting()
    {
        Execute("PRAGMA locking_mode = EXCLUSIVE; PRAGMA journal_mode = WAL; PRAGMA synchronous = NORMAL");
        if (!HasChecksums) AddChecksums();
    }

    /// <summary>
    /// One transaction. A null value deletes its key. A text goes in as its bytes, which SQLite keeps to the last one: bound as
    /// a string, a long one loses the NUL characters at its end. A text that UTF-8 cannot hold, as one with half of a surrogate
    /// pair, would come back changed, so it is not stored, and what the key held before stays.
    /// </summary>
    public void Write(IEnumerable<KeyValuePair<string, object?>> changes)
    {
        int generation = Generation == int.MaxValue ? Generation : Generation + 1;
        _generation = null;
        using var transaction = _connection.BeginTransaction();
        using var put = Command(
            "INSERT OR REPLACE INTO preferences VALUES (CAST($key AS TEXT), iif(typeof($value) = 'blob', CAST($value AS TEXT), $value), $checksum)");
        using var delete = Command("DELETE FROM preferences WHERE key = CAST($key AS TEXT)");
        foreach (var (key, value) in changes)
        {
            object? stored = value switch
            {
                null => null,
                int number => (long)number,
                float.NaN => DBNull.Value,
                float number => (double)number,
                string text => Utf8(key, text),
                _ => throw new ArgumentException($"{key} holds a {value.GetType().Name}, which is not stored."),
            };
            if ((value is string && stored is null) || Utf8(key, key) is not { } keyBytes) continue;
            var command = stored is null ? delete : put;
            command.Parameters.Clear();
            command.Parameters.AddWithValue("$key", keyBytes);
            if (stored is not null)
            {
                command.Parameters.AddWithValue("$value", stored);
                command.Parameters.AddWithValue("$checksum", RowChecksum.Of(keyBytes, stored is DBNull ? null : stored));
            }
            command.ExecuteNonQuery();
        }
        Execute($"PRAGMA user_version = {generation}");
        transaction.Commit();
        _generation = generation;
    }

    /// <summary>
    /// Closes the file without playing its log into it. A disk that failed a commit would fail that too, part of the way, and
    /// leave a main file shorter than its header says, which reads as damage though the log still holds it all.
    /// </summary>
    public void KeepLogOnClose() => raw.sqlite3_db_config(_connection.Handle, raw.SQLITE_DBCONFIG_NO_CKPT_ON_CLOSE, 1, out _);

    public void Dispose() => _connection.Dispose();

    private static bool Survives(Action read)
    {
        try
        {
            read();
            return true;
        }
        catch (Exception error) when (IsDamage(error))
        {
            return false;
        }
    }

    private void CheckIntegrity()
    {
        using var check = Command("PRAGMA integrity_check(1)");
        if (check.ExecuteScalar() is string verdict and not "ok") throw new SqliteException(verdict, Corrupt);
    }

    /// <summary>A file from before the sums has no column for them, and every row of it is taken as it reads.</summary>
    private bool HasChecksums =>
        _hasChecksums ??= Convert.ToInt64(Scalar("SELECT count(*) FROM pragma_table_info('preferences') WHERE name = 'checksum'"), null) > 0;

    private string Columns => HasChecksums ? "key, value, checksum" : "key, value";

    /// <summary>
    /// Sums the rows of a file from before the sums, in one transaction that leaves the count alone: the values are the same.
    /// The rows were read whole just before, or the file would have been written anew.
    /// </summary>
    private void AddChecksums()
    {
        using var transaction = _connection.BeginTransaction();
        Execute("ALTER TABLE preferences ADD COLUMN checksum INTEGER");
        List<(byte[] Key, long Checksum)> sums = [];
        using (var select = Command("SELECT key, value FROM preferences"))
        using (var rows = select.ExecuteReader())
        {
            while (rows.Read())
                if (rows.GetValue(0) is string key) sums.Add((Encoding.UTF8.GetBytes(key), RowChecksum.OfRead(key, rows.GetValue(1))));
        }
        using var sum = Command("UPDATE preferences SET checksum = $checksum WHERE key = CAST($key AS TEXT)");
        foreach (var (key, checksum) in sums)
        {
            sum.Parameters.Clear();
            sum.Parameters.AddWithValue("$key", key);
            sum.Parameters.AddWithValue("$checksum", checksum);
            sum.ExecuteNonQuery();
        }
        transaction.Commit();
        _hasChecksums = true;
    }

    private (bool IsAsWritten, bool IsEveryRowRead) ReadRows(string direction, Dictionary<string, object> values)
    {
        using var select = Command($"SELECT {Columns} FROM preferences ORDER BY key {direction}");
        return ReadRows(select, values, HasChecksums);
    }

    /// <returns>Whether every row was taken as it reads, and whether every row was taken at all.</returns>
    private static (bool IsAsWritten, bool IsEveryRowRead) ReadRows(SqliteCommand select, Dictionary<string, object> values, bool hasChecksums)
    {
        bool isAsWritten = true, isEveryRowRead = true;
        using var rows = select.ExecuteReader();
        while (rows.Read())
        {
            object stored = rows.GetValue(1);
            object? value = stored switch
            {
                long number and >= int.MinValue and <= int.MaxValue => (int)number,
                double number => (float)number,
                DBNull => float.NaN,
                var other => other as string,
            };

            // A row that another program wrote without a sum is taken as it reads.
            bool isSound = !hasChecksums || rows.GetValue(2) is not long checksum || rows.GetValue(0) is not string name
                || checksum == RowChecksum.OfRead(name, stored);
            if (rows.GetValue(0) is string key && value is not null && isSound)
            {
                values[key] = value;
                continue;
            }
            isAsWritten = false;
            if (hasChecksums && rows.GetValue(2) is long sum && Retyped(rows.GetValue(0), stored, sum) is var (mendedKey, mended))
                values[mendedKey] = mended;
            else
                isEveryRowRead = false;
        }
        return (isAsWritten, isEveryRowRead);
    }

    /// <summary>
    /// Another program may give a row another type and leave its bytes: a key or a text as a blob, a number as its digits. Of
    /// the values that the bytes could stand for, the one that the row's sum was taken of is what the game wrote; the rest of the
    /// state was written with it, which a value from an older file would not have been.
    /// </summary>
    private static (string Key, object Value)? Retyped(object storedKey, object storedValue, long sum)
    {
        if ((storedKey as string ?? Text(storedKey)) is not { } key) return null;
        byte[] keyBytes = Encoding.UTF8.GetBytes(key);
        List<(object? Stored, object Value)> readings = [];
        switch (storedValue)
        {
            case long number and >= int.MinValue and <= int.MaxValue: readings.Add((number, (int)number)); break;
            case double number: readings.Add((number, (float)number)); break;
            case DBNull: readings.Add((null, float.NaN)); break;
        }
        if ((storedValue as string ?? Text(storedValue)) is { } text)
        {
            readings.Add((Encoding.UTF8.GetBytes(text), text));
            if (long.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out long integer) && integer is >= int.MinValue and <= int.MaxValue)
                readings.Add((integer, (int)integer));
            if (double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out double real))
                readings.Add(((double)(float)real, (float)real));
        }
        foreach (var (stored, value) in readings)
            if (RowChecksum.Of(keyBytes, stored) == sum) return (key, value);
        return null;
    }

    private static string? Text(object stored)
    {
        try
        {
            return stored is byte[] bytes ? StrictUtf8.GetString(bytes) : null;
        }
        catch (DecoderFallbackException)
        {
            return null;
        }
    }

    private static byte[]? Utf8(string key, string text)
    {
        try
        {
            return StrictUtf8.GetBytes(text);
        }
        catch (EncoderFallbackException)
        {
            Log.Error($"{LogText.Quote(key)} is not saved: its text {LogText.Quote(text)} is not valid Unicode.");
            return null;
        }
    }

    private void Execute(string sql)
    {
        using var command = Command(sql);
        command.ExecuteNonQuery();
    }

    private object? Scalar(string sql)
    {
        using var command = Command(sql);
        return command.ExecuteScalar();
    }

    private SqliteCommand Command(string sql)
    {
        var command = _connection.CreateCommand();
        command.CommandText = sql;
        return command;
    }
}
