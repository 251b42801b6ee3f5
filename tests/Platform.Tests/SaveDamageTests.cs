using System.Text;
using Microsoft.Data.Sqlite;

namespace Vantoria.Platform.Tests;

/// <summary>What a relaunch makes of the files that a killed game left, once they are damaged.</summary>
public sealed class SaveDamageTests : IDisposable
{
    private const int PageSize = 4096, LogHeader = 32, Frame = 24 + PageSize;

    private readonly HeadlessHost _host = HeadlessHost.With();

    /// <summary>What the store held after each commit of the last session, before it was killed.</summary>
    private readonly List<Dictionary<string, object>> _commits = [];

    /// <summary>What the last session began with, which is also what its backup holds.</summary>
    private Dictionary<string, object> _launched = [];

    private string Folder => _host.DataDirectory;

    private string SavePath => Path.Combine(Folder, "save.db");

    private string LogPath => SavePath + "-wal";

    private string[] Kept => Directory.GetFiles(Folder, "save.damaged-*");

    [Theory]
    [InlineData(0)]
    [InlineData(PageSize + 100)]
    [InlineData(PageSize)]
    public void A_cut_off_main_file_is_played_back_from_its_log(int length)
    {
        PlayAndKill();
        byte[] log = File.ReadAllBytes(LogPath);
        Cut(SavePath, length);

        using var store = Open();
        Assert.Equal(_commits[^1], store.Values);
        Assert.Equal("Your save file was damaged. Your progress was restored.", Assert.Single(App.Notices));
        Assert.Equal(log, File.ReadAllBytes(Assert.Single(Kept, file => file.EndsWith("-wal", StringComparison.Ordinal))));
        Assert.Equal(length, new FileInfo(Assert.Single(Kept, file => file.EndsWith(".db", StringComparison.Ordinal))).Length);
    }

    /// <summary>
    /// What lay past the cut reads as zeros, so a value on a page that the cut went through may come back with its end zeroed;
    /// the backup's copy stands in for it.
    /// </summary>
    [Theory]
    [InlineData(PageSize)]
    [InlineData((10 * PageSize) + 2000)]
    [InlineData((20 * PageSize) + 1420)]
    [InlineData((21 * PageSize) - 10)]
    public void A_main_file_cut_short_loses_no_more_than_the_cut_pages_held(int length)
    {
        PlayAndKill(earlierKeys: 400);
        Cut(SavePath, length);

        // The page held the root of the table, so what the log added cannot be reached, and the backup stands in.
        using var store = Open();
        Assert.Superset(_launched.Keys.ToHashSet(), store.Values.Keys.ToHashSet());
        Assert.All(store.Values, found => Assert.Contains(found.Value, new[] { _commits[^1][found.Key], _launched.GetValueOrDefault(found.Key) }));
        Assert.Equal("Your save file was damaged. Some of your progress could not be read, and the rest was restored.",
            Assert.Single(App.Notices));
    }

    /// <summary>
    /// A byte spoilt in the file header or in the header of a page of keys, of a file that a clean close left or beside a killed
    /// log. SQLite keeps no checksum of a page, so a byte spoilt within a stored value reads as a different value.
    /// </summary>
    [Theory]
    [InlineData(false, 0)]
    [InlineData(false, 3 * PageSize)]
    [InlineData(true, 3 * PageSize)]
    public void A_spoilt_byte_in_the_main_file_costs_no_more_than_its_page(bool isKilled, int at)
    {
        PlayAndKill(earlierKeys: 400);
        if (!isKilled) Open().Dispose();
        byte[] spoilt = Flip(SavePath, at);

        using var store = Open();
        Assert.Equal(spoilt, File.ReadAllBytes(Assert.Single(Kept, file => file.EndsWith(".db", StringComparison.Ordinal))));
        if (isKilled)
        {
            Assert.All(store.Values, found => Assert.Contains(found.Value, new[] { _commits[^1][found.Key], _launched.GetValueOrDefault(found.Key) }));
            Assert.Equal("Your save file was damaged. Some of your progress could not be read, and the rest was restored.",
                Assert.Single(App.Notices));
        }
        else
        {
            Assert.Equal(_commits[^1], store.Values);
            Assert.Equal("Your save file was damaged. Your progress was restored.", Assert.Single(App.Notices));
        }
    }

