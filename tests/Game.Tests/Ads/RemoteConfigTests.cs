/*
 * Tests how remote settings are fetched, checked, stored and reported. Launch writes the source
 * into the game's settings, starts it and waits for the first fetch to end; RelaunchAfter does the
 * same after moving the clock. The values are then read from Sdks.RemoteConfig, and failures from
 * the events sent. The source is a web server, a file or a pipe, or ScriptedConfig takes the
 * service's place to play outcomes that these do not give.
 */
using HUX.Helpers;

namespace Vantoria.Game.Tests;

public sealed class RemoteConfigTests : AdTests
{
    private static string Mediator => Sdks.RemoteConfig.GetString("ads_mediator");

    [Fact]
    public void A_server_is_asked_once_a_quarter_of_an_hour_and_its_values_outlive_it()
    {
        var reply = new HttpReply("""{ "ads_mediator": "FIRST" }""");
        // The lambda captures the variable and not its value, so assigning reply later changes
        // what the running server answers next.
        using var server = new LoopbackServer(_ => reply);
        using var game = Launch(server.Url());
        Assert.Equal("FIRST", Mediator);

        reply = new HttpReply("""{ "ads_mediator": "SECOND", "level": 3 }""");
        // Ten minutes after the first fetch the stored value is used without asking. Five more
        // make fifteen, and the second request goes out.
        RelaunchAfter(game, minutes: 10);
        Assert.Equal(("FIRST", 1), (Mediator, server.Requests.Count));
        RelaunchAfter(game, minutes: 5);
        Assert.Equal(("SECOND", "3"), (Mediator, Sdks.RemoteConfig.GetString("level")));
        RelaunchAfter(game, minutes: 15);
        reply = new HttpReply("", 500);
        // With the clock set back an hour the game still asks, instead of waiting for the old time
        // to come round again. The server fails, so SECOND remains.
        RelaunchAfter(game, minutes: -60);

        // The four requests are the launch, the one at fifteen minutes, the one at thirty and the
        // one after the clock went back.
        Assert.Equal(("SECOND", 4), (Mediator, server.Requests.Count));
        Assert.Equal(
            ["cRemoteConfigLoadedFirst", "cFOVRemoteConfigLoaded", "cRemoteConfigLoadedNotFirst", "cRemoteConfigFailedToLoad"],
            game.EventNames().Where(name => name.Contains("RemoteConfig")));
    }

    [Theory]
    [InlineData("", null, "APPLOVIN", null)]
    [InlineData("remote.json", """{ "ads_mediator": "OTHER" }""", "OTHER", null)]
    [InlineData("remote.json", """{ "other": [null, {}] }""", "APPLOVIN", null)]
    [InlineData("remote.json", """["ads_mediator"]""", "APPLOVIN", "LastFetchStatus.Failure: InvalidAnswer")]
    [InlineData("remote.json", """{ "ads_mediator": "\ud800" }""", "APPLOVIN", "LastFetchStatus.Failure: InvalidAnswer")]
    [InlineData("remote.json", null, "APPLOVIN", "LastFetchStatus.Failure: Unreachable")]
    public void Only_a_sound_file_is_activated(string source, string? file, string mediator, string? failure)
    {
        using var game = Launch(source, file);
        Assert.Equal((mediator, failure), (Mediator, (string?)Sent(game, "cRemoteConfigFailedToLoad").SingleOrDefault()?["cDetails"]));

        bool activated = false;
        HUXRemoteConfig.Shared.DelFetchAndActivateComplete = () => activated = true;
        HUXRemoteConfig.Shared.FetchAndActivateServerValues();
        // The launch made the first request. This call arrives while the one before it is still
        // under way and adds none, so the total is 2.
        HUXRemoteConfig.Shared.FetchAndActivateServerValues();
        game.Run(0.1f);
        Assert.Equal((failure is null, 2), (activated, HUXRemoteConfig.Shared.Requests));
    }

    [Theory]
    [InlineData("remote.json", 1 << 20)]
    [InlineData("/dev/zero", 0)]
    public void A_file_longer_than_a_web_answer_may_be_is_refused_without_being_read_whole(string source, int padding)
    {
        // The padding is 1,048,576 spaces after valid JSON, so length alone is the reason for
        // refusal. /dev/zero never ends, so reading it whole would never finish.
        using var game = Launch(source, padding > 0 ? """{ "ads_mediator": "OTHER" }""" + new string(' ', padding) : null);

        Assert.Equal(("APPLOVIN", "LastFetchStatus.Failure: Unreachable"),
            (Mediator, (string?)Sent(game, "cRemoteConfigFailedToLoad").SingleOrDefault()?["cDetails"]));
    }

