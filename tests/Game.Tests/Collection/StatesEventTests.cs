/*
 * Tests the states event: its route, its odds, the repair of its counters, and the date that
 * decides how many states are open. Tour reaches the running event, so a game must have been
 * started first. Tests about the date start a LoopbackServer and pass it to StartAsking, which
 * points the four time sources at it; DateTimeManager then asks them in turn until one gives a
 * usable time. StatesAvailable shows the outcome: 36 when no source could be used, more when a
 * later date was accepted.
 */
using Vantoria.LocalServices;
namespace Vantoria.Game.Tests;

public sealed class StatesEventTests
{
    private const string Noon = "Date: Tue, 20 Jul 2027 12:00:00 GMT";

    private static StatesEvent Tour => (StatesEvent)GameEventManager.CurrentEvent!;

    [Fact]
    public void The_tour_follows_its_route_as_far_as_the_calendar_allows()
    {
        using var game = TestGame.Start();
        List<(string, int)> visited = [];
        Assert.Equal(0, GameEventManager.GetEventMachineIndex());

        Travel();
        Assert.Equal(36, visited.Count);
        Assert.Equal([("Texas", 42), ("New Mexico", 30)], visited[..2]);

        // The later date opens five more states, 41 in all. The earlier date that follows must not
        // take them back, and the relaunch shows that the gain was saved.
        Tour.SetDateTime(new DateTime(2025, 7, 20, 12, 0, 0));
        Tour.SetDateTime(new DateTime(2025, 6, 20));
        game.Relaunch();
        Travel();
        Assert.Equal(41, visited.Count);

        Tour.SetDateTime(new DateTime(2030, 1, 1));
        Travel();
        // One souvenir joins the 50 states, and the text counts both sets: 50 + 1 collected out of
        // 50 + 14.
        TileSets.Bonus.AllData[0].UnlockTile(false);
        Assert.Equal(("Hawaii", 10), visited[^1]);
        Assert.Equal("51/64", Tour.CollectionCountText());
        // The numbered events must come once each and in rising order, across the relaunch too.
        // The plain cCollectState lacks the final s, so this prefix leaves it out and it is
        // counted on its own below.
        Assert.Equal(Enumerable.Range(1, 50).Select(count => $"cCollectStates{count:D2}"),
            game.EventNames().Where(name => name.StartsWith("cCollectStates", StringComparison.Ordinal)));
        Assert.Equal(50, game.EventNames().Count(name => name == "cCollectState"));

        void Travel()
        {
            // An index of -1 means that no further state is open, which ends the trip. Each
            // opening must therefore move the event on, or this loop would not end.
            while (GameEventManager.GetEventMachineIndex() != -1)
            {
                Tour.GetRandomCapsuleOpen(TileRarity.Common, true, out var state, out int index);
                visited.Add((state.KeyName, index));
            }
        }
    }

    /// <summary>
    /// The chance falls as souvenirs grow, but jumps to 1 once the states are far enough ahead:
    /// nine souvenirs give 0.25 at 36 states and 1 at 37.
    /// </summary>
    [Fact]
    public void Souvenirs_are_likely_while_they_lag_behind_the_tour()
    {
        (int Souvenirs, int States, float Chance)[] cases =
        [
            (2, 20, 1), (3, 20, 0.6f), (4, 0, 0.6f), (5, 20, 0.4f), (6, 0, 0.4f), (7, 20, 0.25f), (8, 21, 1), (9, 36, 0.25f),
            (9, 37, 1), (10, 36, 0.15f), (11, 37, 1), (12, 45, 0.15f), (13, 46, 1),
        ];
        using var game = TestGame.Start();
        // Each row is compared with a copy that holds the measured chance, so a failure shows the
        // counts that belong to it.
        Assert.Equal(cases, cases.Select(row => row with { Chance = Chance(row.Souvenirs, row.States) }));

        // The main collection matters as well: with its first 259 icons owned, 13 souvenirs and 45
        // states still give 0.15, and the 260th lifts that to 0.4.
        foreach (var icon in TileSets.Main.AllData.Take(259)) game.Own(icon);
        Assert.Equal(0.15f, Chance(13, 45));
        game.Own(TileSets.Main.AllData[259]);
        Assert.Equal(0.4f, Chance(13, 45));

        float Chance(int souvenirs, int states)
        {
            // This only adds icons and takes none away, so the cases must be listed with souvenir
            // counts that never fall.
            foreach (var icon in TileSets.Bonus.AllData.Take(souvenirs)) game.Own(icon);
            Tour.StatesUnlocked.Value = states;
            return Tour.GeneralUnlockLikelihood();
        }
    }

