/*
 * Checks what wins, losses, test tags and passing days do to the moves, progress, gem variety,
 * experience and streaks. Most tests start a game on a small board, play or force a result, and
 * then read the static managers. Preferences, options and the clock are mainly set in the callback
 * that runs before the game starts, so that the first level is already loaded under them.
 * Relaunching shows what was really stored.
 */
namespace Vantoria.Game.Tests;

public sealed class LevelTests
{
    private const string Board = "o o o o o\no o o o o\no o o o o\no o o o o";

    [Fact]
    public void Following_the_hand_wins_the_first_level_with_most_moves_to_spare_and_the_win_is_kept()
    {
        using var game = TestGame.Start();
        game.Press("Play");
        game.RunUntil(() => game.Board.PointerHandPuffer.Node.Scale >= 1, limit: 3);
        Assert.Equal(1, GridManager.HintsSeen);

        Assert.True(game.PlayLevel());
        Assert.InRange(PuzzleManager.MovesLeft, 15, 29);
        Assert.Equal(PuzzleManager.MovesLeft, WinRating.GetWinRating());

        // A killed game gets no orderly exit, so the win must have been stored by the time it was
        // scored.
        game.Relaunch(killed: true);
        Assert.Equal((1, 1), (LevelProgressionManager.CurrentLevel, StreakManager.AllTimeStreak));
    }

    /// <summary>
    /// Swapping the first two gems of "r g r r" lines up three r, which meets a goal of 3 with the
    /// only move and falls far short of 500.
    /// </summary>
    [Theory]
    [InlineData("Gems 3", true)]
    [InlineData("Gems 500", false)]
    public void The_last_move_wins_if_it_clears_the_last_objective_and_loses_otherwise(string objectives, bool won)
    {
        using var game = TestGame.WithBoard("r g r r", objectives, moves: 1);

        Assert.Equal(won, game.PlayLevel());
        Assert.Equal(won ? (1, 0) : (0, 1), (LevelProgressionManager.CurrentLevel, LevelProgressionManager.CurrentLosses.Value));
    }

    /// <summary>
    /// The effect can depend on the stored level or the authored count: mg02 adds 25 at level 10
    /// and nothing at 11, and mg03 takes 5 from 20 but leaves 19 alone.
    /// </summary>
    [Theory]
    [InlineData("mg01", 0, 24, 34)]
    [InlineData("mg02", 10, 24, 49)]
    [InlineData("mg02", 11, 24, 24)]
    [InlineData("mg03", 0, 20, 15)]
    [InlineData("mg03", 0, 19, 19)]
    [InlineData("mg04", 0, 30, 20)]
    [InlineData("mg04", 0, 12, 15)]
    public void The_test_tag_adjusts_the_moves(string code, int level, int authored, int moves)
    {
        using var game = TestGame.WithBoard(Board, moves: authored, prepare: game =>
        {
            game.Options = new LaunchOptions { TestCodes = [code] };
            game.Preferences.SetInt(LevelProgressionManager.LevelKey, level);
        });

        Assert.Equal(moves, PuzzleManager.MovesLeft);
    }

    /// <summary>
    /// The two tracks hold five levels, counted from 0 across both. Stored level 3 is therefore
    /// Level(4), and 5 wraps round to Level(1). A negative number does not wrap: it is logged and
    /// the first level is played.
    /// </summary>
    [Theory]
    [InlineData(3, 4)]
    [InlineData(5, 1)]
    [InlineData(2, 4)] // The broken one gives way to the next.
    [InlineData(-8, 1)]
    public void Levels_run_through_the_tracks_and_round_again(int storedLevel, int played)
    {
        using var game = TestGame.Start(game => game.Preferences.SetInt(LevelProgressionManager.LevelKey, storedLevel));
        // The move count doubles as the level's name, so MovesStart tells which one was played.
        PuzzleDataObject Level(int number) => new($"{number}", () => TestGame.Puzzle(Board, moves: number));
        var puzzles = Scene.Get<PuzzleManager>();
        var missing = LevelFile.Open("levels/gone.level", LevelCheck.FindProblem);
        puzzles.Levels = [new([Level(1), Level(2)]), new([missing, Level(4), Level(5)])];

        puzzles.StartLevel();

        Assert.Equal(played, PuzzleManager.MovesStart);
        Assert.Equal(storedLevel == 2, game.LogEntries.Any(entry => entry.Message.Contains("gone.level: it is missing")));
        Assert.Equal(storedLevel < 0, game.LogEntries.Any(entry => entry.Message.Contains($"stored level {storedLevel} cannot be")));
    }

