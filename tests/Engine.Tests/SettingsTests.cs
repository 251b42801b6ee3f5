/*
 * Checks that broken settings or missing content end in a ContentException with a message that
 * points to the cause, and that nothing else goes ahead after it. The settings tests write the
 * file before Launch, since it is read by the Settings.Check call made during the launch. The
 * content tests ask for a picture that does not exist, once in a routine at launch and once in a
 * frame.
 */
namespace Vantoria.Engine.Tests;

public class SettingsTests
{
    /// <summary>
    /// Names from the file are escaped in the message: the line break, escape character and
    /// text-direction mark in these rows must appear as visible codes, so they cannot alter how the
    /// message is displayed.
    /// </summary>
    [Theory]
    [InlineData("{\n\"cloudSave\": ", "line 2")]
    [InlineData("[]", "expected an object")]
    [InlineData("""{ "cloudSave": {}, "cloudSave": {} }""", "settings.json: Duplicate property 'cloudSave'")]
    [InlineData("""{ "clouds": {} }""", "clouds: there is no such section")]
    [InlineData("""{ "clo\nuds\u001b[2J": {} }""", "clo\\nuds\\u001B[2J: there is no such section")]
    [InlineData("""{ "cloudSave": { "\u202eenabled": true } }""", "cloudSave.\\u202Eenabled: there is no such setting")]
    [InlineData("""{ "../settings/cloudSave": {} }""", "there is no such section")]
    [InlineData("""{ "cloudSave": 1 }""", "cloudSave: expected an object")]
    [InlineData("""{ "cloudSave": { "enabled": true } }""", "cloudSave.enabled: there is no such setting")]
    [InlineData("""{ "cloudSave": { "enableCloudSave": "yes" } }""", "cloudSave.enableCloudSave: expected true or false")]
    public void A_broken_settings_file_stops_the_start_and_names_the_field(string json, string complaint)
    {
        using var host = new HeadlessHost();
        host.WriteSettings(json);

        string message = Assert.Throws<ContentException>(() => host.Launch(_ => Settings.Check())).Message;
        Assert.Contains(Settings.FileName, message);
        Assert.Contains(complaint, message);
    }

    /// <summary>
    /// The JSON around an empty text has 28 bytes, so 1048576 spaces after it make 1048604. A text
    /// of exactly 4096 characters is still accepted, and null stands for no complaint.
    /// </summary>
    [Theory]
    [InlineData(1 << 20, 0, "settings.json: it has 1048604 bytes, and at most 1048576 are allowed")]
    [InlineData(0, 4097, "settings.json: links.share: a text of 4097 characters, and at most 4096 are allowed")]
    [InlineData(0, 4096, null)]
    public void A_settings_file_or_text_too_long_to_keep_stops_the_start_and_names_the_limit(int padding, int length, string? complaint)
    {
        using var host = new HeadlessHost();
        host.WriteSettings($$"""{ "links": { "share": "{{new string('a', length)}}" } }{{new string(' ', padding)}}""");

        var error = Record.Exception(() => host.Launch(_ => Settings.Check()));
        // Cuts off whatever comes before the file name. Without an error the whole chain gives
        // null, index included, and so matches a null complaint.
        Assert.Equal(complaint, error?.Message[(error.Message.IndexOf(Settings.FileName, StringComparison.Ordinal))..]);
    }

    [Fact]
    public void Content_found_missing_in_a_routine_stops_the_start_before_anything_else_runs()
    {
        List<string> calls = [];
        using var host = new HeadlessHost();

        // The first probe's create callback starts the routine, which fails in its first part; the
        // second probe must not get even its own create.
        var error = Assert.Throws<ContentException>(() => host.Launch(root => root.With(
            new Probe { Created = () => Scene.Get<Probe>().StartRoutine(Load()) }, new Probe("later", calls))));
        Assert.Equal("content/art/nowhere.svg: it is missing", error.Message);
        Assert.Empty(calls);

        // The yield makes this an iterator, so Art.Get runs in the routine's first part and not
        // while Load is being called.
        static IEnumerator<Wait> Load()
        {
            Art.Get("nowhere");
            yield break;
        }
    }

    [Fact]
    public void Content_found_missing_in_play_ends_the_game_without_storing_half_a_frame()
    {
        var (probe, store) = (new Probe(), new WatchedStore());
        using var host = new HeadlessHost { Preferences = store };
        host.Launch(root => root.With(probe));
        host.Run(1);

        // The value is changed before the failure in the same frame, so there is something unsaved
        // when the exception leaves Step.
        probe.EachFrame = () =>
        {
            store.SetInt("tokens", 0);
            Art.Get("nowhere");
        };
        Assert.Throws<ContentException>(() => host.Step());
        Assert.False(store.HasWritten);
    }

    private sealed class WatchedStore : PreferenceStore
    {
        public bool HasWritten { get; private set; }

        /// <summary>
        /// Notes the attempt and, as the value of the assignment, also returns true.
        /// </summary>
        protected override bool Write(IReadOnlyDictionary<string, object?> changes) => HasWritten = true;
    }
}
