/*
 * Plays the arcade mode, in which each turn raises a row from below and a crate that stays at the
 * top ends the run. StartArcade launches with test codes and enters the mode through the settings,
 * PlayToTheEnd plays hints until the run is lost, and LayBoard swaps in a drawn board when a test
 * needs exact positions. Drawn boards list the top row first, while cells count from (0, 0) at the
 * bottom left. The last two theories check the daily scores and the choice of rows.
 */
using static Vantoria.Game.GridExtensions;

namespace Vantoria.Game.Tests;

public sealed class ArcadeTests
{
    [Fact]
    public void A_run_raises_a_row_each_turn_until_a_crate_stays_at_the_top_and_can_then_start_again()
    {
        using var game = StartArcade();
        game.PlayHint();
        Assert.Equal([3, 4, 5], ByColumns.Where(cell => game.At(cell) == "1").Select(cell => GetGridIndex(cell)));
        Assert.Equal(10 * GridManager.CurrentSymbolsBroken.Value, ScoreManager.Score);

        PlayToTheEnd(game);
        int score = ScoreManager.Score;
        Assert.Equal("Crates Too High", Scene.Get<GameLoseManager>().GameOverReason.Text);
        Assert.Equal($"{score}", Scene.Get<ArcadeGameOverPanel>().ScoreText.Text);

        game.Press("New Game");
        Assert.True(GridManager.Playing());
        // The new run starts from 0 while the high score keeps the result of the run before.
        Assert.Equal((0, score), (ScoreManager.Score, ScoreManager.HighScore.Value));

        game.Relaunch();
        // No button is pressed after the relaunch: the game has to come back into a running game
        // by itself, with the day's and the week's best scores loaded.
        game.Run(1);
        Assert.True(GridManager.Playing());
        Assert.Equal((score, score), (ScoreManager.DailyHighScore, ScoreManager.WeeklyHighScore));
    }

    [Fact]
    public void The_end_of_a_run_counts_as_a_game_won_and_reports_its_arcade_twins_once_per_install()
    {
        using var game = StartArcade();
        string[] ends = ["cGameOver", "cGameLose", "cGameWonArcade"];

        // One end is reported both as won and as lost, so cGameOver goes out twice. The names
        // ending in Fst must be missing from the second run's list below.
        Assert.Equal("cGameOver cGameOverFst cGameWonArcade cGameWonArcadeFst cGameOver cGameOverArcade cGameOverArcadeFst "
            + "cGameLose cGameLoseArcade cGameLoseFst cGameLoseArcadeFst", game.Sends(() => PlayToTheEnd(game)).Named(ends));
        Assert.Equal(1, HUXUniques.Shared.Data.LTGamesWon);

        game.Press("New Game");
        Assert.Equal("cGameOver cGameWonArcade cGameOver cGameOverArcade cGameLose cGameLoseArcade",
            game.Sends(() => PlayToTheEnd(game)).Named(ends));
    }

    [Fact]
    public void Leaving_after_the_game_over_gives_a_level_that_can_be_played()
    {
        using var game = StartArcade();
        PlayToTheEnd(game);

        game.Press("Settings");
        game.Press("Collect Mode");

        Assert.Equal(0, Scene.Get<ArcadeGameOverPanel>().Puffer.Node.Scale);
        // A finished run must leave no lost state behind that would keep the level from being
        // played.
        Assert.True(game.PlayLevel());
    }

    [Fact]
    public void How_to_play_tells_the_rules_of_the_mode_on_show()
    {
        using var game = StartArcade();
        game.Press("How to play");
        Assert.Contains("a row from below", game.PopupText());
        Assert.DoesNotContain("moves run out", game.PopupText());
        game.Choose("Got It!");

        game.Press("Settings");
        game.Press("Collect Mode");
        game.Press("How to play");
        Assert.Contains("before your moves run out", game.PopupText());
    }

    [Fact]
    public void The_mode_stays_while_an_end_panel_is_pending()
    {
        using var game = TestGame.Start(game => game.Options = new LaunchOptions { TestCodes = ["gm01"] });
        game.WinLevel();
        game.Press("Settings");
        Assert.Null(TestGame.FindButton("Arcade Mode"));

        // The settings already lack the button, so the toggle is called directly to show that the
        // manager refuses it too.
        Scene.Get<PracticeModeManager>().ToggleMode();

        Assert.False(PracticeModeManager.IsEnabled.Value);
    }

    /// <summary>
    /// The crate starts one row below the top, at (0, 9). Dragging the r at (8, 0) up brings a b
    /// down beside two others, and the row that rises after this match lifts the crate to (0, 10).
    /// </summary>
    [Fact]
    public void A_crate_pushed_to_the_top_only_warns_and_clearing_it_in_the_next_turn_lets_the_run_go_on()
    {
        using var game = StartArcade();
        LayBoard("""
            r g b y r g b y r
            1 r r g b y r g b
            r g b r r g b y r
            b y r g b y r g b
            r g b y r g b y r
            b y r g b y r g b
            r g b y r g b y r
            b y r g b y r g b
            r g b y r g b y r
            b y r g b y r g b
            r g b y r g b b r
            """);
        game.Board.GetNewHint();

        game.Drag((8, 0), Int2.Up);
        game.FinishTurn();
        Assert.Equal("1", game.At((0, 10)));
        Assert.Equal(CuratorEyeManager.Emotion.Nervous, CuratorEyeManager.Main.CurrentEmotion);
        Assert.True(GridManager.Playing());

        // The crate's neighbours in the top row now make a match one swap away.
        game.Drag((3, 9), Int2.Up);
        game.FinishTurn();
        Assert.NotEqual("1", game.At((0, 10)));
        Assert.False(GameLoseManager.InGameLost);
        Assert.True(GridManager.Playing());
    }