    /// <summary>
    /// Where a byte is spoilt: in the log's header, or in a frame (its first or last) at an offset into it. A frame whose page a
    /// later commit writes again costs nothing; the first frame of each commit holds the first page, and with 400 keys the second
    /// holds a page of keys that no later commit touches. With 5 keys each commit is two frames, so the last but one holds the first
    /// page of the last commit, and its count with it.
    /// </summary>
    [Theory]
    [InlineData(null, 20, 5, 3)]
    [InlineData(0, 3, 5, 0)]
    [InlineData(0, 100, 5, 0)]
    [InlineData(1, 24 + 200, 400, 3)]
    [InlineData(-2, 24 + 200, 5, 1)]
    [InlineData(-1, 10, 5, 1)]
    [InlineData(-1, 24 + 200, 5, 1)]
    [InlineData(-1, 24 + PageSize - 1, 5, 1)]
    public void A_spoilt_log_is_kept_and_what_it_lost_is_told(int? frame, int offset, int earlierKeys, int lostCommits)
    {
        PlayAndKill(earlierKeys);
        int frames = (int)((new FileInfo(LogPath).Length - LogHeader) / Frame);
        int at = frame is { } index ? LogHeader + ((index + frames) % frames * Frame) + offset : offset;
        byte[] spoilt = Flip(LogPath, at);

        using var store = Open();
        Assert.Equal(lostCommits == _commits.Count ? _launched : _commits[^(lostCommits + 1)], store.Values);
        Assert.EndsWith(lostCommits == 0 ? "Your progress was restored." : "could not be read, and the rest was restored.",
            Assert.Single(App.Notices));
        Assert.Equal(spoilt, File.ReadAllBytes(Assert.Single(Kept, file => file.EndsWith("-wal", StringComparison.Ordinal))));
    }

    /// <summary>
    /// A cut that takes only bytes no value lay in, at the end of a freed page, leaves every value readable, but the file is
    /// shorter than its pages: it is set aside and written anew at once, so that a plain kill after it is no damage.
    /// </summary>
    [Fact]
    public void A_main_file_cut_where_it_held_nothing_is_written_anew_at_once()
    {
        var quit = PlayAndQuit(store =>
        {
            for (int key = 0; key < 40; key++) store.SetString($"junk {key:00}", new string('j', 1000));
            store.Commit();
            for (int key = 0; key < 40; key++) store.Delete($"junk {key:00}");
        });
        Assert.True(Convert.ToInt64(Scalar(SavePath, "PRAGMA freelist_count"), null) > 0);
        Cut(SavePath, (int)new FileInfo(SavePath).Length - 2);

        using (var store = Open())
        {
            Assert.Equal(quit, store.Values);
            Assert.Equal("Your save file was damaged. Your progress was restored.", Assert.Single(App.Notices));
            Assert.Single(Kept);
        }
        App.Notices.Clear();
        PlayAndKill();

        using var again = Open();
        Assert.Equal(_commits[^1], again.Values);
        Assert.Empty(App.Notices);
        Assert.Single(Kept);
    }

    /// <summary>
    /// The main file holds a spoilt row on a page that the log wrote again, so the save opened whole and was backed up. The log
    /// then loses its end, commits after the backup with it, and the spoilt row shows: the backup stands in, and what came
    /// after it is gone, which the player is told.
    /// </summary>
    [Fact]
    public void A_backup_newer_than_a_spoilt_save_whose_log_was_cut_is_not_called_everything()
    {
        PlayAndQuit();
        Killed(store => store.SetString("prize", "Dog"));
        byte[] main = File.ReadAllBytes(SavePath);
        main[main.AsSpan().IndexOf("Cat"u8) + 1] ^= 0x01;
        File.WriteAllBytes(SavePath, main);
        Dictionary<string, object> backedUp = [];
        Killed(store =>
        {
            backedUp = new(store.Values);
            for (int frame = 1; frame <= 3; frame++)
            {
                store.SetInt("level", 10 + frame);
                store.Commit();
            }
        });
        Cut(LogPath, LogHeader + 100);

        using var store = Open();
        Assert.Equal(backedUp, store.Values);
        Assert.Equal("Your save file was damaged. Some of your progress could not be read, and the rest was restored.",
            Assert.Single(App.Notices));
    }

