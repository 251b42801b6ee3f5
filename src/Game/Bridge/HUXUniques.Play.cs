/*
 * Counts each game started and won in the saved record and turns the counts into analytics events.
 * GameStarted and GameOver follow one path: they raise the counts for the install, the session and
 * the version, then pass the new totals to Report, which sends the plain event, the milestone and
 * the first-in-version events. The counts must rise before Report, since a milestone is matched by
 * its exact number.
 */
using HUX.Helpers;
using HUX.Helpers.AdFillTracking;
using static HUX.Helpers.Timestamps;

namespace Vantoria.Game;

// Counting games, and the milestones that the counts reach.
public sealed partial class HUXUniques
{
    /// <summary>
    /// Kept from shortest to longest, because Report takes its windows from the end.
    /// </summary>
    private static readonly (string Word, long Length)[] Windows =
    [
        ("Within1Minute", Minute), ("Within5Minute", 5 * Minute), ("Within10Minute", 10 * Minute),
        ("Within1Hour", Hour), ("Within24Hour", 24 * Hour), ("Within168Hour", 168 * Hour),
    ];

    /// <summary>A level's Play was pressed, or an arcade run began.</summary>
    public void GameStarted()
    {
        HUXDebug.LogC("GameStarted()");
        Data.LTGamesStarted++;
        Data.SeshGamesStarted++;
        // The gate depends on games won, so starts are passed on here only once enough wins, or a
        // forced mode, have opened it.
        if (AdGateSatisfied()) HUXAdFillHelper.OnGameStartWhileAdGateSatisfied();
        // The counts are zeroed before the increments below, so that the first start in a new
        // version counts as 1 and sets off the first-in-version events.
        if (Data.LatestStartVersion != HUXUtilities.GetAppVersion())
        {
            (Data.LatestStartVersion, Data.LatestStartBuildOrVC) = (HUXUtilities.GetAppVersion(), HUXUtilities.GetAppBuildOrVC());
            Data.GamesStartedCurrentVersion = Data.GamesStartedCurrentBuildOrVC = 0;
        }
        Data.GamesStartedCurrentVersion++;
        Data.GamesStartedCurrentBuildOrVC++;

        Report("GameStarted", Data.LTGamesStarted, StartWindows(Data.LTGamesStarted), Data.GamesStartedCurrentVersion);
        Ads.RestartBanners(force: false);
    }

    /// <summary>A level was won, or an arcade run ended.</summary>
    public void GameOver()
    {
        HUXDebug.LogC("GameOver()");
        Analytics.SendEventAndFirst("cGameOver");
        Data.LTGamesWon++;
        Data.SeshGamesWon++;
        if (Data.LatestWinVersion != HUXUtilities.GetAppVersion())
        {
            (Data.LatestWinVersion, Data.LatestWinBuildOrVC) = (HUXUtilities.GetAppVersion(), HUXUtilities.GetAppBuildOrVC());
            Data.GamesWonCurrentVersion = Data.GamesWonCurrentBuildOrVC = 0;
        }
        Data.GamesWonCurrentVersion++;
        Data.GamesWonCurrentBuildOrVC++;
        SetHasWonProperty();

        // Read before LatestWinTimestamp is overwritten below; otherwise both day counts would
        // compare this win with itself.
        long previous = Data.LatestWinTimestamp;
        Analytics.CountNewDay(previous, utc: false, () => Data.DaysActiveWins++, "cDailyWin", "cGameWonTodayAndYest");
        Analytics.CountNewDay(previous, utc: true, () => Data.DaysActiveWinsUTC++, "cDailyWinUTC", "cGameWonTodayAndYestUTC");
        Data.LatestWinTimestamp = HUXUtilities.NOW_MILLI();

        Report("GameWon", Data.LTGamesWon, WinWindows(Data.LTGamesWon), Data.GamesWonCurrentVersion);
    }

    // For a count that is a milestone: how many of the longest windows since the install it is also reported in.
    private static int? StartWindows(int count) => count switch
    {
        1 => 6,
        5 or 10 => 3,
        25 or 50 or 100 or 500 or 1000 or 2000 or 5000 or 10000 or 20000 or 50000 => 0,
        _ => null,
    };

    private static int? WinWindows(int count) => count switch
    {
        1 => 6,
        3 or 5 or 10 => 3,
        50 => 2,
        100 or 500 => 1,
        25 or 150 or 200 or 250 or 300 or 350 or 400 or 450 or 750 or 1000 or 1500 or 2000 or 2500 or 3000 or 3500 or 4000
            or 4500 or 5000 or 7500 or 10000 or 15000 or 20000 or 25000 or 50000 or 75000 or 100000 => 0,
        _ => null,
    };

    /// <summary>
    /// A null windows means no milestone, while 0 still sends the milestone but no window events.
    /// </summary>
    private static void Report(string what, int count, int? windows, int countInVersion)
    {
        Analytics.SendEvent($"c{what}");
        // For the 5th win, windows is 3, so cGameWon5 goes out, and then its Within1Hour,
        // Within24Hour and Within168Hour forms, each only while the install is that young.
        if (windows is { } longest)
        {
            Analytics.SendEventOnce($"c{what}{count}");
            foreach (var (word, length) in Windows[^longest..])
                if (Analytics.IsInstalledWithin(length)) Analytics.SendEventOnce($"c{what}{count}{word}");
        }

        if (countInVersion == 1) Analytics.SendEventOncePerVC($"cFOV{what}1");
        if (countInVersion is 1 or 5 && Analytics.CurrentVersionActiveSeconds < 3600)
            Analytics.SendEventOncePerVC($"cFOV{what}{countInVersion}Within1Hour");
    }
}
