/*
 * Checks local saving from single values up to JSON records, on the desktop preferences and, for
 * the basic kinds, through an Android plug-in as well. The common rule is that a load does not
 * fail the caller: a missing key or one of another kind gives the default, and a damaged record
 * gives its fallback after its text has been copied to a key ending in "-Unreadable". The
 * exceptions tested are LoadJsonObject and the bridge of another platform, which throw. The last
 * tests cover the values and timers built on top of these saves.
 */
using System.Globalization;
using System.Text.Json;
using System.Text.Json.Serialization;
using HUX.EngineHelpers;
using HUX.Saving;

namespace Vantoria.Helpers.Tests;

public partial class SaveTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Every_kind_comes_back_whatever_the_culture_and_a_missing_key_gives_the_default(bool android)
    {
        var plugin = new FakePlugin();
        using var host = android ? plugin.Host() : HeadlessHost.With();
        // With a comma as the decimal separator, a number written or parsed as text in the current
        // culture would come back wrong.
        CultureInfo.CurrentCulture =
            new CultureInfo("") { NumberFormat = { NumberDecimalSeparator = ",", NumberGroupSeparator = "." } };
        // Key "d" is read a second time as a string, which shows that a double is stored as text
        // and in what form.
        static object Load() => (
            HUXSave.LoadBool("b", true), HUXSave.LoadInt("i", 1), HUXSave.LoadLong("l", 2), HUXSave.LoadFloat("f", 3),
            HUXSave.LoadDouble("d", 4), HUXSave.LoadDecimal("m", 5), HUXSave.LoadString("d", "none"));
        Assert.Equal((true, 1, 2L, 3f, 4d, 5m, "none"), Load());

        HUXSave.SaveBool("b", false);
        HUXSave.SaveInt("i", -7);
        HUXSave.SaveLong("l", long.MaxValue);
        HUXSave.SaveFloat("f", 0.1f);
        HUXSave.SaveDouble("d", 0.1234567890123);
        HUXSave.SaveDecimal("m", 1.50m);
        // The double comes back rounded to nine decimals, 0.1234567890123 as 0.123456789. The
        // float and the largest long return exactly.
        Assert.Equal((false, -7, long.MaxValue, 0.1f, 0.123456789, 1.5m, "0.123456789"), Load());
        // The six keys are all in one store and the other is empty, so nothing is saved twice.
        Assert.Equal(android ? (6, 0, 1) : (0, 6, 0), (plugin.Values.Count, host.Preferences.Values.Count, plugin.Calls.Count));
    }

    [Fact]
    public void A_key_of_another_kind_gives_the_default_and_is_reported_once()
    {
        using var host = HeadlessHost.With();
        HUXSave.SaveString("text", "1");
        HUXSave.SaveInt("number", 1);
        HUXSave.SaveInt("flag", 7);

        // Each load passes a default that differs from what a conversion would give, such as 9 for
        // the text "1", so a silent conversion would be noticed.
        Assert.Equal((9, true, 9f), (HUXSave.LoadInt("text", 9), HUXSave.LoadBool("text", true), HUXSave.LoadFloat("number", 9)));
        // A stored int is not widened to a long either: the result is the default 9, not 1.
        Assert.Equal(("none", 9L), (HUXSave.LoadString("number", "none"), HUXSave.LoadLong("number", 9)));
        // A number other than 0 or 1 is a case apart: it reads as false even when the default is
        // true.
        Assert.Equal((false, false), (HUXSave.LoadBool("flag", true), HUXSave.LoadBool("flag", true)));
        // Seven loads give three warnings, because a key is reported at its first bad read only,
        // whatever kind is asked for later.
        Assert.Equal(
            ["The stored text holds text where a whole number belongs, and is read as its default.",
                "The stored number holds a whole number where a fraction belongs, and is read as its default.",
                "The stored flag holds the number 7 where a bool belongs, and is read as false."],
            host.LogEntries.Where(entry => entry.Level == LogLevel.Warning).Select(entry => entry.Message));
    }

    [Theory]
    [InlineData("{\"Points\":")]
    [InlineData("")]
    [InlineData("null")]
    [InlineData("{\"Points\":\"many\"}")]
    [InlineData("{\"Points\":-1}")]
    public void An_unusable_record_is_kept_and_the_fallback_takes_its_place(string text)
    {
        using var host = HeadlessHost.With();
        // The last case, -1, is valid JSON and fails only this check, so a record that parses but
        // breaks its rules is handled like a damaged one.
        static Score Load() => HUXSave.LoadRecord("score", new Score(5), Json.Default.Score, score => score.Points >= 0);
        // The first text fills the first copy, the next needs a second one, and repeating it must
        // not make a third.
        foreach (string stored in new[] { "earlier damage", text, text })
        {
            HUXSave.SaveString("score", stored);
            Assert.Equal(new Score(5), Load());
        }
        Assert.Equal(("earlier damage", text),
            (HUXSave.LoadString("score-Unreadable"), HUXSave.LoadString("score-Unreadable2", "none")));
        // Three keys are left: the score itself and two copies.
        Assert.Equal(3, host.Preferences.Values.Count);
        Assert.Contains(host.LogEntries, entry => entry.Level == LogLevel.Error);
        // Without the record handling, the same damaged text throws instead of giving a fallback.
        Assert.Throws<JsonException>(() => HUXSave.LoadJsonObject("score-Unreadable", null, Json.Default.Score));

        HUXSave.SaveJsonObject("score", new Score(8), Json.Default.Score);
        Assert.Equal(new Score(8), Load());
    }

    /// <summary>
    /// A member is lost as a whole: one bad element costs the full list, and 99999999999 does not
    /// fit an int. The lost names are listed in the order of the text, and an unknown member such
    /// as Later is not counted among them.
    /// </summary>
    [Theory]
    [InlineData("""{"Id":"kept","Group":"x","Seen":[4]}""", "kept", 7, "4", "Group")]
    [InlineData("""{"Id":"kept","Group":2,"Seen":{"a":1},"Later":true}""", "kept", 2, "", "Seen")]
    [InlineData("""{"Group":99999999999,"Id":["kept"],"Seen":[4,"x"]}""", "fresh", 7, "", "Group, Id, Seen")]
    public void Of_a_record_with_unreadable_members_the_rest_is_kept(string text, string id, int group, string seen, string lost)
    {
        using var host = HeadlessHost.With();
        HUXSave.SaveString("install", text);

        // The fallback's Group is 7 while the class starts at 1, so the result tells whether a
        // lost member came from the fallback or from a newly made object.
        var record = HUXSave.LoadRecord("install", new Install { Id = "fresh", Group = 7 }, Json.Default.Install);
        Assert.Equal((id, group, seen), (record.Id, record.Group, string.Join(",", record.Seen)));
        Assert.Equal(text, HUXSave.LoadString("install-Unreadable"));
        Assert.Contains(host.LogEntries, entry => entry.Level == LogLevel.Error && entry.Message.Contains($"but {lost} is read"));
    }

    [Fact]
    public void The_bridge_of_another_platform_drops_saves_and_refuses_every_load()
    {
        var bridge = new IOSSaveBridge();
        bridge.Initialize();
        // A save passes without an exception or an effect, in contrast to the loads below.
        bridge.SaveDouble("d", 1);
        // Methods returning a string convert to this delegate type directly. Those returning a
        // bool or a number need a lambda, which boxes the result.
        Func<string, object?>[] loads =
        [
            key => bridge.KeyExists(key), bridge.LoadString, key => bridge.LoadBool(key), key => bridge.LoadInt(key),
            key => bridge.LoadLong(key), key => bridge.LoadFloat(key), key => bridge.LoadDouble(key),
            bridge.LoadNativeDataAsJSONString,
        ];
        Assert.All(loads, load => Assert.Equal("Cannot load with NSUserDefaults if platform is not iOS!",
            Assert.Throws<InvalidOperationException>(() => load("d")).Message));
    }

    [Fact]
    public void A_persistent_value_reads_once_and_writes_through()
    {
        using var host = HeadlessHost.With();
        // Both values exist before the write, and the key is still missing, so making a value does
        // not store its default.
        var (writer, earlier) = (new PersistentInt("k", 15), new PersistentInt("k", 15));
        Assert.False(HUXSave.KeyExists("k"));

        writer.Value = 3;
        // The older value still says 15 because it does not look at the store again, while a new
        // one finds the 3.
        Assert.Equal((15, 3), (earlier.Value, new PersistentInt("k", 15).Value));
    }

    [Fact]
    public void A_timer_counts_one_second_a_tick_and_keeps_whole_seconds()
    {
        using var host = HeadlessHost.With();
        var timer = new HUXTimer("played");
        // At scale 10 a step of 0.25 adds 2.5 seconds at once, but Time rises by only one a tick:
        // 1, then 2. The third tick leaves it at 2, the whole part of 2.5.
        foreach (var (scale, whole) in new[] { (10, 1), (0, 2), (0, 2) })
        {
            Time.Scale = scale;
            host.Step(0.25f);
            timer.Tick();
            Assert.Equal((whole, 2.5f), (timer.Time, timer.PreciseTime));
        }

        host.Relaunch();
        // Only the whole seconds were stored, so the half is gone after a relaunch.
        Assert.Equal(2, new HUXTimer("played").PreciseTime);
    }

    internal sealed record Score(int Points);

    internal sealed class Install
    {
        public string? Id { get; set; }

        public int Group { get; set; } = 1;

        public List<int> Seen { get; set; } = [];
    }

    [JsonSerializable(typeof(Score))]
    [JsonSerializable(typeof(Install))]
    internal sealed partial class Json : JsonSerializerContext;
}
