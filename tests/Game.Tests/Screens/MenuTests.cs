/*
 * Runs the menus of a headless game: settings, themes, the end panel, retry, popups and ad tokens.
 * A test starts a game or a given board, presses buttons by their label, lets time run and then
 * reads static state such as InMenu and MenuState, or nodes found in the scene. Several tests
 * relaunch the game part way, to show what was stored and what is restored. A relaunch builds the
 * scene anew, so components have to be looked up again after it.
 */
using DV.UIKit;
using HUX.EngineHelpers.Sound;
using static Vantoria.Game.MenuManager;

namespace Vantoria.Game.Tests;

public sealed class MenuTests
{
    /// <summary>
    /// Holds no three alike in line, but is one move from a match: swapping the g of the middle row
    /// with the r to its right makes r r r.
    /// </summary>
    private const string Board = """
        b g r b
        r r g r
        g b b g
        """;

    [Fact]
    public void Settings_apply_at_once_and_survive_a_restart()
    {
        using var game = TestGame.Start();
        // The second "Settings" closes the card again, which is why Check expects InMenu to be
        // false. One press each turns sound and hints off.
        foreach (string button in new[] { "Settings", "Sound", "Hints", "Lagoon", "Settings" }) game.Press(button);
        Check();
        // Killed rather than quit, so the choices must have been stored when they were made, not
        // on the way out.
        game.Relaunch(killed: true);
        Check();

        static void Check() => Assert.Equal((false, false, 3, false),
            (SoundManager.SoundEnabled, SettingsManager.HintsEnabled, PaletteManager.CurrentPalette.Index, InMenu));
    }

    /// <summary>
    /// The test code alone gives theme 2. A stored 1 beats it, and a stored 7 ends up as 3. A
    /// stored -4 is dropped in favour of the code, giving 2 again. The last two also leave a log
    /// entry about the stored theme.
    /// </summary>
    [Theory]
    [InlineData(null, 2)]
    [InlineData(1, 1)]
    [InlineData(7, 3)]
    [InlineData(-4, 2)]
    public void A_stored_theme_wins_over_the_test_code_if_it_makes_sense(int? stored, int expected)
    {
        using var game = TestGame.Start(game =>
        {
            game.Options = new() { TestCodes = ["cp03"] };
            if (stored is { } index) game.Preferences.SetInt("PK-Palette", index);
        });

        Assert.Equal(expected, PaletteManager.CurrentPalette.Index);
        Assert.Equal(Palette.All[expected].Background, Camera.Main.BackgroundColor);
        // A null compares as neither below 0 nor above 3, so with nothing stored no such entry may
        // appear.
        Assert.Equal(stored is < 0 or > 3, game.LogEntries.Any(entry => entry.Message.Contains("stored theme")));
    }

    [Theory]
    [InlineData("", "Restart Level 1")]
    [InlineData("gm01", "Arcade Mode")]
    public void The_settings_card_holds_its_lowest_button_with_no_empty_band_below(string code, string lowest)
    {
        using var game = TestGame.Start(game => game.Options = new() { TestCodes = code.Length > 0 ? [code] : [] });
        game.Press("Play");
        game.Press("Settings");

        var settings = Scene.Get<MenuManager>().Settings;
        var card = AreaOf(settings.Card);
        // Takes active sprites only, so a hidden button cannot count as the lowest one.
        var buttons = settings.WaysOut.Descendants<SpriteRenderer>().Where(sprite => sprite.IsActiveAndEnabled).Select(AreaOf).ToList();
        Assert.All(buttons, button => Assert.True(card.Contains(button.Min) && card.Contains(button.Max), $"{button} is not on {card}"));
        // The gap between the lowest button and the card's bottom edge, as a share of the card's
        // height. On a card 10 units high it may be at most 0.7, and a negative gap would mean a
        // button hanging over the edge.
        Assert.InRange((buttons.Min(button => button.Min.Y) - card.Min.Y) / card.Size.Y, 0, 0.07f);
        Assert.NotNull(TestGame.FindButton(lowest));

        // A sprite's size is local to its node. The world matrix brings card and buttons into the
        // same space, so their edges can be compared.
        static Rect AreaOf(SpriteRenderer sprite) => Rect.Centered(sprite.Size).Transformed(sprite.Node.WorldMatrix);
    }

