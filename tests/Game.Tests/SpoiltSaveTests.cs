/*
 * Checks that the game starts and plays on when its save is damaged, in single keys, in members of
 * JSON records or in the file itself. PlayASave plays one game and yields its stored values and
 * every key it asked for. Each test spoils a copy of these and hands it to PlaysOn, which starts a
 * game, wins a level and opens the collection. Progress that was not spoilt must come through the
 * start unchanged.
 */
using System.Reflection;
using System.Text.Json.Nodes;
using HUX.Saving;
using Vantoria.Platform;

namespace Vantoria.Game.Tests;

public sealed class SpoiltSaveTests
{
    private const int PageSize = 4096;

    /// <summary>Of the many keys that begin like this, one stands for all.</summary>
    private static readonly string[] Families = ["PK-Icon_", "AnalyticsOneTime_", "Analytics_"];

    /// <summary>
    /// Played once, on first use, and shared by all the tests, so none may change the dictionary.
    /// </summary>
    private static readonly Lazy<(Dictionary<string, object> Values, string[] Keys)> Played = new(PlayASave);

    private static Dictionary<string, object> Save => Played.Value.Values;

    [Theory]
    [InlineData(-1)]
    [InlineData(int.MaxValue)]
    [InlineData("{\"bad\": <b>\0")]
    [InlineData("null")]
    public void Any_key_may_hold_garbage(object garbage)
    {
        // To a key of the other kind all garbage is the same, and once is enough.
        bool IsWorthTrying(string key) =>
            garbage is -1 or "null" || Save.GetValueOrDefault(key, garbage).GetType() == garbage.GetType();

        // A key that was asked for but never stored has no kind to compare, so the lookup falls
        // back on the garbage itself and the key is always tried.
        Assert.All(Played.Value.Keys.Where(IsWorthTrying), key => PlaysOnWith(new() { [key] = garbage }));
    }