    [Fact]
    public void A_pipe_holds_up_no_frame_and_is_refused_once_it_opens()
    {
        Assert.SkipWhen(OperatingSystem.IsWindows(), "Windows has no named pipes among its files.");
        using var game = TestGame.Start(game =>
        {
            game.WriteSettings("""{ "remoteConfig": { "source": "pipe" } }""");
            using var mkfifo = System.Diagnostics.Process.Start("mkfifo", Path.Combine(game.DataDirectory, "pipe"));
            // The pipe must exist before the game starts and opens its source, so the launch waits
            // for the command to end.
            mkfifo.WaitForExit();
        });
        string pipe = Path.Combine(game.DataDirectory, "pipe");
        // Had a frame waited on the pipe, this is what would let it go on, late.
        bool rescued = false;
        using var rescue = new CancellationTokenSource();
        // Opening a pipe to read blocks until someone opens it to write. If a frame were caught in
        // that, this writer would free it after five real seconds, and the test would fail on the
        // flag instead of hanging. Cancelling the token keeps the continuation from running.
        _ = Task.Delay(TimeSpan.FromSeconds(5), rescue.Token).ContinueWith(_ =>
        {
            rescued = true;
            File.WriteAllText(pipe, "{}");
        }, rescue.Token, TaskContinuationOptions.OnlyOnRanToCompletion, TaskScheduler.Default);

        game.Run(1);
        rescue.Cancel();
        Assert.False(rescued, "a frame waited for the pipe");
        // Nobody has written yet, so the fetch must still be waiting while the frames go on.
        Assert.True(HUXRemoteConfig.Shared.FetchInProgress);

        // The content is valid, so the refusal is due to the source being a pipe.
        File.WriteAllText(pipe, """{ "ads_mediator": "OTHER" }""");
        AwaitFetch(game);
        Assert.Equal(("APPLOVIN", "LastFetchStatus.Failure: Unreachable"),
            (Mediator, (string?)Sent(game, "cRemoteConfigFailedToLoad").SingleOrDefault()?["cDetails"]));
    }

    [Fact]
    public void Defaults_that_are_not_plain_values_are_reported()
    {
        using var game = Launch("");
        HUXRemoteConfig.Shared.InitRemoteConfig(new Dictionary<string, object> { ["odd"] = new object() });
        // The report is sent with the next frame and not inside InitRemoteConfig.
        game.Step();
        Assert.Contains("odd", (string?)Sent(game, "cRCSetDefsExcErr").Single()["cDetails"]);
    }

    /// <summary>
    /// ScriptedConfig ends the setting of defaults, the fetch and the activation with the same
    /// outcome. In the Success rows the completion delegate is still called, though no loaded event
    /// is sent; with None or Pending a failure is reported and the delegate stays silent.
    /// </summary>
    [Theory]
    [InlineData(ConfigOutcome.Completed, FetchStatus.Pending, "cRemoteConfigFailedToLoad", false)]
    [InlineData(ConfigOutcome.Cancelled, FetchStatus.None, "cRCSetDefsExcCanc cRemoteConfigFailedToLoad", false)]
    [InlineData(ConfigOutcome.Cancelled, FetchStatus.Success, "cRCSetDefsExcCanc", true)]
    [InlineData(ConfigOutcome.Faulted, FetchStatus.Success, "cRCSetDefsExcErr", true)]
    public void A_service_that_breaks_off_never_counts_as_loaded(
        ConfigOutcome outcome, FetchStatus status, string events, bool activates)
    {
        using var game = new TestGame();
        game.Launch(root => Composition.Build(root.With(new ScriptedConfig(outcome, status)), game.Options));
        bool completed = false;
        // Set after the launch but before the first Run, which is early enough because
        // ScriptedConfig defers its answers.
        HUXRemoteConfig.Shared.DelFetchAndActivateComplete = () => completed = true;
        game.Run(1);

        Assert.Equal(events, string.Join(' ', game.EventNames().Where(name => name.Contains("cRC") || name.Contains("Remote"))));
        Assert.Equal((activates, false), (completed, HUXRemoteConfig.Shared.FetchInProgress));
    }

    /// <summary>
    /// Without file nothing is written, so source can also be an address, a device or a file that
    /// is missing.
    /// </summary>
    private static TestGame Launch(string source, string? file = null)
    {
        var game = TestGame.Start(game =>
        {
            game.WriteSettings($$"""{ "remoteConfig": { "source": "{{source}}" } }""");
            if (file is not null) File.WriteAllText(Path.Combine(game.DataDirectory, source), file);
        });
        AwaitFetch(game);
        return game;
    }

    /// <summary>
    /// The clock moves before the relaunch, so the new launch measures the time since the last
    /// fetch with it. Negative minutes set it back.
    /// </summary>
    private static void RelaunchAfter(TestGame game, int minutes)
    {
        game.Clock.Advance(TimeSpan.FromMinutes(minutes));
        game.Relaunch();
        AwaitFetch(game);
    }

    private static void AwaitFetch(TestGame game)
    {
        game.Await(() => !HUXRemoteConfig.Shared.FetchInProgress);
        // The extra tenth of a second lets what follows the end of a fetch, such as its events,
        // arrive before a test looks.
        game.Run(0.1f);
    }

    /// <summary>Ends every request the same way, and always claims to have new values.</summary>
    private sealed class ScriptedConfig(ConfigOutcome outcome, FetchStatus status) : Component, IRemoteConfig
    {
        public TimeSpan FetchTimeout { get; set; }

        public TimeSpan MinimumFetchInterval { get; set; }

        public FetchInfo LastFetch => new(status);

        public void SetDefaults(IReadOnlyDictionary<string, object> defaults, Action<ConfigResult> onDone) => Answer(onDone);

        public void Fetch(Action<ConfigResult> onDone) => Answer(onDone);

        public void Activate(Action<ConfigResult> onDone) => Answer(onDone);

        public string GetString(string key) => "";

        /// <summary>
        /// Deferring lets the caller finish its own call before the answer comes, as with a service
        /// that takes time.
        /// </summary>
        private void Answer(Action<ConfigResult> onDone) => App.Defer(() => onDone(new ConfigResult(outcome, HasNewValues: true)));
    }
}
