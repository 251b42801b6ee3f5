using Microsoft.Data.Sqlite;

namespace Vantoria.Playtest;

/// <summary>What SQLite alone reads from a main file and its log, and whether it found them whole.</summary>
internal sealed record Reading(Dictionary<string, string> Values, bool IsWhole);

/// <summary>
/// Reads copies of save files with SQLite and nothing of the game, so that the killer knows what a folder holds before the
/// game's own recovery has touched it.
/// </summary>
internal static class SaveReader
{
    /// <summary>Reads the folder's save.db and its log as they are; the index (-shm) is left out, as SQLite can rebuild it.</summary>
    public static Reading ReadFolder(string folder)
    {
        string main = Path.Combine(folder, "save.db");
        return Read(File.Exists(main) ? File.ReadAllBytes(main) : null, ReadLog(folder));
    }

    public static byte[]? ReadLog(string folder) =>
        File.Exists(Path.Combine(folder, "save.db-wal")) ? File.ReadAllBytes(Path.Combine(folder, "save.db-wal")) : null;

    /// <param name="main">Null for a missing file, which reads as empty and not whole.</param>
    /// <param name="log">Null for none.</param>
    public static Reading Read(byte[]? main, byte[]? log)
    {
        if (main is null) return new([], IsWhole: false);
        var scratch = Directory.CreateTempSubdirectory("vantoria-read-");
        try
        {
            string path = Path.Combine(scratch.FullName, "save.db");
            File.WriteAllBytes(path, main);
            if (log is not null) File.WriteAllBytes(path + "-wal", log);
            Dictionary<string, string> values = [];
            using var connection = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = path, Pooling = false }.ToString());
            bool isWhole = Survives(connection.Open);
            isWhole = isWhole && Survives(() => Scan(connection, "ASC", values)) && Survives(() => CheckIntegrity(connection));
            if (!isWhole) Survives(() => Scan(connection, "DESC", values));
            return new(values, isWhole);
        }
        finally
        {
            scratch.Delete(recursive: true);
        }
    }

    /// <summary>Closes the save as a game that quits does: its log is played into save.db, and the log and index are deleted.</summary>
    public static void Close(string folder)
    {
        string path = Path.Combine(folder, "save.db");
        using var connection = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = path, Pooling = false }.ToString());
        connection.Open();
        using var checkpoint = new SqliteCommand("PRAGMA wal_checkpoint(TRUNCATE)", connection);
        checkpoint.ExecuteNonQuery();
    }

    private static bool Survives(Action read)
    {
        try
        {
            read();
            return true;
        }
        catch (SqliteException)
        {
            return false;
        }
    }

    // As the game reads a row: an INTEGER beyond an int, or a BLOB, is no value of its.
    private static void Scan(SqliteConnection connection, string direction, Dictionary<string, string> values)
    {
        using var select = new SqliteCommand($"SELECT key, value FROM preferences ORDER BY key {direction}", connection);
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
            if (rows.GetValue(0) is string key && value is not null) values[key] = StoredValues.Encode(value);
        }
    }

    private static void CheckIntegrity(SqliteConnection connection)
    {
        using var check = new SqliteCommand("PRAGMA integrity_check(1)", connection);
        if (check.ExecuteScalar() is not "ok") throw new SqliteException("The file is not whole.", 11);
    }
}
