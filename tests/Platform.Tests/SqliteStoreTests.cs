/*
 * Drives the store through whole sessions on real files: open it in the host's data folder, change
 * values, commit, close. Between sessions the tests damage the files or plant triggers in the
 * database, then check what the next session reads, which files are kept and which notices appear.
 * An open store holds its file alone, so Sql works only between sessions, and a running store is
 * looked into through Peek, which reads a copy.
 */
using Microsoft.Data.Sqlite;

namespace Vantoria.Platform.Tests;

public sealed class SqliteStoreTests : IDisposable
{
    private const int PageSize = 4096;

    private readonly HeadlessHost _host = HeadlessHost.With();
    private readonly SteppedClock _clock = new();

    private string Folder => _host.DataDirectory;

    private string SavePath => Path.Combine(Folder, "save.db");

    private string BackupPath => Path.Combine(Folder, "save.backup.db");

    [Fact]
    public void Values_come_back_in_their_own_kind()
    {
        Dictionary<string, object> written;
        using (var store = Open())
        {
            store.SetInt("int", int.MinValue);
            // A whole float has to stay a float and digits have to stay text, though SQLite could
            // store either as an integer.
            store.SetFloat("whole float", 3);
            store.SetFloat("tenth", 0.1f);
            store.SetFloat("nan", float.NaN);
            store.SetString("digits", "12");
            store.SetString("'; DROP TABLE preferences; --", "日本\0語");
            store.SetString("cut", new string('a', 214) + new string('\0', 307));
            store.SetString("nul", "\0");
            store.SetString("key ending in nul\0", "\0\u00e9\0");
            store.SetString("gone", "");
            store.Commit();
            store.Delete("gone");
            store.Commit();
            written = new(store.Values);
            // Set after the snapshot was taken and never committed, so closing the store must not
            // write it.
            store.SetInt("half a frame", 1);
        }

        using var reopened = Open();
        Assert.Equal(written, reopened.Values);
        Assert.Empty(App.Notices);
    }

    /// <summary>UTF-8 has no bytes for half of a surrogate pair: stored, it would come back as another character.</summary>
    [Fact]
    public void A_text_that_the_file_cannot_hold_is_refused_with_a_log_line()
    {
        List<string> logged = [];
        void Note(LogEntry entry) => logged.Add(entry.Message);
        Log.Written += Note;
        try
        {
            using (var store = Open())
            {
                store.SetString("name", "Ann");
                store.Commit();
                // The last character is half of a pair. The refusal covers this one value: the
                // earlier "Ann" stays in the file, and the level from the same commit is still
                // stored.
                store.SetString("name", "Ann\ud83d");
                store.SetInt("level", 2);
                store.Commit();
            }

            using var reopened = Open();
            Assert.Equal(new Dictionary<string, object> { ["name"] = "Ann", ["level"] = 2 }, reopened.Values);
            Assert.Contains(logged, line => line.StartsWith("\"name\" is not saved", StringComparison.Ordinal));
            Assert.Empty(App.Notices);
        }
        finally
        {
            Log.Written -= Note;
        }
    }

    [Fact]
    public void A_commit_is_in_the_files_before_the_store_is_closed()
    {
        using var store = Open();
        store.SetInt("level", 7);
        store.Commit();

        string killed = Directory.CreateDirectory(Path.Combine(Folder, "killed")).FullName;
        // Copying the files while the store is open gives what a killed process would leave
        // behind. GetFiles does not descend into subfolders, so the new folder is not among its
        // results.
        foreach (string file in Directory.GetFiles(Folder)) File.Copy(file, Path.Combine(killed, Path.GetFileName(file)));
        using var survivor = SqliteStore.Open(killed, _clock);
        Assert.Equal(7, survivor.GetInt("level"));
        Assert.Empty(App.Notices);
    }

