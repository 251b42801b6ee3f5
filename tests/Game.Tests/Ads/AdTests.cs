/*
 * Gives the ad tests their common setup and readings. Start launches a game prepared for ads and
 * returns once they have had time to load. Count then reads the install's counters, Sent the
 * events a service received, and LeaveFor plays an absence and the return.
 */
using System.Text.Json.Nodes;
using HUX.Helpers;
using Vantoria.LocalServices;

namespace Vantoria.Game.Tests;

/// <summary>What the tests of the ads share: the shipped units, and a player whose ads have loaded.</summary>
public abstract class AdTests
{
    protected const string OnResume = "interstitial-on-resume", NewGame = "interstitial-new-game", GameWon = "interstitial-game-won";
    protected const string Rewarded = "rewarded", Banner = "banner";

    protected static HUXAdHelper Ads => HUXAdHelper.Shared;

    /// <summary>
    /// Eight wins is the lowest count in the gate's tests at which all three ad types load; seven
    /// brings only the rewarded one. The prepare action runs after PrepareForAds, so a test's own
    /// settings have the last word.
    /// </summary>
    protected static TestGame Start(int wins = 8, Action<TestGame>? prepare = null)
    {
        var game = TestGame.Start(game =>
        {
            game.PrepareForAds(wins);
            prepare?.Invoke(game);
        });
        game.LetAdsLoad();
        return game;
    }

    protected static void Change(Func<AdSettings, AdSettings> change) => AdSettings.Current = change(AdSettings.Current);

    /// <summary>How often this has happened to the install.</summary>
    protected static int Count(string adType, string adEvent) => HUXAdalytics.Shared.Data.AdLTGeneralData.Read(adType, adEvent);

    protected static List<JsonNode> Sent(TestGame game, string name, string service = LocalAttribution.Service) =>
        [.. game.Events(service).Where(line => (string?)line["name"] == name).Select(line => line["parameters"]!)];

    protected static void LeaveFor(TestGame game, double seconds) => game.ComeBackAfter(TimeSpan.FromSeconds(seconds));
}