    /// <summary>
    /// The unlock records outrank the counters. With Texas as the one recorded state, the total of
    /// -3 becomes 1 and the machine index goes from 8 to 0.
    /// </summary>
    [Fact]
    public void Impossible_counters_are_rebuilt_from_the_collection()
    {
        using var game = TestGame.Start(game =>
        {
            game.Preferences.SetInt("50States-TotalUnlocked", -3);
            game.Preferences.SetInt("eventGachaMachineIndex", 8);
            game.Preferences.SetString("PK-Icon_Texas", """{"unlocked":true}""");
        });
        Assert.Equal((1, 0), (Tour.StatesUnlocked.Value, GameEventManager.GetEventMachineIndex()));
    }

    /// <summary>
    /// Each row spoils one more source. In the first, 14:00 at +02:00 is 12:00 UTC. The "huge"
    /// answer holds a well-formed time but is padded to 100,000 characters, and is passed over for
    /// its length. In the last, WorldTime says null, Google sends no Date header and Bing's cannot
    /// be read, which leaves the fourth source.
    /// </summary>
    [Theory]
    [InlineData("""{"datetime":"2027-07-20T14:00:00.25+02:00"}""", Noon, Noon, 1)]
    [InlineData("<html>", Noon, Noon, 2)]
    [InlineData("huge", "Date: soon", Noon, 3)]
    [InlineData("null", "Server: mute", "Date: soon", 4)]
    public void The_first_source_with_a_sound_answer_dates_the_event(
        string worldTime, string googleHeader, string bingHeader, int asked)
    {
        using var server = new LoopbackServer(path => path switch
        {
            "/google" => new HttpReply("", 200, googleHeader),
            "/bing" => new HttpReply("", 200, bingHeader),
            "/" => new HttpReply("""{"date":"07-20-2027","time":"12:00:00 PM"}"""),
            _ => new HttpReply(worldTime == "huge" ? """{"datetime":"2026-01-01T00:00:00Z"}""".PadRight(100_000) : worldTime),
        });
        using var game = StartAsking(server);
        var time = Scene.Get<DateTimeManager>();
        game.Await(time.IsDateTimeFetched);

        // The expected requests are cut to the number asked, so a source that is still contacted
        // after a good answer fails the test.
        Assert.Equal(new[] { "GET /api/timezone/Etc/UTC", "HEAD /google", "HEAD /bing", "GET /" }[..asked], server.Requests);
        Assert.EndsWith(": 2027-07-20 12:00:00 UTC", time.StatusMessage);
        // One state opens each day: 20 July 2025 gives 41, and 730 days later it is 771. The
        // figure is not capped at the 50 states that exist.
        Assert.Equal(771, Tour.StatesAvailable.Value);
    }

    /// <summary>
    /// The moment exactly fifty years after the release date is refused too, so the upper limit is
    /// exclusive. At the lower end, one second before the release date is already too early.
    /// </summary>
    public static TheoryData<DateTime> Implausible =>
    [
        new DateTime(9999, 12, 31, 23, 59, 59, DateTimeKind.Utc), App.ReleaseDate.AddYears(50), App.ReleaseDate.AddSeconds(-1),
        DateTime.UnixEpoch,
    ];

    [Theory]
    [MemberData(nameof(Implausible))]
    public void A_time_from_before_this_version_or_generations_after_it_is_a_failed_request(DateTime told)
    {
        string header = $"Date: {told:r}";
        using var server = new LoopbackServer(path => path switch
        {
            "/google" or "/bing" => new HttpReply("", 200, header),
            "/" => new HttpReply($$"""{"date":"{{told:MM-dd-yyyy}}","time":"{{told:hh:mm:ss tt}}"}"""),
            _ => new HttpReply($$"""{"datetime":"{{told:yyyy-MM-ddTHH:mm:ssZ}}"}"""),
        });
        using var game = StartAsking(server);
        var manager = Scene.Get<DateTimeManager>();
        // Waiting for either outcome lets a wrongly accepted time reach the assertions below
        // instead of running out the wait.
        game.Await(() => manager.IsDateTimeFetched() || manager.StatusMessage == "Error: All time APIs failed");

        string range = $"{App.ReleaseDate:yyyy-MM-dd} to {App.ReleaseDate.AddYears(50):yyyy-MM-dd}";
        // The list is compared whole, so each source must warn exactly once, in the order in which
        // they are asked.
        Assert.Equal(
            [$"HTTP WorldTime API: {told:yyyy-MM-dd HH:mm:ss} UTC from response is outside {range}",
             $"Google HTTP Header: {told:yyyy-MM-dd HH:mm:ss} UTC from header is outside {range}",
             $"Bing HTTP Header: {told:yyyy-MM-dd HH:mm:ss} UTC from header is outside {range}",
             $"JsonTest API: {told:yyyy-MM-dd HH:mm:ss} UTC from response is outside {range}"],
            game.LogEntries.Where(entry => entry.Level == LogLevel.Warning && entry.Message.Contains(" is outside ", StringComparison.Ordinal))
                .Select(entry => entry.Message));
        Assert.False(manager.IsDateTimeFetched());
        Assert.Equal(36, Tour.StatesAvailable.Value);
    }

