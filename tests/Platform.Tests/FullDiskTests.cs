namespace Vantoria.Platform.Tests;

/// <summary>
/// The save on a disk with no room left, made real with a small memory file system of its own. Only root may mount one, so
/// elsewhere these are skipped.
/// </summary>
public sealed class FullDiskTests : IDisposable
{
    private readonly HeadlessHost _host;
    private readonly SteppedClock _clock = new();
    private readonly string _folder;
    private readonly MemoryDisk _disk;

    public FullDiskTests()
    {
        // Before the host is made: a skipped test is never disposed.
        Assert.SkipUnless(MemoryDisk.CanMount, "Only root can mount a small disk.");
        _host = HeadlessHost.With();
        _folder = Directory.CreateDirectory(Path.Combine(_host.DataDirectory, "disk")).FullName;
        _disk = new MemoryDisk(_folder, "size=1m");
    }

    [Theory]
    [InlineData(false, 0)]
    [InlineData(false, 20000)]
    [InlineData(true, 0)]
    [InlineData(true, 20000)]
    public void The_game_starts_on_a_full_disk_with_all_it_holds_and_saves_once_there_is_room(bool hasQuit, int leave)
    {
        Dictionary<string, object> committed;
        var first = SqliteStore.Open(_folder, _clock);
        for (int level = 1; level <= 3; level++)
        {
            first.SetInt("level", level);
            first.SetString($"prize {level}", new string('p', 300));
            first.Commit();
        }
        committed = new(first.Values);
        if (hasQuit) first.Dispose();
        else Kill.Leave(first, _folder);
        App.Notices.Clear();
        var found = Directory.GetFiles(_folder).ToDictionary(file => file, File.ReadAllBytes);
        _disk.Fill(leave);

        using (var store = SqliteStore.Open(_folder, _clock))
        {
            Assert.Equal(committed, store.Values);
            Assert.Empty(App.Notices);
            foreach (string file in new[] { "save.db", "save.db-wal" }.Select(name => Path.Combine(_folder, name)).Where(found.ContainsKey))
                Assert.Equal(found[file], File.ReadAllBytes(file));

            store.SetInt("level", 4);
            store.Commit();
            _clock.Seconds += 5;
            store.Commit();
            _disk.Empty();
            store.Commit();
            _clock.Seconds += 5;
            store.Commit();
            // A few kilobytes may still take a frame or two.
            if (leave == 0) Assert.Contains("can't be saved right now", Assert.Single(App.Notices));
            else Assert.True(App.Notices.Count <= 1);
        }

        using var reopened = SqliteStore.Open(_folder, _clock);
        Assert.Equal(4, reopened.GetInt("level"));
        Assert.Equal(committed.Count, reopened.Values.Count);
    }

    [Fact]
    public void A_first_launch_on_a_full_disk_plays_and_saves_once_there_is_room()
    {
        _disk.Fill(0);
        using (var store = SqliteStore.Open(_folder, _clock))
        {
            Assert.Empty(store.Values);
            Assert.Empty(App.Notices);
            store.SetInt("level", 2);
            store.Commit();
            _clock.Seconds += 5;
            store.Commit();
            _disk.Empty();
            _clock.Seconds += 5;
            store.Commit();
            Assert.Contains("can't be saved right now", Assert.Single(App.Notices));
        }

        using var reopened = SqliteStore.Open(_folder, _clock);
        Assert.Equal(2, reopened.GetInt("level"));
        Assert.Empty(Directory.GetFiles(_folder, "*.damaged-*"));
    }

    /// <summary>
    /// A commit that the full disk fails closes the file, and its log must stay as it is: played into the main file, it would
    /// grow that file only part of the way.
    /// </summary>
    [Fact]
    public void A_commit_that_a_full_disk_fails_loses_nothing_and_is_no_damage_after_a_kill()
    {
        var store = SqliteStore.Open(_folder, _clock);
        for (int prize = 0; prize < 40; prize++) store.SetString($"prize {prize}", new string('p', 300));
        store.Commit();
        Dictionary<string, object> committed = new(store.Values);
        _disk.Fill(0);
        for (int prize = 0; prize < 40; prize++) store.SetString($"prize {prize}", new string('q', 300));
        store.Commit();
        _disk.Empty();

        Kill.Leave(store, _folder);

        using var reopened = SqliteStore.Open(_folder, _clock);
        Assert.Equal(committed, reopened.Values);
        Assert.Empty(App.Notices);
        Assert.Empty(Directory.GetFiles(_folder, "*.damaged-*"));
    }

    /// <summary>The damaged files stay where they are until there is room for their copies; none is left half written.</summary>
    [Theory]
    [InlineData("save.db")]
    [InlineData("save.backup.db")]
    public void A_damaged_save_on_a_full_disk_starts_with_what_it_holds_and_is_set_aside_once_there_is_room(string name)
    {
        using (var first = SqliteStore.Open(_folder, _clock))
        {
            for (int prize = 0; prize < 40; prize++) first.SetString($"prize {prize}", new string('p', 300));
            for (int level = 6; level <= 7; level++)
            {
                first.SetInt("level", level);
                first.Commit();
            }
        }
        string path = Path.Combine(_folder, name);
        byte[] damaged = File.ReadAllBytes(path);
        damaged.AsSpan(0, 100).Fill(0xAB);
        File.WriteAllBytes(path, damaged);
        App.Notices.Clear();
        _disk.Fill(0);

        using (var store = SqliteStore.Open(_folder, _clock))
        {
            Assert.Equal(7, store.GetInt("level"));
            Assert.Equal(41, store.Values.Count);
            Assert.Equal("Your save file was damaged. Your progress was restored.", Assert.Single(App.Notices));
            Assert.All(Directory.GetFiles(_folder, "*.damaged-*"), copy => Assert.Equal(damaged, File.ReadAllBytes(copy)));
            _disk.Empty();
            store.SetInt("level", 8);
            _clock.Seconds += 5;
            store.Commit();

            // Killed: the new file must not fall behind the count of the backup, which is still the one from before.
            Kill.Leave(store, _folder);
        }

        Assert.Equal(damaged, File.ReadAllBytes(Assert.Single(Directory.GetFiles(_folder, "*.damaged-*"))));
        App.Notices.Clear();
        using var reopened = SqliteStore.Open(_folder, _clock);
        Assert.Equal(8, reopened.GetInt("level"));
        Assert.Equal(41, reopened.Values.Count);
        Assert.Empty(App.Notices);
    }

    public void Dispose()
    {
        _disk.Dispose();
        _host.Dispose();
    }

    private sealed class SteppedClock : TimeProvider
    {
        public long Seconds { get; set; }

        public override long TimestampFrequency => 1;

        public override long GetTimestamp() => Seconds;
    }
}