    /// <summary>
    /// In turn: the first page overwritten, the second page overwritten behind an intact first one,
    /// the file cut 100 bytes into its second page, and an empty file, which SQLite itself would
    /// take for a new database. The saved file must have at least two pages, or Spoil throws.
    /// </summary>
    [Theory]
    [InlineData(0, PageSize, 2 * PageSize)]
    [InlineData(PageSize, PageSize, 2 * PageSize)]
    [InlineData(0, 0, PageSize + 100)]
    [InlineData(0, 0, 0)]
    public void A_damaged_file_is_kept_and_the_backup_takes_its_place(int spoilFrom, int spoilCount, int keptLength)
    {
        Save(store => store.SetInt("level", 7));
        byte[] damaged = Spoil(SavePath, spoilFrom, spoilCount, keptLength);

        Save(store => Assert.Equal(7, store.GetInt("level")));
        Assert.Equal(damaged, File.ReadAllBytes(Assert.Single(Directory.GetFiles(Folder, "save.damaged-*.db"))));
        // A third session must find a healthy file: were the damage still there, a second notice
        // would break the check for a single one.
        Save(store => Assert.Equal(7, store.GetInt("level")));
        Assert.Contains("restored", Assert.Single(App.Notices));
    }

    [Fact]
    public void What_is_still_readable_is_newer_than_the_backup_and_wins()
    {
        void Fill(SqliteStore store, char filling)
        {
            // 400 values of 200 characters come to 80,000 bytes, about 20 pages of 4096, so the
            // page at index 10 that is spoilt later lies among the rows.
            for (int key = 0; key < 400; key++) store.SetString($"key {key:000}", new string(filling, 200));
        }
        Save(store => Fill(store, 'o'));
        byte[] olderBackup = File.ReadAllBytes(BackupPath);
        Save(store => Fill(store, 'n'));
        // The backup from the first session is put back, so each value tells its source: n from
        // the damaged save, o from the backup.
        File.WriteAllBytes(BackupPath, olderBackup);
        Spoil(SavePath, 10 * PageSize, PageSize);

        using var recovered = Open();
        Assert.Equal(400, recovered.Values.Count);
        // At most 399 shows that the spoilt page did cost some rows, and at least 350 that the
        // others were read from the save. The full count of 400 means that the backup filled the
        // gap.
        Assert.InRange(recovered.Values.Values.Count(value => value is string and ['n', ..]), 350, 399);
    }

    [Fact]
    public void A_spoilt_page_without_a_backup_is_told_as_progress_that_could_not_be_read()
    {
        Save(store =>
        {
            for (int key = 0; key < 400; key++) store.SetString($"key {key:000}", new string('o', 200));
        });
        File.Delete(BackupPath);
        Spoil(SavePath, 10 * PageSize, PageSize);

        using var recovered = Open();
        Assert.InRange(recovered.Values.Count, 1, 399);
        Assert.Equal("Your save file was damaged. Some of your progress could not be read, and the rest was restored.",
            Assert.Single(App.Notices));
    }