    [Fact]
    public void The_end_panel_dims_the_gear_with_the_board_and_its_settings_light_it_again()
    {
        using var game = TestGame.Start();
        game.Press("Play");
        // Kept as a node, so that the same spot is measured whatever lies over the gear later.
        var gear = TestGame.FindButton("Settings")!.Node;
        var lit = Brightness();

        game.WinLevel();
        game.Run(3);
        var behindPanel = Brightness();
        game.Press("Settings");
        var overSettings = Brightness();
        game.Press("Settings");
        var backBehindPanel = Brightness();

        // The limits are relative to the first reading: if that is 400, the gear counts as dimmed
        // below 300 and as lit again between 380 and 420.
        Assert.True(behindPanel < 0.75f * lit && backBehindPanel < 0.75f * lit, $"{lit} {behindPanel} {backBehindPanel}");
        Assert.InRange(overSettings, 0.95f * lit, 1.05f * lit);

        float Brightness()
        {
            using var picture = game.Screenshot();
            var centre = Screen.ToWindow(TestGame.ScreenPointOf(gear));
            // Range(-3, 7) runs from -3 to 3, so 7 by 7 = 49 pixels around the gear's centre are
            // averaged, which evens out single edge pixels. Adding 0f keeps the sum a float, and
            // with it the average.
            var block = from dy in Enumerable.Range(-3, 7)
                        from dx in Enumerable.Range(-3, 7)
                        select picture.GetPixel((int)centre.X + dx, (int)centre.Y + dy);
            return block.Average(pixel => pixel.Red + pixel.Green + pixel.Blue + 0f);
        }
    }