    [Fact]
    public void Three_losses_bring_fewer_kinds_of_gem_until_the_level_is_won()
    {
        using var game = TestGame.WithBoard(Board);
        for (int loss = 0; loss < 3; loss++)
        {
            // Checked before each loss, so the first two losses are shown to change nothing.
            Assert.Equal(4, GridExtensions.GemVariety);
            game.LoseLevel();
            game.Press("Retry");
        }
        Assert.Equal(3, GridExtensions.GemVariety);

        game.WinLevel();
        Scene.Get<MenuManager>().LoadNewLevel();
        Assert.Equal(4, GridExtensions.GemVariety);
    }

    [Theory]
    [InlineData("ex00", 150, 12, 60, 240)]
    [InlineData("ex00", 0, 0, 30, 210)]
    [InlineData("ex00", 0, 60, 0, 480)]
    [InlineData("ex02", 150, 12, 60, 60)]
    [InlineData("ex02", 170, 12, 60, 25)]
    public void Experience_follows_the_moves_left_and_the_gems_broken(string code, int level, int movesLeft, int broken, int half)
    {
        using var game = TestGame.Start(game => game.Options = new LaunchOptions { TestCodes = [code] });
        // Set after the start, so the level must be read from the preferences when the experience
        // is worked out.
        game.Preferences.SetInt(LevelProgressionManager.LevelKey, level);
        Scene.Get<PuzzleManager>().AddMoves(movesLeft);
        GridManager.CurrentSymbolsBroken.Value = broken;

        // The result may lie up to 18 above twice the given half: for 240, from 480 to 498.
        Assert.InRange(GridManager.GetCurrentExP(), 2 * half, 2 * (half + 9));
    }

    [Fact]
    public void The_analytics_line_shows_starting_counts_for_the_board_and_live_ones_for_gems()
    {
        using var game = TestGame.WithBoard("2 b y g\nr r g r", "Gems 40");

        game.Drag((3, 0), Int2.Left);
        game.RunUntilFalling();

        // The drag lines up three r beside the crate. S1 keeps the crate's starting 2 while E1
        // drops to 1, but S2 and E2 both show the gems left, 40 - 3 = 37. Reading as the gems
        // begin to fall keeps later matches out of the count.
        Assert.StartsWith("S1:002,S2:037,S3:000,E1:001,E2:037,E3:000,MS:19,MC:18,", ObjectiveManager.GetGameParameters());
    }

    /// <summary>
    /// One day on is Friday, still the same week; two days on is Saturday, a new week; 25 days on
    /// is the next month. The all-time streak outlasts them all.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 1, 1)]
    [InlineData(1, 0, 1, 1)]
    [InlineData(2, 0, 0, 1)]
    [InlineData(25, 0, 0, 0)]
    public void Streaks_end_with_their_day_week_and_month(int daysLater, int daily, int weekly, int monthly)
    {
        // Weeks begin on Saturdays, and this is a Thursday.
        using var game = TestGame.Start(game => game.Clock.UtcNow = new(2026, 1, 8, 12, 0, 0, TimeSpan.Zero));
        game.WinLevel();

        game.Clock.Advance(TimeSpan.FromDays(daysLater));
        game.Relaunch();

        Assert.Equal((daily, weekly, monthly, 1),
            (StreakManager.DailyStreak, StreakManager.WeeklyStreak, StreakManager.MonthlyStreak, StreakManager.AllTimeStreak));
    }
}