    [Theory]
    [InlineData("null")]
    [InlineData("-1")]
    [InlineData("2147483647")]
    [InlineData("-9223372036854775808")]
    [InlineData("9223372036854775807")]
    [InlineData("[]")]
    public void Any_member_of_a_record_may_hold_garbage(string garbage)
    {
        string[] records = [.. Played.Value.Keys.Where(key => Save.GetValueOrDefault(key) is string and ['{', ..])];
        // Parsed anew on each call, so spoiling one member never carries over to the next try.
        JsonNode Record(string key) => JsonNode.Parse((string)Save[key])!;
        object Spoil(string key, int member)
        {
            var record = Record(key);
            // Past the last member the parent is null and the record stays whole. Thus a record of
            // 3 members sits beside one of 10 through all ten launches.
            var (parent, index) = Members(record).ElementAtOrDefault(member);
            parent?[index] = JsonNode.Parse(garbage);
            return record.ToJsonString();
        }

        // One launch tries one member of every record.
        var members = Enumerable.Range(0, records.Max(key => Members(Record(key)).Count()));
        Assert.All(members, member => PlaysOnWith(records.ToDictionary(key => key, key => Spoil(key, member))));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_file_may_be_cut_off_or_overwritten_at_any_page(bool hasBackup)
    {
        var folder = Directory.CreateTempSubdirectory("vantoria-");
        string path = Path.Combine(folder.FullName, "save.db");
        WriteSave(folder.FullName);
        // As 151 is odd, the noise runs through all 256 byte values before it repeats.
        byte[] whole = File.ReadAllBytes(path), noise = [.. whole.Select((_, index) => (byte)(index * 151))];
        // Each page gives two damaged files: one that ends 100 bytes into the page, and one of
        // full length with that page replaced by noise. An empty file and one of pure noise are
        // added in the loop.
        var damaged = Enumerable.Range(0, whole.Length / PageSize).Select(page => page * PageSize).SelectMany(start => new byte[][]
        {
            whole[..(start + 100)],
            [.. whole[..start], .. noise[..PageSize], .. whole[(start + PageSize)..]],
        });

        int mostKept = 0;
        foreach (byte[] bytes in damaged.Append([]).Append(noise))
        {
            // The folder is written afresh each time, because opening the damaged file and playing
            // on may change it.
            WriteSave(folder.FullName);
            File.WriteAllBytes(path, bytes);
            if (!hasBackup) File.Delete(Path.Combine(folder.FullName, "save.backup.db"));

            using var data = DataFolder.Open(folder.FullName);
            if (hasBackup) Assert.Equal(Save, data.Store.Values);
            // Without a backup, values may be missing, but those that are left must be the true
            // ones.
            Assert.All(data.Store.Values, stored => Assert.Equal(Save[stored.Key], stored.Value));
            mostKept = Math.Max(mostKept, data.Store.Values.Count);
            PlaysOn(data.Store, []);
        }
        // At least one damaged file must give back half the save or more. Without this, a store
        // that always came up empty would pass.
        Assert.InRange(mostKept, Save.Count / 2, Save.Count);
        folder.Delete(recursive: true);
    }

    private static void WriteSave(string folder)
    {
        // Old files go first, so neither a damaged file nor a backup of the last round is picked
        // up.
        foreach (string file in Directory.GetFiles(folder)) File.Delete(file);
        using var data = DataFolder.Open(folder);
        foreach (var (key, value) in Save)
        {
            if (value is int number) data.Store.SetInt(key, number);
            else data.Store.SetString(key, (string)value);
        }
        data.Store.Commit();
    }

    /// <summary>
    /// UnionBy keeps the first entry for a key, so garbage wins over the save. Garbage that equals
    /// the saved value is not listed as spoilt and must survive like the rest.
    /// </summary>
    private static void PlaysOnWith(Dictionary<string, object> garbage) => PlaysOn(
        new PreferenceStore(garbage.UnionBy(Save, entry => entry.Key)),
        [.. garbage.Where(entry => !entry.Value.Equals(Save.GetValueOrDefault(entry.Key))).Select(entry => entry.Key)]);

    /// <summary>The game starts with the progress that is not spoilt, and plays on through a win and a capsule.</summary>
    private static void PlaysOn(PreferenceStore store, string[] spoilt)
    {
        // Copied before the start, since the game writes to this same store.
        var readable = store.Values.Where(entry => IsProgress(entry.Key) && !spoilt.Contains(entry.Key)).ToList();
        using var game = Start(game => game.Preferences = store);
        Assert.All(readable, entry => Assert.Equal(entry.Value, store.Values[entry.Key]));

        int level = LevelProgressionManager.CurrentLevel;
        game.ReturnToBoard();
        game.StartWinningMove();
        game.ReturnToBoard();
        Scene.Get<MenuManager>().OpenCollection(toEvent: true);
        game.Step(Time.MaxStep);
        game.Quit();
        // Compared with the level that the game itself settled on, as the stored one may be
        // garbage.
        Assert.Equal(level + 1, LevelProgressionManager.CurrentLevel);
    }

    /// <summary>
    /// Uses the first of the Families by its place, so their order matters.
    /// </summary>
    private static bool IsProgress(string key) =>
        key is LevelProgressionManager.LevelKey or GachaEarnManager.SaveKey or "QV_TotalOpens" or "50States-TotalUnlocked"
        || key.StartsWith(Families[0], StringComparison.Ordinal);

    private static TestGame Start(Action<TestGame> prepare) => TestGame.Start(game =>
    {
        // Set before prepare runs, so a test can still change them.
        game.HasAds = game.MeetsTerms = game.HasEventPopup = true;
        prepare(game);
    });

    /// <summary>A save left in the middle of an opening and one win short of a token, and every key that its game used.</summary>
    private static (Dictionary<string, object>, string[]) PlayASave()
    {
        // The proxy is a generated class that derives from KeySpy, which is why it can be cast
        // back further down to read the keys.
        var plugin = DispatchProxy.Create<ISavePlugin, KeySpy>();
        using var game = Start(game =>
        {
            game.Plugins.Add(plugin);
            game.PrepareForAds();
            game.SetProgress(level: 5, meter: 999, states: 3);
        });
        game.ReturnToBoard();
        game.LetAdsLoad();
        game.OpenCollection();
        game.Press("Stats");
        game.ReturnToBoard();
        game.WinLevel();
        game.RunUntil(() => game.AdOnScreen is not null);
        game.CloseAd();
        game.Press("Next Level");
        game.Quit();
        // Winning and quitting have moved the progress on, so it is set again here; the number of
        // unlocked states stays as the game left it.
        game.SetProgress(level: 6, meter: 1999, game.Preferences.GetInt("50States-TotalUnlocked"));

        // Joins the stored keys with those only asked for. Keys of one family count as equal and
        // the first is kept; any other key stands for itself.
        var keys = game.Preferences.Values.Keys.Union(((KeySpy)plugin).Keys)
            .DistinctBy(key => Families.FirstOrDefault(family => key.StartsWith(family, StringComparison.Ordinal), key));
        return (game.Preferences.Values.ToDictionary(), [.. keys]);
    }

    /// <summary>
    /// Lists each member before its own members, with its parent and its place there. For
    /// {"a":{"b":1},"c":2} that is a at 0 of the root, b at 0 of a, then c at 1 of the root. Plain
    /// values and null have none.
    /// </summary>
    private static IEnumerable<(JsonNode Parent, int Index)> Members(JsonNode? node) =>
        (node is JsonObject record ? record.Select(member => member.Value) : node as JsonArray ?? [])
        .SelectMany((member, index) => Members(member).Prepend((node!, index)));

    /// <summary>Stands before the real store and notes every key, since many are read long before anything writes them.</summary>
    public class KeySpy : DispatchProxy
    {
        private readonly DesktopSaveBridge _bridge = new();

        public HashSet<string> Keys { get; } = [];

        protected override object? Invoke(MethodInfo? targetMethod, object?[]? args)
        {
            if (args is [string key, ..]) Keys.Add(key);
            // The call is passed on by method name alone, so the bridge must not have two public
            // methods of one name, or GetMethod throws.
            return typeof(DesktopSaveBridge).GetMethod(targetMethod!.Name)!.Invoke(_bridge, args);
        }
    }
}