    [Fact]
    public void What_a_source_answers_reaches_the_log_quoted_on_one_line_and_cut()
    {
        // The text is 54 bytes long; with 0xFF, which UTF-8 does not allow, and 4001 zero bytes
        // that makes the 4056 the log must state. Its line break is followed by what looks like a
        // log entry, and it holds a raw escape character.
        byte[] forged = [.. "{}\n2026-12-29T16:47:04.0000000Z Error   FAKE LINE \u001b[2J"u8, 0xFF, 0x00, .. new byte[4000]];
        using var server = new LoopbackServer(path => path is "/google" or "/bing" ? new HttpReply("", 500) : new HttpReply(forged));
        using var game = StartAsking(server);
        game.Await(() => Scene.Get<DateTimeManager>().StatusMessage == "Error: All time APIs failed");
        // The log is read back from disk, so entries still waiting to be written must be flushed
        // first.
        DiskWriter.Flush();

        string[] lines = File.ReadAllLines(Path.Combine(game.DataDirectory, LocalCrashReporter.FileName));
        string reply = Assert.Single(lines, line => line.Contains("HTTP WorldTime API Response:"));
        Assert.Contains("""Response: "{}\n2026-12-29T16:47:04.0000000Z Error   FAKE LINE \u001B[2J\xFF\u0000\u0000""", reply);
        Assert.EndsWith("""\u0000"… (4056 bytes in all)""", reply);
        Assert.DoesNotContain(lines, line => line.StartsWith("2026-12-29T16:47:04", StringComparison.Ordinal) || line.Contains('\u001b'));
    }

    [Fact]
    public void Sources_that_never_finish_their_answer_are_given_up_one_by_one()
    {
        // The two header sources wait on a task that never completes, while the other two begin a
        // body that never ends, so both ways of stalling are covered.
        using var server = new LoopbackServer(path => path is "/google" or "/bing"
            ? new HttpReply("", 200, Noon) { After = new TaskCompletionSource().Task }
            : new HttpReply("""{"datetime":""") { NeverEnds = true });
        using var game = StartAsking(server);
        // A second manager with a Timeout of 0.05 keeps the wait short, since each of the four
        // sources has to run into it.
        var impatient = Scene.Root.Add(new Node("Time")).Add(new DateTimeManager { Timeout = 0.05f });
        game.Await(() => impatient.StatusMessage == "Error: All time APIs failed");

        Assert.All((string[])["HTTP WorldTime API", "Google API", "Bing API", "JsonTest API"], source =>
            Assert.Contains(game.LogEntries, entry => entry.Message == $"{source} failed: The request timed out"));
        Assert.Equal(36, Tour.StatesAvailable.Value);
    }

    /// <summary>
    /// Two minutes across midnight count as a day, and so do 41 hours from 31 July to 1 August. The
    /// order matters: the same two minutes taken backwards do not count.
    /// </summary>
    [Theory]
    [InlineData("2025-07-20 23:59", "2025-07-21 00:01", true)]
    [InlineData("2025-07-31 06:00", "2025-08-01 23:00", true)]
    [InlineData("2025-07-20 00:00", "2025-07-22 00:00", false)]
    [InlineData("2025-07-21 00:01", "2025-07-20 23:59", false)]
    [InlineData("2025-07-20 00:01", "2025-07-20 23:59", false)]
    public void The_next_day_is_counted_by_the_calendar_not_by_the_clock(string first, string next, bool oneDay)
    {
        var (day, then) = (new SimplifiedDateTime(DateTime.Parse(first)), new SimplifiedDateTime(DateTime.Parse(next)));
        Assert.Equal((oneDay, first[..10] == next[..10]), (day.OneDayDifference(then), day.SameDay(then)));
    }

    [Fact]
    public void Offline_the_event_offers_thirty_six_states()
    {
        using var game = TestGame.Start();
        // No server is set up here, so all sources fail, and the manager must say so within the
        // limit.
        game.RunUntil(() => Scene.Get<DateTimeManager>().StatusMessage == "Error: All time APIs failed", limit: 1);
        Assert.Equal(36, Tour.StatesAvailable.Value);
    }

    /// <summary>
    /// The settings are written before the game starts. WorldTime and JsonTest get the same bare
    /// address; the server tells them apart because the WorldTime request adds a path of its own
    /// and the JsonTest one asks for "/".
    /// </summary>
    private static TestGame StartAsking(LoopbackServer server) => TestGame.Start(game => game.WriteSettings($$"""
        { "time": { "worldTime": "{{server.Url()}}", "google": "{{server.Url("/google")}}",
                    "bing": "{{server.Url("/bing")}}", "jsonTest": "{{server.Url()}}" } }
        """));
}