    [Fact]
    public void With_the_backup_damaged_too_the_game_starts_anew_and_keeps_both()
    {
        Save(store => store.SetInt("level", 7));
        Spoil(SavePath, 0, PageSize);
        Spoil(BackupPath, 0, PageSize);

        Save(store => Assert.Empty(store.Values));
        Assert.Equal(2, Directory.GetFiles(Folder, "*.damaged-*.db").Length);
        Assert.DoesNotContain("restored", Assert.Single(App.Notices));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_failed_write_stores_nothing_is_told_once_and_is_tried_again(bool quitsFirst)
    {
        // The running game holds its file alone, so the failure is set up before and ends with a value that it lets through.
        Save(_ => { });
        // RAISE(FAIL) does not undo rows written earlier in the same transaction, so a store that
        // did not roll back could leave the level behind without the reward.
        Sql("CREATE TRIGGER full BEFORE INSERT ON preferences WHEN NEW.value = 'full' BEGIN SELECT RAISE(FAIL, 'full'); END");
        using (var store = Open())
        {
            store.SetInt("level", 2);
            store.SetString("reward", "full");
            for (int second = 0; second <= 6; second++, _clock.Seconds++) store.Commit();
            Assert.Equal(0L, Peek("SELECT count(*) FROM preferences"));
            Assert.Equal(2, store.GetInt("level"));

            store.SetString("reward", "room");
            if (!quitsFirst)
            {
                // After five more seconds the write has to be due again. In the other case no
                // further commit comes, and closing the store has to write both values.
                _clock.Seconds += 5;
                store.Commit();
                Assert.Equal(2L, Peek("SELECT count(*) FROM preferences"));
            }
        }
        Assert.Equal(2L, Sql("SELECT count(*) FROM preferences"));
        Assert.Single(App.Notices);
    }

    [Fact]
    public void A_file_that_goes_bad_under_the_game_is_written_anew_from_memory()
    {
        // A trigger on a missing table fails the write as the missing table itself would, but only when it is written.
        Save(store => store.SetInt("level", 7));
        Sql("CREATE TRIGGER bad BEFORE INSERT ON preferences WHEN NEW.key = 'tokens' BEGIN SELECT * FROM gone; END");
        Save(store => store.SetInt("tokens", 1));
        Assert.Equal(2L, Sql("SELECT count(*) FROM preferences"));
        // The planted trigger is gone, which shows that the file was built again and not just
        // written to once more.
        Assert.Equal(0L, Sql("SELECT count(*) FROM sqlite_schema WHERE type = 'trigger'"));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_log_index_may_be_cut_off_or_made_read_only_under_the_running_game(bool isReadOnly)
    {
        string index = SavePath + "-shm";
        using (var store = Open())
        {
            store.SetInt("level", 1);
            store.Commit();
            File.WriteAllBytes(index, []);
            if (isReadOnly) File.SetAttributes(index, FileAttributes.ReadOnly);
            for (int level = 2; level <= 50; level++)
            {
                store.SetInt("level", level);
                store.Commit();
            }
        }

        using var reopened = Open();
        Assert.Equal(50, reopened.GetInt("level"));
        Assert.Empty(App.Notices);
    }

    [Fact]
    public void A_data_folder_serves_one_game_at_a_time()
    {
        using (DataFolder.Open(Folder))
            Assert.Contains("already running", Assert.Throws<StartupException>(() => DataFolder.Open(Folder)).Message);
        DataFolder.Open(Folder).Dispose();
    }

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Overwrites count bytes from an offset, then cuts the file to keptLength, and returns the
    /// bytes written so that a test can compare them with the file kept aside. Both ranges must lie
    /// inside the file or slicing throws; a count of 0 only cuts.
    /// </summary>
    private static byte[] Spoil(string path, int from, int count, int? keptLength = null)
    {
        byte[] bytes = File.ReadAllBytes(path);
        bytes.AsSpan(from, count).Fill(0xAB);
        bytes = bytes[..(keptLength ?? bytes.Length)];
        File.WriteAllBytes(path, bytes);
        return bytes;
    }

    private SqliteStore Open() => SqliteStore.Open(Folder, _clock);

    /// <summary>
    /// One full session. The commit comes before the store is closed, and tests count on a backup
    /// file being there afterwards.
    /// </summary>
    private void Save(Action<SqliteStore> play)
    {
        using var store = Open();
        play(store);
        store.Commit();
    }

    private object? Sql(string text)
    {
        // Without pooling the connection lets go of the file when it is disposed; a pooled one
        // could keep it open and bar the next session. Counts come back as long, hence 0L and 2L
        // in the tests.
        using var connection = new SqliteConnection($"Data Source={SavePath};Pooling=false");
        connection.Open();
        using var command = new SqliteCommand(text, connection);
        return command.ExecuteScalar();
    }

    /// <summary>Reads a copy of the files, as the running game holds the save alone.</summary>
    private object? Peek(string text)
    {
        string copy = Directory.CreateDirectory(Path.Combine(Folder, "peek")).FullName;
        // The write-ahead log can hold commits that are not yet in the main file, and SQLite finds
        // it only by the matching name next to the database.
        foreach (string suffix in new[] { "-wal", "" })
            if (File.Exists(SavePath + suffix)) File.Copy(SavePath + suffix, Path.Combine(copy, "save.db" + suffix), overwrite: true);
        using var connection = new SqliteConnection($"Data Source={Path.Combine(copy, "save.db")};Pooling=false");
        connection.Open();
        using var command = new SqliteCommand(text, connection);
        return command.ExecuteScalar();
    }

    /// <summary>
    /// One tick is one second, so elapsed time is the plain difference of Seconds. Only timestamps
    /// are stepped: the date and timers still come from the system.
    /// </summary>
    private sealed class SteppedClock : TimeProvider
    {
        public long Seconds { get; set; }

        public override long TimestampFrequency => 1;

        public override long GetTimestamp() => Seconds;
    }
}