    /// <summary>
    /// Here the crate is in the top row from the start, so the first match, the same as in the test
    /// above, ends the run without a warning turn.
    /// </summary>
    [Fact]
    public void The_board_shakes_for_four_seconds_before_the_panel_and_a_new_game_meanwhile_is_not_ended_by_it()
    {
        using var game = StartArcade();
        LayBoard("""
            1 g b y r g b y r
            b y r g b y r g b
            r g b y r g b y r
            b y r g b y r g b
            r g b y r g b y r
            b y r g b y r g b
            r g b y r g b y r
            b y r g b y r g b
            r g b y r g b y r
            b y r g b y r g b
            r g b y r g b b r
            """);
        game.Board.GetNewHint();
        var panel = Scene.Get<ArcadeGameOverPanel>();

        game.Drag((8, 0), Int2.Up);
        game.RunUntil(() => GameLoseManager.InGameLost);
        // This stops short of the four seconds. The panel would come up during the later
        // four-second run if the new game did not cancel it.
        game.Run(3.3f);
        Assert.Equal(0, panel.Puffer.Node.Scale);

        game.Press("Settings", settle: 0.2f);
        game.Press("New Game");
        game.Run(4);
        Assert.Equal((0, false), (panel.Puffer.Node.Scale, GameLoseManager.InGameLost));
        Assert.True(GridManager.Playing());
    }

    /// <summary>
    /// Dragging the line powerup hits the whole row. Each of the four crates loses one layer at 10
    /// points, which makes 40, whether the crate goes, as those with 1 do, or stays, as the 2 does.
    /// </summary>
    [Fact]
    public void Every_crate_layer_scores_even_when_its_crate_goes_at_once()
    {
        using var game = StartArcade();
        LayBoard("2 1 - 1 1");

        game.Drag((2, 0), Int2.Right);
        game.RunUntilFalling();

        Assert.Equal(40, ScoreManager.Score);
    }

    [Fact]
    public void A_row_rises_even_when_its_neighbours_rule_out_every_kind()
    {
        using var game = StartArcade();
        LayBoard("g r\n- g", variety: 2);
        // Lowered only after the board is laid, this leaves r as the one kind to draw, so both
        // cells of the risen row have to take it.
        GemVariety = 1;

        game.Drag((0, 0), Int2.Right);
        game.FinishTurn();

        Assert.Equal(["r", "r"], [game.At((0, 0)), game.At((1, 0))]);
    }

    /// <summary>
    /// The first entry is the latest day and keeps the better score: 120 leaves 150, 180 replaces
    /// it. Two days later the list moves by two, with 0 for the day between, and 6 and 7 drop out.
    /// A date before the saved one counts as the same day.
    /// </summary>
    [Theory]
    [InlineData(0, 120, new[] { 150, 2, 3, 4, 5, 6, 7 })]
    [InlineData(0, 180, new[] { 180, 2, 3, 4, 5, 6, 7 })]
    [InlineData(2, 10, new[] { 10, 0, 150, 2, 3, 4, 5 })]
    [InlineData(400, 10, new[] { 10, 0, 0, 0, 0, 0, 0 })]
    [InlineData(-3, 180, new[] { 180, 2, 3, 4, 5, 6, 7 })]
    public void The_best_scores_move_along_with_the_days(int daysLater, int score, int[] week)
    {
        // An hour before midnight, so that two dates later is only 25 hours on: days must be
        // counted by date and not by elapsed time.
        var evening = new DateTime(2026, 3, 10, 23, 0, 0);
        var saved = new ScoreSaveData(new SimplifiedDateTime(evening), [150, 2, 3, 4, 5, 6, 7]);

        Assert.Equal(week, saved.With(score, evening.Date.AddDays(daysLater)).Past7DayScores);
    }

    [Theory]
    [InlineData("am01", 39, "Easy")]
    [InlineData("am00", 10, "Easy Medium")]
    [InlineData("am02", 10, "Easy Medium Hard")]
    [InlineData("am00", 60, "Medium Hard")]
    public void Rows_come_from_harder_pools_as_the_run_goes_on(string code, int rowsRaised, string pools)
    {
        using var game = TestGame.Start(game => game.Options = new LaunchOptions { TestCodes = [code] });
        var arcade = Scene.Get<PracticeModeManager>();
        // Rows are drawn at random, so 300 of them are taken to make it nearly certain that each
        // pool in the mix turns up.
        var drawn = Enumerable.Range(0, 300).Select(_ => new PracticeModeRow(arcade.GetRandomRow(rowsRaised))).ToHashSet();

        Difficulty[] all = [Difficulty.Easy, Difficulty.Medium, Difficulty.Hard];
        Assert.Equal(pools, string.Join(' ', all.Where(pool => drawn.Overlaps(arcade.GetRowsForDifficulty(pool)))));
    }

    /// <summary>Lays these rows on the running arcade's board, in place of what has risen so far.</summary>
    private static void LayBoard(string rows, int variety = 4) =>
        Scene.Get<PuzzleCreator>().LoadPuzzle(TestGame.Puzzle(rows, variety: variety).GridData.Spaces);

    /// <summary>
    /// The mode is entered from a level already in play, since the settings are opened after Play.
    /// </summary>
    private static TestGame StartArcade()
    {
        var game = TestGame.Start(game => game.Options = new LaunchOptions { TestCodes = ["gm01", "am02"] });
        game.Press("Play");
        game.Press("Settings");
        game.Press("Arcade Mode");
        return game;
    }

    /// <summary>
    /// Does nothing if the run is already lost, so a second call needs a new game first.
    /// </summary>
    private static void PlayToTheEnd(TestGame game)
    {
        while (!GameLoseManager.InGameLost) game.PlayHint();
    }
}
