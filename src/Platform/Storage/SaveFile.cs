using System.Runtime.InteropServices;
using Microsoft.Data.Sqlite;
using SQLitePCL;

namespace Vantoria.Platform;

/// <summary>One SQLite file of keys and values. An int is an INTEGER, a float a REAL (NULL for NaN), a string TEXT.</summary>
internal sealed class SaveFile : IDisposable
{
    private const int Error = 1, Corrupt = 11, NotADatabase = 26;

    private readonly SqliteConnection _connection;
    private int? _generation;

    public SaveFile(string path, SqliteOpenMode mode = SqliteOpenMode.ReadWriteCreate)
    {
        var settings = new SqliteConnectionStringBuilder { DataSource = path, Mode = mode, Pooling = false, DefaultTimeout = 1 };
        _connection = new SqliteConnection(settings.ToString());
        _connection.Open();
    }

    /// <summary>The ending of the file that SQLite shares a log's index in, mapped into memory, with other processes.</summary>
    public const string IndexSuffix = "-shm";

    /// <summary>The endings of the files that make up one database, the main file last.</summary>
    public static IReadOnlyList<string> Suffixes { get; } = ["-wal", IndexSuffix, "-journal", ""];

    public static bool IsStorageError(Exception error) => error is SqliteException or IOException or UnauthorizedAccessException;

    /// <summary>The fault lies in the file's contents, not in the disk. A file without our table gives the plain error.</summary>
    public static bool IsDamage(Exception error) => error is SqliteException { SqliteErrorCode: Error or Corrupt or NotADatabase };

    /// <summary>
    /// Throws for a read-only file, which SQLite would open without a word and give a read-only log. The log's index is left
    /// out: the game never uses it, and a reader rebuilds it.
    /// </summary>
    public static void CheckWritable(string path)
    {
        foreach (string file in Suffixes.Except([IndexSuffix]).Select(suffix => path + suffix).Where(File.Exists))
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
        using (var file = new SaveFile(draft))
        {
            file.Execute("PRAGMA journal_mode = OFF; PRAGMA synchronous = OFF");
            file.Execute("CREATE TABLE preferences (key TEXT PRIMARY KEY, value) WITHOUT ROWID");
            file.Write(values!);
            file.Execute($"PRAGMA user_version = {generation}");
        }
        using (var written = File.OpenWrite(draft)) written.Flush(flushToDisk: true);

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
    public static bool Read(byte[] image, Dictionary<string, object> values, out int generation)
    {
        int found = 0;
        bool isWhole = InMemory(image, file =>
        {
            bool isWhole = file.Read(values);
            Survives(() => found = file.Generation);
            return isWhole;
        });
        generation = found;
        return isWhole;
    }

    /// <summary>Looks each key up on its own, where a scan would stop at the first page that reads as damaged.</summary>
    public static Dictionary<string, object> Find(byte[] image, IEnumerable<string> keys) => InMemory(image, file =>
    {
        Dictionary<string, object> values = [];
        using var select = file.Command("SELECT key, value FROM preferences WHERE key = $key");
        foreach (string key in keys)
        {
            select.Parameters.Clear();
            select.Parameters.AddWithValue("$key", key);
            Survives(() => ReadRows(select, values));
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

    /// <inheritdoc cref="Read(string, Dictionary{string, object}, out int)"/>
    public bool Read(Dictionary<string, object> values)
    {
        if (Survives(() => ReadRows("ASC", values)) && Survives(CheckIntegrity)) return true;

        // A scan ends at the first bad page; one from the other end reaches what lies behind it.
        Survives(() => ReadRows("DESC", values));
        return false;
    }

    /// <summary>
    /// From here on a commit is an append to the write-ahead log: it outlives the process at once, and a frame need not wait for
    /// the disk. The file is this process's alone, as its data folder is, so the log's index is kept in memory: one in a shared
    /// file would be mapped, and that file cut short by anyone else ends the process with a bus error.
    /// </summary>
    public void BeginWriting() => Execute("PRAGMA locking_mode = EXCLUSIVE; PRAGMA journal_mode = WAL; PRAGMA synchronous = NORMAL");

    /// <summary>One transaction. A null value deletes its key.</summary>
    public void Write(IEnumerable<KeyValuePair<string, object?>> changes)
    {
        int generation = Generation == int.MaxValue ? Generation : Generation + 1;
        _generation = null;
        using var transaction = _connection.BeginTransaction();
        using var put = Command("INSERT OR REPLACE INTO preferences VALUES ($key, $value)");
        using var delete = Command("DELETE FROM preferences WHERE key = $key");
        foreach (var (key, value) in changes)
        {
            var command = value is null ? delete : put;
            command.Parameters.Clear();
            command.Parameters.AddWithValue("$key", key);
            if (value is not null) command.Parameters.AddWithValue("$value", value is float.NaN ? DBNull.Value : value);
            command.ExecuteNonQuery();
        }
        Execute($"PRAGMA user_version = {generation}");
        transaction.Commit();
        _generation = generation;
    }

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

    private void ReadRows(string direction, Dictionary<string, object> values)
    {
        using var select = Command($"SELECT key, value FROM preferences ORDER BY key {direction}");
        ReadRows(select, values);
    }

    private static void ReadRows(SqliteCommand select, Dictionary<string, object> values)
    {
        using var rows = select.ExecuteReader();
        while (rows.Read())
        {
            object? value = rows.GetValue(1) switch
            {
                long number and >= int.MinValue and <= int.MaxValue => (int)number,
                double number => (float)number,
                DBNull => float.NaN,
                var other => other as string,
            };
            if (rows.GetValue(0) is string key && value is not null) values[key] = value;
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
