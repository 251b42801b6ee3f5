/*
 * Plays levels, arcade runs and offers to check where ads interrupt the game and that it carries
 * on afterwards, whatever became of the ad. AdAfter performs one step, names the ad that came up
 * and clears it away for the next step. The two offer tests choose an ending by name:
 * StartWithOffer sets up the failures it needs, and End then watches, closes or just waits.
 */
using HUX.Helpers;
using HUX.Helpers.AdFillTracking;

namespace Vantoria.Game.Tests;

public sealed class AdsInPlayTests : AdTests
{
    private static MenuManager Menus => Scene.Get<MenuManager>();

    /// <summary>
    /// Each expected text has one entry per step: Play, the win, Next Level, Play again and the
    /// reset. For example, ad01 gives "- won new - new": nothing at the first Play, an ad at the
    /// win, at Next Level and at the reset.
    /// </summary>
    [Theory]
    [InlineData(0, "ad00", "", "- - - - -")]
    [InlineData(7, "ad00", "", "- - - - -")]
    [InlineData(8, "ad00", "", "- won - - new")]
    [InlineData(8, "ad01", "", "- won new - new")]
    [InlineData(8, "ad00", "via tapjoy", "- won new - new")]
    [InlineData(8, "ad10", "", "new won - - -")]
    [InlineData(8, "ad99", "", "- won - - -")]
    public void Interstitials_come_around_a_win_and_a_new_game(int wins, string code, string mediaSource, string ads)
    {
        using var game = Start(wins, game =>
        {
            game.Options = new() { TestCodes = [code] };
            game.Preferences.SetInt(LevelProgressionManager.LevelKey, 1);
        });
        // The media source is set after the launch, so it has to take effect in a game that is
        // already running.
        game.Preferences.SetString(Attribution.MediaSourceKey, mediaSource);

        Action[] steps =
        [
            () => game.Press("Play"),
            () => Win(game),
            () => game.Press("Next Level"),
            () => game.Press("Play"),
            Menus.Button_SettingsResetLevel,
        ];
        // Select is lazy, so Join performs the steps one at a time and in order. Going through the
        // sequence twice would play them twice.
        Assert.Equal(ads, string.Join(' ', steps.Select(step => AdAfter(game, step))));
        Assert.Equal(ads.Split(' ').Count(ad => ad != "-"), HUXAdFillHelper.AdFillData.Value.AdsSeen);
    }

    [Fact]
    public void A_token_keeps_both_interstitials_from_its_level()
    {
        using var game = Start(prepare: game =>
        {
            game.Options = new() { TestCodes = ["ad10"] };
            game.Preferences.SetInt(LevelProgressionManager.LevelKey, 11);
        });
        AdTokenManager.SystemEnabled = true;
        // The tuple is evaluated from left to right, so Play comes before the win. The code ad10
        // shows an ad at both steps in the theory above, so the dashes are the token's doing.
        Assert.Equal(("-", "-"), (AdAfter(game, () => game.Press("Play")), AdAfter(game, () => Win(game))));
    }

    [Fact]
    public void An_arcade_run_ends_with_an_interstitial_and_the_next_begins_without()
    {
        using var game = Start(prepare: game => game.Options = new() { TestCodes = ["gm01", "am02"] });
        game.Press("Play");
        game.Press("Settings");
        Assert.Equal("new", AdAfter(game, () => game.Press("Arcade Mode")));

        while (!GameLoseManager.InGameLost) game.PlayHint();
        // The interstitial comes within five seconds of the loss. AdAfter closes it and loads the
        // next, so a missing ad at New Game is not for want of a loaded one.
        Assert.Equal("won", AdAfter(game, () => game.Run(5)));
        Assert.Equal("-", AdAfter(game, () => game.Press("New Game")));
    }

    [Theory]
    [InlineData("fill", 0)]
    [InlineData("displayFailures", 1)]
    public void The_game_plays_on_when_ads_fail(string setting, int value)
    {
        using var game = Start(prepare: game =>
        {
            game.WriteSettings($$"""{ "ads": { "{{setting}}": {{value}} } }""");
            game.Preferences.SetInt(LevelProgressionManager.LevelKey, 1);
        });
        Win(game);
        game.Press("Next Level");
        game.Press("Play");
        Assert.True(GridManager.Playing());
        // Both flags must be down after a failure, not only the impression count at zero. In the
        // displayFailures row an ad loads and fails only when it is to be shown.
        Assert.Equal((0, false, false), (Count("full", "imp"), Ads.FullPresenting, HUXUniques.Shared.GameWonFullShowing));
    }