    [Theory]
    [InlineData(0.5f)]
    [InlineData(3f)]
    public void An_overlay_over_a_lost_level_leads_back_to_a_working_retry(float secondsAfterLoss)
    {
        using var game = TestGame.WithBoard(Board, moves: 1);
        // Uses up the only move, so the level is lost. Settings then opens either half a second or
        // three seconds later, to catch it at different moments of the loss.
        game.PlayHint();
        game.Run(secondsAfterLoss);

        game.Press("Settings", settle: 3);
        Assert.Equal(MenuScreen.Settings, MenuState);
        Assert.Null(TestGame.FindButton("Restart Level"));
        game.Press("Close");
        game.Press("Retry", settle: 3);

        Assert.Equal((false, false, true), (InMenu, GameLoseManager.InGameLost, LevelScreen.Viewing));
        // One loss in all: neither the visit to the settings nor the retry may count it again, and
        // the level stays the same.
        Assert.Equal((0, 1), (LevelProgressionManager.CurrentLevel, LevelProgressionManager.CurrentLosses.Value));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_win_that_is_killed_before_its_panel_comes_back_with_what_it_earned_and_without_a_way_round_it(bool olderSave)
    {
        using var game = TestGame.WithBoard(Board, "Gems 1", variety: 3);
        // Plays the first hint until the goal is met. Each round waits for the win or for a
        // settled grid, because hints are read from the board as it then stands.
        while (!InGameWin)
        {
            var hint = game.Board.Hints[0];
            game.Drag(hint.IndexA, hint.IndexB - hint.IndexA);
            game.RunUntil(() => InGameWin || !game.Board.ResolvingGrid);
        }
        game.Run(5);
        var panel = Scene.Get<MenuManager>().EndPanel;
        string earned = $"{panel.GainText.Text} {panel.Counter.Textbox.Text}";
        // The earnings must differ from the plain count of broken symbols. Otherwise a restored
        // panel that merely recounted those would pass the comparison below.
        Assert.NotEqual($"You earned {GridManager.CurrentSymbolsBroken.Value} ExP", earned);
        Assert.Matches("^You earned [0-9]+ ExP$", earned);

        game.Relaunch(killed: true);
        // The same record without "earnedExP". The win must still come back, as screen 2, but with
        // both texts empty, so that only the space between them is left.
        if (olderSave) game.Preferences.SetString("PK_MenuState", """{"inMenu":true,"inGameWin":true,"inGameLose":false,"menuScreenEnum":2}""");
        game.Relaunch();
        panel = Scene.Get<MenuManager>().EndPanel;
        Assert.Equal((MenuScreen.GameWin, olderSave ? " " : earned), (MenuState, $"{panel.GainText.Text} {panel.Counter.Textbox.Text}"));
        // Neither Play on the panel nor Restart Level in the settings may offer a way past the
        // reward.
        Assert.Null(TestGame.FindButton("Play"));
        game.Press("Settings");
        Assert.Null(TestGame.FindButton("Restart Level"));
    }

    [Fact]
    public void A_press_only_counts_when_it_ends_on_the_button_that_it_began_on()
    {
        using var game = TestGame.Start();
        game.Run(1);
        var (play, elsewhere) = (HeadlessHost.ScreenPointOf(TestGame.FindButton("Play")!.Node), new Vector2(5, 500));

        game.Drag(play, elsewhere);
        game.Drag(elsewhere, play);
        // The lock has a fallback time of one second and is not lifted by the test. The click at
        // once is ignored, and the one after the next full second gets through.
        InputManager.LockInput(true, fallbackTime: 1);
        game.Click(play);
        Assert.True(LevelScreen.Viewing);

        game.Run(1);
        game.Click(play);
        Assert.False(LevelScreen.Viewing);
    }

    [Fact]
    public void A_button_that_is_held_when_a_service_popup_opens_springs_back_unpressed()
    {
        using var game = TestGame.Start();
        game.Run(1);
        var play = TestGame.FindButton("Play")!;
        game.Press(HeadlessHost.ScreenPointOf(play.Node));
        game.Run(0.5f);
        Assert.True(play.Puffer!.Node.Scale < 1);

        // Opened from code, since the pointer is still holding Play down. The release then lands
        // under the popup: Play must be back at scale 1, and the level screen still showing proves
        // that it did not fire.
        Scene.Get<SettingsManager>().PressHowToPlayButton();
        game.Run(0.5f);
        game.Release();

        Assert.Equal((1, true), (play.Puffer.Node.Scale, LevelScreen.Viewing));
    }

    [Fact]
    public void A_goal_chimes_once_when_it_is_met_and_the_meter_when_it_fills()
    {
        using var game = TestGame.Start(game => game.SetProgress(level: 8));
        game.Press("Play");
        game.LoadBoard(Board, "Gems 3");
        game.WinLevel();
        game.Run(5);
        // The win is restored after this, so a goal or meter that sounded a second time would make
        // the list below longer.
        game.Relaunch();
        game.Run(5);

        Assert.Equal(["goal-done", "meter-fill"], game.Sounds.Where(sound => sound is "goal-done" or "meter-fill"));
    }

    [Fact]
    public void A_goal_explains_itself_with_its_count_and_holds_the_other_buttons_meanwhile()
    {
        using var game = TestGame.WithBoard(Board, "Gems 23");
        game.Press("Tiles", settle: 2);

        Assert.True(UIKitManager.InPopup);
        Assert.Contains(Scene.Root.Descendants<TextRenderer>(),
            label => label.Text.EndsWith("Collect 23 more.", StringComparison.Ordinal));
        // No button may be live while the popup is open, not even the goal that opened it.
        Assert.Empty(TestGame.LiveButtons);
    }

    /// <summary>
    /// The first three rows each take away one condition: the system, a level above 10, or the
    /// switch. All three leave the 15 tokens alone. Only the last row meets them all, spends one
    /// and makes the level ad-free.
    /// </summary>
    [Theory]
    [InlineData(false, 11, true, 15, false)]
    [InlineData(true, 10, true, 15, false)]
    [InlineData(true, 11, false, 15, false)]
    [InlineData(true, 11, true, 14, true)]
    public void An_ad_token_is_only_spent_with_the_system_and_the_switch_on(
        bool system, int level, bool switchedOn, int tokens, bool adFree)
    {
        using var game = TestGame.Start(game => game.Preferences.SetInt("QV_CurrentLevel", level));
        AdTokenManager.SystemEnabled = system;
        // The system is switched on or off after the start, so the level is loaded again for the
        // menu to take it into account.
        Scene.Get<MenuManager>().LoadNewLevel();

        if (!switchedOn) game.Press("Ad-free");
        game.Press("Play");

        Assert.Equal((tokens, adFree), (AdTokenManager.AdTokens, AdTokenManager.AdFree));
    }
}
