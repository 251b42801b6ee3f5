namespace Vantoria.Game.Tests;

public sealed class StatesEventTests
{
    private const string Noon = "Date: Sun, 20 Jul 2025 12:00:00 GMT";

    private static StatesEvent Tour => (StatesEvent)GameEventManager.CurrentEvent!;

    [Fact]
    public void TheTourFollowsItsRouteAsFarAsTheCalendarAllows()
    {
        using var game = TestGame.Start();
        List<(string, int)> visited = [];
        Assert.Equal(0, GameEventManager.GetEventMachineIndex());

        Travel();
        Assert.Equal(36, visited.Count);
        Assert.Equal([("Texas", 42), ("New Mexico", 30)], visited[..2]);

        Tour.SetDateTime(new DateTime(2025, 7, 20, 12, 0, 0));
        Tour.SetDateTime(new DateTime(2025, 6, 20));
        game.Relaunch();
        Travel();
        Assert.Equal(41, visited.Count);

        Tour.SetDateTime(new DateTime(2030, 1, 1));
        Travel();
        TileSets.Bonus.AllData[0].UnlockTile(false);
        Assert.Equal(("Hawaii", 10), visited[^1]);
        Assert.Equal("51/64", Tour.CollectionCountText());

        void Travel()
        {
            while (GameEventManager.GetEventMachineIndex() != -1)
            {
                Tour.GetRandomCapsuleOpen(TileRarity.Common, true, out var state, out int index);
                visited.Add((state.KeyName, index));
            }
        }
    }

    [Fact]
    public void ImpossibleCountersAreRebuiltFromTheCollection()
    {
        using var game = TestGame.Start(game =>
        {
            game.Preferences.SetInt("50States-TotalUnlocked", -3);
            game.Preferences.SetInt("eventGachaMachineIndex", 8);
            game.Preferences.SetString("PK-Icon_Texas", """{"unlocked":true}""");
        });
        Assert.Equal((1, 0), (Tour.StatesUnlocked.Value, GameEventManager.GetEventMachineIndex()));
    }

    [Theory]
    [InlineData("""{"datetime":"2025-07-20T14:00:00.25+02:00"}""", Noon, Noon, 1)]
    [InlineData("<html>", Noon, Noon, 2)]
    [InlineData("huge", "Date: soon", Noon, 3)]
    [InlineData("null", "Server: mute", "Date: soon", 4)]
    public void TheFirstSourceWithASoundAnswerDatesTheEvent(string worldTime, string googleHeader, string bingHeader, int asked)
    {
        using var server = new LoopbackServer(path => path switch
        {
            "/google" => new HttpReply("", 200, googleHeader),
            "/bing" => new HttpReply("", 200, bingHeader),
            "/" => new HttpReply("""{"date":"07-20-2025","time":"12:00:00 PM"}"""),
            _ => new HttpReply(worldTime == "huge" ? """{"datetime":"2026-01-01T00:00:00Z"}""".PadRight(100_000) : worldTime),
        });
        using var game = TestGame.Start(game => game.WriteSettings($$"""
            { "time": { "worldTime": "{{server.Url()}}", "google": "{{server.Url("/google")}}",
                        "bing": "{{server.Url("/bing")}}", "jsonTest": "{{server.Url()}}" } }
            """));
        var time = Scene.Get<DateTimeManager>();
        game.Await(time.IsDateTimeFetched);

        Assert.Equal(new[] { "GET /api/timezone/Etc/UTC", "HEAD /google", "HEAD /bing", "GET /" }[..asked], server.Requests);
        Assert.EndsWith(": 2025-07-20 12:00:00 UTC", time.StatusMessage);
        Assert.Equal(41, Tour.StatesAvailable.Value);
    }

    [Fact]
    public void OfflineTheEventOffersThirtySixStates()
    {
        using var game = TestGame.Start();
        game.RunUntil(() => Scene.Get<DateTimeManager>().StatusMessage == "Error: All time APIs failed", limit: 1);
        Assert.Equal(36, Tour.StatesAvailable.Value);
    }
}