    [Fact]
    public void Under_an_ad_the_game_takes_no_input_and_its_clock_stands()
    {
        using var game = Start(prepare: game => game.Preferences.SetInt(HUXDebug.DevModeKey, 1));
        game.Press("Play");
        var settings = TestGame.FindButton("Settings")!.Node;
        var hint = game.Board.Hints[0];
        // The button is held down before the ad appears, so the release further down happens under
        // the ad and must not complete the click on Settings.
        game.Press(HeadlessHost.ScreenPointOf(settings));
        Ads.ShowFull(Rewarded);
        var before = (GridManager.GameTime, PuzzleManager.MovesLeft);

        game.Release();
        game.Click(settings);
        game.Drag(hint.IndexA, hint.IndexB - hint.IndexA);
        game.Tap(Key.Q);
        game.Run(10);
        // Ten seconds and several inputs later the game's time and moves are unchanged. After the
        // ad closes, one hint must cost exactly one move, which shows that input is back.
        Assert.Equal(before, (GridManager.GameTime, PuzzleManager.MovesLeft));

        game.CloseAd();
        Assert.False(MenuManager.InMenu || GachaOpenManager.InGachaOpen);
        game.PlayHint();
        Assert.Equal(before.MovesLeft - 1, PuzzleManager.MovesLeft);
    }

    [Theory]
    [InlineData("watched")]
    [InlineData("closed")]
    [InlineData("failed")]
    [InlineData("not loaded")]
    public void A_continue_costs_a_watched_ad_and_anything_else_is_a_retry(string ending)
    {
        using var game = StartWithOffer("APPLOVIN_REWARDED_CNTU", ending);
        game.LoseLevel();
        game.Run(3);
        Scene.Get<GameLoseManager>().PressContinue();
        // The second press comes before the first has been settled. It must neither use up another
        // continue nor upset the ending.
        Scene.Get<GameLoseManager>().PressContinue();
        End(game, ending);

        bool continued = ending == "watched";
        // A watched ad leaves 5 moves, no continue and the level in play. The other endings give
        // the full MovesStart, keep the continue and go to the level screen.
        Assert.Equal((continued ? 5 : PuzzleManager.MovesStart, continued ? 0 : 1, !continued),
            (PuzzleManager.MovesLeft, GameLoseManager.ContinuesLeft.Value, LevelScreen.Viewing));
        Assert.False(GameLoseManager.InGameLost || MenuManager.InMenu);
    }

    [Theory]
    [InlineData("watched", 1)]
    [InlineData("closed", 0)]
    [InlineData("failed", 0)]
    [InlineData("not loaded", 0)]
    public void The_double_offer_always_gives_the_way_on_back(string ending, int doubled)
    {
        using var game = StartWithOffer("APPLOVIN_REWARDED_2XM", ending);
        Win(game);
        Menus.Display2XButton(true);
        // With no settling time, End acts on the ad straight after the press.
        game.Press("2X", settle: 0);
        End(game, ending);

        Assert.Equal(doubled, Sent(game, "cDoubleMatches").Count);
        Assert.Null(TestGame.FindButton("2X"));
        game.Press("Next Level");
        Assert.True(LevelScreen.Viewing);
    }

    /// <summary>
    /// For "not loaded" the offer is pointed at the unit "other", which has no loaded ad; for
    /// "failed" the ad loads but its display fails. No wins means no interstitials, so only the
    /// offer's ad can come up.
    /// </summary>
    private static TestGame StartWithOffer(string unitKey, string ending) => Start(wins: 0, game =>
    {
        game.Preferences.SetInt(LevelProgressionManager.LevelKey, 1);
        game.WriteSettings($$"""
            { "specials": { "{{unitKey}}": "{{(ending == "not loaded" ? "other" : Rewarded)}}" },
              "ads": { "displayFailures": {{(ending == "failed" ? 1 : 0)}} } }
            """);
    });

    /// <summary>
    /// The endings "failed" and "not loaded" match neither branch, so the game just gets a second
    /// to deal with them.
    /// </summary>
    private static void End(TestGame game, string ending)
    {
        if (ending == "watched") game.WatchAd();
        if (ending == "closed") game.CloseAd();
        game.Run(1);
    }

    private static void Win(TestGame game)
    {
        game.WinLevel();
        game.Run(2.5f);
    }

    /// <summary>
    /// Returns "-" when no ad came up, and a unit without a short form by its full name. After an
    /// ad it waits for loading, so the next step finds one ready.
    /// </summary>
    private static string AdAfter(TestGame game, Action step)
    {
        step();
        string? unit = game.AdOnScreen;
        if (unit is null) return "-";
        game.CloseAd();
        game.LetAdsLoad();
        return unit switch { GameWon => "won", NewGame => "new", _ => unit };
    }
}
