/*
 * Checks how sessions, days, usage time and won games are counted and turned into events. The
 * game's clock is moved by hand while focus is lost or the game is closed, and Sends or
 * ComeBackAfter returns only the events that a step caused. Named then keeps the families of
 * interest in the order sent, so a surplus event of a listed family fails a test as surely as a
 * missing one.
 */
using HUX.Helpers;

namespace Vantoria.Game.Tests;

public class SessionTests
{
    /// <summary>
    /// A session ends only after more than 1800 seconds, and a clock that went back reports
    /// nothing. Exactly 24 hours still counts as cOpenWithin24, on the day after the last. At 48
    /// hours and a second a day was skipped, so the TodayAndYest events are missing.
    /// </summary>
    [Theory]
    [InlineData(1800, "")]
    [InlineData(1801, "cOpenWithin24 cSessionStart")]
    [InlineData(-90000, "")]
    [InlineData(24 * 3600, "cDailyOpen cDailyOpenTodayAndYest cDailyOpenUTC cDailyOpenTodayAndYestUTC cOpenWithin24 cSessionStart")]
    [InlineData(48 * 3600 + 1, "cDailyOpen cDailyOpenUTC cReturned24 cReturned48 cOpenAfter24 cOpenBetween24And168 cSessionStart")]
    [InlineData(8 * 24 * 3600,
        "cDailyOpen cDailyOpenUTC cReturned24 cReturned48 cReturned72 cReturned168 cOpenAfter24 cOpenAfter168 cOpen2ndAfter168 cSessionStart")]
    public void A_return_is_reported_by_how_long_the_player_was_away(int seconds, string expected)
    {
        using var game = TestGame.Start();

        Assert.Equal(expected,
            game.ComeBackAfter(TimeSpan.FromSeconds(seconds)).Named("cDaily", "cReturned", "cOpen", "cSessionStart"));
    }

    [Fact]
    public void Days_and_usage_add_up_over_relaunches_by_the_local_and_the_world_calendar()
    {
        // Noon in UTC is 5 in the morning here, so the evening is the same local day and the next UTC one.
        using var game = Install.In("en-US", "America/Los_Angeles");
        game.Run(6);
        Assert.Equal("cDailyOpenUTC cDailyOpenTodayAndYestUTC cLTDaysActive2",
            game.ComeBackAfter(TimeSpan.FromHours(14), relaunch: true).Named("cDaily", "cLTDays"));
        Assert.Equal("cFOVUsage10Seconds cUsage10Seconds", game.Sends(() => game.Run(6)).Named("cUsage", "cFOV"));
        // Another 14 hours lead to 9 in the morning, a new local day but still the same one in
        // UTC, so only the local events come.
        Assert.Equal("cDailyOpen cDailyOpenTodayAndYest", game.ComeBackAfter(TimeSpan.FromHours(14), relaunch: true).Named("cDaily"));

        var analytics = HUXAnalytics.Shared;
        Assert.Equal((3, 2, 2), (analytics.Data.LTSeshCount, analytics.Data.DaysActive, analytics.Data.DaysActiveUTC));
        // Two runs of 6 seconds make a lifetime of 12, while the third session has just begun.
        Assert.Equal((12, 0, 1), ((int)analytics.LTSeshTime, (int)analytics.CurrentSeshTime, analytics.DaysSinceInstall));
    }

    [Fact]
    public void Usage_is_still_reported_after_a_frame_that_skips_seconds()
    {
        using var game = TestGame.Start();
        // A step of 0.3 at scale 20 makes 6 seconds in one frame. With the 6 that follow, the
        // total passes 10.
        Time.Scale = 20;
        game.Step(0.3f);
        Time.Scale = 1;

        Assert.Contains("cUsage10Seconds", game.Sends(() => game.Run(6)));
    }

    [Fact]
    public void Usage_is_reported_on_its_second_while_the_game_rests()
    {
        using var game = TestGame.WithBoard("y r b y\nr g r r", prepare: game => game.Preferences.SetInt("PK-HintsEnabled", 0));
        var lifecycle = HUXLifecycle.Shared;

        game.Rest(12, until: () => game.EventNames().Contains("cUsage10Seconds"));
        // The 10-second event is due when the count reaches 11, at most a frame and a half late.
        Assert.InRange((float)lifecycle.SecSinceActive, 11, 11 + 1.5f * HeadlessHost.FrameTime);
    }

    [Fact]
    public void Games_reach_their_milestones_and_open_the_ad_gate()
    {
        using var game = TestGame.Start();
        // Two hours rule out the plain Within1Hour event, yet the cFOV one is still expected.
        game.Clock.Advance(TimeSpan.FromHours(2));
        Assert.Equal("cGameStarted cGameStarted1 cGameStarted1Within24Hour cGameStarted1Within168Hour cFOVGameStarted1 cFOVGameStarted1Within1Hour",
            game.Sends(HUXUniques.Shared.GameStarted).Named("cGameStarted", "cFOVGame"));
        Assert.Equal("cDailyWin cDailyWinUTC", game.Sends(HUXUniques.Shared.GameOver).Named("cDailyWin", "cGameWonToday"));
        // The day's win is already counted, so a second one sends no cDailyWin.
        Assert.Equal("cGameOver cGameWon", game.Sends(HUXUniques.Shared.GameOver).Named("cDailyWin", "cGame"));

        game.ComeBackAfter(TimeSpan.FromDays(1), relaunch: true);
        Assert.Equal("cGameWonTodayAndYest cGameWonTodayAndYestUTC cGameWon cGameWon3 cGameWon3Within168Hour",
            game.Sends(HUXUniques.Shared.GameOver).Named("cGameWon"));
        while (!HUXUniques.Shared.AdGateSatisfied()) HUXUniques.Shared.GameOver();
        // Two wins came before the relaunch and six after it, so the gate opens at the session's
        // sixth.
        Assert.Equal((8, 6), (HUXUniques.Shared.Data.LTGamesWon, HUXUniques.Shared.Data.SeshGamesWon));
    }
}
