/*
 * Holds the play counts that the rest of the class raises, reports and saves as JSON. The record
 * is loaded at init, changes as games start and end, and is written back when the app loses focus.
 * The JSON names are the saved format, so a renamed key loses the count stored under the old one.
 */
using System.Text.Json.Serialization;
using HUX.Helpers;

namespace Vantoria.Game;

public sealed partial class HUXUniques
{
    /// <summary>How much was played: in all (LT), in this version, and in this session (Sesh).</summary>
    public sealed class PersistentData
    {
        /// <summary>
        /// The name is set by hand because the camelCase policy would write ltGamesWon.
        /// </summary>
        [JsonPropertyName("cLTGamesWon")] public int LTGamesWon { get; set; }
        [JsonPropertyName("cLTGamesLost")] public int LTGamesLost { get; set; }
        [JsonPropertyName("cLTGamesStarted")] public int LTGamesStarted { get; set; }
        [JsonPropertyName("cLTGamesQuit")] public int LTGamesQuit { get; set; }

        /// <summary>
        /// A new record starts on the running version, so its first game sets off no reset.
        /// </summary>
        public string? LatestStartVersion { get; set; } = HUXUtilities.GetAppVersion();
        public int LatestStartBuildOrVC { get; set; } = HUXUtilities.GetAppBuildOrVC();
        public string? LatestWinVersion { get; set; } = HUXUtilities.GetAppVersion();
        public int LatestWinBuildOrVC { get; set; } = HUXUtilities.GetAppBuildOrVC();

        [JsonPropertyName("cGamesWonCurrentVersion")] public int GamesWonCurrentVersion { get; set; }
        [JsonPropertyName("cGamesWonCurrentBuildOrVC")] public int GamesWonCurrentBuildOrVC { get; set; }
        [JsonPropertyName("cGamesStartedCurrentVersion")] public int GamesStartedCurrentVersion { get; set; }
        [JsonPropertyName("cGamesStartedCurrentBuildOrVC")] public int GamesStartedCurrentBuildOrVC { get; set; }

        /// <summary>
        /// Saved with the rest, but set back to 0 by HandleStartOfSession.
        /// </summary>
        [JsonPropertyName("cSeshGamesWon")] public int SeshGamesWon { get; set; }
        [JsonPropertyName("cSeshGamesLost")] public int SeshGamesLost { get; set; }
        [JsonPropertyName("cSeshGamesStarted")] public int SeshGamesStarted { get; set; }
        [JsonPropertyName("cSeshGamesQuit")] public int SeshGamesQuit { get; set; }

        [JsonPropertyName("cDaysActiveWins")] public int DaysActiveWins { get; set; }
        [JsonPropertyName("cDaysActiveWinsUTC")] public int DaysActiveWinsUTC { get; set; }

        /// <summary>Unix milliseconds; 0 before the first win.</summary>
        public long LatestWinTimestamp { get; set; }

        public bool GameWonInterstitialJustShown { get; set; }
    }
}