    [Fact]
    public void A_frame_cut_short_by_the_kill_is_dropped_without_a_word()
    {
        PlayAndKill();
        Cut(LogPath, (int)new FileInfo(LogPath).Length - 100);

        using var store = Open();
        Assert.Equal(_commits[^2], store.Values);
        Assert.Empty(App.Notices);
        Assert.Empty(Kept);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_log_index_may_be_missing_or_read_only(bool isReadOnly)
    {
        PlayAndKill();
        string index = SavePath + "-shm";
        File.Delete(index);
        if (isReadOnly)
        {
            File.WriteAllBytes(index, new byte[32768]);
            File.SetAttributes(index, FileAttributes.ReadOnly);
        }

        using var store = Open();
        Assert.Equal(_commits[^1], store.Values);
        Assert.Empty(App.Notices);
    }

    [Fact]
    public void A_backup_newer_than_what_a_spoilt_log_still_gives_takes_its_place()
    {
        PlayAndKill(earlierKeys: 400);
        PlayAndKill();
        Flip(LogPath, LogHeader + Frame + 24 + 200);

        using var store = Open();
        Assert.Equal(_launched, store.Values);
        Assert.Contains("could not be read", Assert.Single(App.Notices));
    }

    /// <summary>Whole or spoilt, the main file tells that a log took it further, and that log may have gone past the backup.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Without_its_log_a_save_older_than_the_backup_gives_way_to_it(bool isSpoilt)
    {
        PlayAndKill(earlierKeys: isSpoilt ? 400 : 0);
        PlayAndKill();
        File.Delete(LogPath);
        if (isSpoilt) Flip(SavePath, 3 * PageSize);

        using var store = Open();
        Assert.Equal(_launched, store.Values);
        Assert.Contains("could not be read", Assert.Single(App.Notices));
        Assert.Single(Kept, file => file.EndsWith(".db", StringComparison.Ordinal));
    }

    [Fact]
    public void A_save_from_before_the_commits_were_counted_opens_with_all_its_values()
    {
        Dictionary<string, object> values = new() { ["level"] = 12, ["name"] = "Ann", ["volume"] = 0.5f };
        using (var old = new SqliteConnection($"Data Source={SavePath};Pooling=false"))
        {
            old.Open();
            using var create = new SqliteCommand(
                "PRAGMA journal_mode = WAL; CREATE TABLE preferences (key TEXT PRIMARY KEY, value) WITHOUT ROWID;"
                + "INSERT INTO preferences VALUES ('level', 12), ('name', 'Ann'), ('volume', 0.5)", old);
            create.ExecuteNonQuery();
            File.Copy(LogPath, LogPath + ".left");
        }
        File.Move(LogPath + ".left", LogPath);

        using (var store = Open()) Assert.Equal(values, store.Values);
        using (var store = Open()) Assert.Equal(values, store.Values);
        Assert.Empty(App.Notices);
    }

    /// <summary>
    /// Another program left the rows with their key or value of another type: each reads as no value of the game's. The backup
    /// of the same count holds them all, and is not written over with the rest.
    /// </summary>
    [Theory]
    [InlineData("key = CAST(key AS BLOB)")]
    [InlineData("value = CAST(value AS BLOB)")]
    [InlineData("key = CAST(key AS BLOB), value = CAST(value AS BLOB)")]
    [InlineData("value = 1 << 40 WHERE key = 'level'")]
    public void Rows_of_another_type_are_damage_and_the_backup_holds_them(string change)
    {
        var quit = PlayAndQuit();
        Sql(SavePath, $"UPDATE preferences SET {change}");
        byte[] changed = File.ReadAllBytes(SavePath);

        using (var store = Open())
        {
            Assert.Equal(quit, store.Values);
            Assert.Equal("Your save file was damaged. Your progress was restored.", Assert.Single(App.Notices));
            Assert.Equal(changed, File.ReadAllBytes(Assert.Single(Kept)));
        }
        App.Notices.Clear();
        using var again = Open();
        Assert.Equal(quit, again.Values);
        Assert.Empty(App.Notices);
    }

    [Fact]
    public void Rows_of_another_type_without_a_backup_are_told_as_progress_that_could_not_be_read()
    {
        var quit = PlayAndQuit();
        File.Delete(BackupPath);
        Sql(SavePath, "UPDATE preferences SET value = CAST('two' AS BLOB) WHERE key = 'level'");
        quit.Remove("level");

        using var store = Open();
        Assert.Equal(quit, store.Values);
        Assert.Equal("Your save file was damaged. Some of your progress could not be read, and the rest was restored.",
            Assert.Single(App.Notices));
    }

    /// <summary>
    /// The rows of a file newer than the backup are given another type, each as its bytes are: the sum of each row tells which
    /// value it stood for, so the newer state comes back whole. From the backup, those values would go back to an older frame
    /// while the rest stayed at the newer one.
    /// </summary>
    [Theory]
    [InlineData("key = CAST(key AS BLOB), value = CAST(value AS BLOB)", "level")]
    [InlineData("value = CAST(value AS TEXT)", "level")]
    [InlineData("value = CAST(value AS BLOB)", "volume")]
    [InlineData("key = CAST(key AS BLOB), value = CAST(value AS BLOB)", "prize")]
    [InlineData("key = CAST(key AS BLOB), value = CAST(value AS BLOB)", "nan")]
    public void Rows_of_another_type_give_back_the_values_that_their_sums_were_taken_of(string change, string key)
    {
        PlayAndQuit();
        Dictionary<string, object> played = [];
        Killed(store =>
        {
            store.SetInt("level", 3);
            store.SetString("prize", "Dog");
            store.SetFloat("volume", 0.1f);
            store.SetFloat("nan", float.NaN);
            played = new(store.Values);
        });
        Sql(SavePath, $"UPDATE preferences SET {change} WHERE key = '{key}'");
        byte[] changed = File.ReadAllBytes(SavePath);

        using var store = Open();
        Assert.Equal(played, store.Values);
        Assert.Equal("Your save file was damaged. Your progress was restored.", Assert.Single(App.Notices));
        Assert.Equal(changed, File.ReadAllBytes(Assert.Single(Kept)));
    }

    /// <summary>
    /// A byte changed inside a value, where SQLite sees nothing wrong: the level's type of 1 made the type of 0, a digit of a
    /// number, a letter of a text. The main file and the backup have the same count, and the one whose sum holds is taken.
    /// </summary>
    [Theory]
    [InlineData("save.db", "type")]
    [InlineData("save.db", "number")]
    [InlineData("save.db", "text")]
    [InlineData("save.backup.db", "type")]
    [InlineData("save.backup.db", "text")]
    public void A_byte_changed_inside_a_value_is_told_apart_by_its_sum(string name, string what)
    {
        var quit = PlayAndQuit(store =>
        {
            store.SetInt("level", 1);
            store.SetInt("coins", 1234567890);
            store.SetString("name", "Anna");
        });
        string path = Path.Combine(Folder, name);
        byte[] bytes = File.ReadAllBytes(path);
        int Unique(byte[] part)
        {
            int found = bytes.AsSpan().IndexOf(part);
            Assert.True(found >= 0 && bytes.AsSpan(found + 1).IndexOf(part) < 0);
            return found;
        }

        // The type of the level's value follows the type of its key, a text of 5 bytes, in the header of its row.
        int at = what switch
        {
            "type" => bytes.AsSpan(0, Unique("level"u8.ToArray())).LastIndexOf((byte)(13 + (2 * 5))) + 1,
            "number" => Unique([0x49, 0x96, 0x02, 0xD2]) + 2,
            _ => Unique("Anna"u8.ToArray()) + 1,
        };
        bytes[at] ^= 0x01;
        File.WriteAllBytes(path, bytes);

        using var store = Open();
        Assert.Equal(quit, store.Values);
        Assert.Equal("Your save file was damaged. Your progress was restored.", Assert.Single(App.Notices));
        string[] kept = Directory.GetFiles(Folder, $"{Path.GetFileNameWithoutExtension(name)}.damaged-*");
        Assert.Equal(bytes, File.ReadAllBytes(Assert.Single(kept)));
        Assert.True(File.Exists(SavePath) && File.Exists(BackupPath));
    }

    /// <summary>
    /// A value that runs past the point where the main file was cut reads as its first part and zeros, and with no earlier value
    /// in the backup it is no value at all: the log of the session after it wrote only the pages of the other keys.
    /// </summary>
    [Fact]
    public void A_value_cut_short_is_not_taken_for_one()
    {
        string record = new('r', 3 * PageSize);
        PlayAndQuit(store => store.SetString("record", record));
        PlayAndKill();
        File.Delete(BackupPath);
        byte[] bytes = File.ReadAllBytes(SavePath);
        Cut(SavePath, bytes.AsSpan().IndexOf(Encoding.ASCII.GetBytes(record[..64])) + PageSize + 1000);

        using var store = Open();
        Assert.DoesNotContain("record", store.Values.Keys);
        _commits[^1].Remove("record");
        Assert.Equal(_commits[^1], store.Values);
        Assert.Equal("Your save file was damaged. Some of your progress could not be read, and the rest was restored.",
            Assert.Single(App.Notices));
    }

    public void Dispose() => _host.Dispose();

    private string BackupPath => Path.Combine(Folder, "save.backup.db");

    /// <summary>A session that plays a frame and quits in good order, so that the backup holds what the main file holds.</summary>
    private Dictionary<string, object> PlayAndQuit(Action<SqliteStore>? play = null)
    {
        Dictionary<string, object> values;
        using (var store = Open())
        {
            store.SetInt("level", 2);
            store.SetString("prize", "Cat");
            store.SetFloat("volume", 0.5f);
            play?.Invoke(store);
            store.Commit();
            values = new(store.Values);
        }
        App.Notices.Clear();
        return values;
    }

    private static void Sql(string path, string text) => Scalar(path, text);

    private static object? Scalar(string path, string text)
    {
        using var connection = new SqliteConnection($"Data Source={path};Pooling=false");
        connection.Open();
        using var command = new SqliteCommand(text, connection);
        return command.ExecuteScalar();
    }

    /// <summary>
    /// A session that writes three frames and is killed: the files are left as they are while the store is open. Before it, an
    /// earlier session may fill the main file and close.
    /// </summary>
    private void PlayAndKill(int earlierKeys = 0)
    {
        if (earlierKeys > 0)
        {
            using var earlier = Open();
            for (int key = 0; key < earlierKeys; key++) earlier.SetString($"key {key:000}", new string('o', 200));
            earlier.Commit();
        }

        _commits.Clear();
        var store = Open();
        _launched = new(store.Values);
        for (int frame = 1; frame <= 3; frame++)
        {
            store.SetInt("level", _launched.Count + frame);
            store.SetString($"key {((frame * 97) + (_launched.Count * 7)) % 400:000}", new string((char)('a' + frame), 200));
            store.SetInt($"prize {_launched.Count} {frame}", frame);
            store.Commit();
            _commits.Add(new(store.Values));
        }

        Kill.Leave(store, Folder);
    }

    /// <summary>A session that plays and is killed, with the files left as they are while its store is open.</summary>
    private void Killed(Action<SqliteStore> play)
    {
        var store = Open();
        play(store);
        store.Commit();
        Kill.Leave(store, Folder);
    }

    private SqliteStore Open() => SqliteStore.Open(Folder, TimeProvider.System);

    private static void Cut(string path, int length)
    {
        using var file = File.OpenWrite(path);
        file.SetLength(length);
    }

    private static byte[] Flip(string path, int at)
    {
        byte[] bytes = File.ReadAllBytes(path);
        bytes[at] ^= 0x10;
        File.WriteAllBytes(path, bytes);
        return bytes;
    }
}
