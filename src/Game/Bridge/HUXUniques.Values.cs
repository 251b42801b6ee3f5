/*
 * Describes the player's progress for two uses: event parameters, and keywords for ad targeting.
 * Both are read from the record at the time of the call, and the parameters also from the live
 * game. The two narrower parameter sets start from the full one and take keys out, so a key added
 * there reaches all three.
 */
using HUX.Helpers;

namespace Vantoria.Game;

// What the game adds to events and to ad targeting.
public sealed partial class HUXUniques
{
    /// <summary>
    /// Each threshold is exclusive: 0 asks for at least one, 1 for at least two.
    /// </summary>
    private static readonly int[] DayThresholds = [0, 1, 3, 7, 30, 90, 365];
    private static readonly int[] GameThresholds = [0, 1, 3, 5, 10, 50, 100];

    public override EventParams UniqueAnalyticsEventParams() => new()
    {
        ["cDaysActiveWins"] = Data.DaysActiveWins,
        ["cLTGamesWon"] = Data.LTGamesWon,
        ["cLTGamesStarted"] = Data.LTGamesStarted,
        ["cSeshGamesWon"] = Data.SeshGamesWon,
        ["cSeshGamesStarted"] = Data.SeshGamesStarted,
        ["cCurrentLevel"] = LevelProgressionManager.CurrentLevel,
        ["cObjectivesLeft"] = ObjectiveManager.GetObjectivesLeft(),
        ["cGameParameters"] = ObjectiveManager.GetGameParameters(),
        // Arcade mode counts down from 0, so this is the moves made.
        ["cMovesLeft"] = PracticeModeManager.IsEnabled.Value ? -PuzzleManager.MovesLeft : PuzzleManager.MovesLeft,
        ["cGameTime"] = GridManager.GameTime,
        ["cLossCount"] = LevelProgressionManager.CurrentLosses.Value,
        ["cPlayerRating"] = WinRating.GetWinRating().ToString("F3"),
        ["cAdMode"] = GetAdGateStatus(),
    };

    public override EventParams UniqueAdalytics2EventParams() => UniqueAnalyticsEventParams().Without("cPlayerRating");

    public override EventParams UniqueAdStateAnalyticsEventParams() =>
        UniqueAnalyticsEventParams().Without("cSeshGamesWon", "cSeshGamesStarted");

    public override EventParams UniqueAFUserProperties() => [];

    public override List<string> GetUniqueKeywords() =>
    [
        .. Keywords("cDaysActiveWins", Data.DaysActiveWins, DayThresholds),
        .. Keywords("cLTGamesStarted", Data.LTGamesStarted, GameThresholds),
        .. Keywords("cLTGamesWon", Data.LTGamesWon, GameThresholds),
        .. Keywords("cGamesStartedCurrentVersion", Data.GamesStartedCurrentVersion, GameThresholds),
        .. Keywords("cGamesWonCurrentVersion", Data.GamesWonCurrentVersion, GameThresholds),
    ];

    /// <summary>
    /// Gives the exact count, then one keyword per threshold, met or not. For 3 games won, that is
    /// cLTGamesWon:3, then true for GreaterThan0 and GreaterThan1 and false from GreaterThan3 on,
    /// as the test is strict.
    /// </summary>
    private static IEnumerable<string> Keywords(string name, int count, int[] thresholds) =>
        [$"{name}:{count}", .. thresholds.Select(k => HUXUtilities.Keyword($"{name}GreaterThan{k}", count > k))];
}
