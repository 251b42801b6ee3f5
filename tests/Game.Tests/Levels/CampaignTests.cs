/*
 * Checks the campaign's levels against rules of design, and tests the bot and the win-rate band
 * used to judge them. The rules are queries that yield one message for each breach, and
 * NoneBreaksTheRule fails with all of them together. At reads a cell of a level and also accepts
 * places outside the grid, on which the search for dead corners relies. The bot tests run a real
 * game, either on a small board written as text or on a level of the campaign.
 */
using static Vantoria.Game.GridExtensions;

namespace Vantoria.Game.Tests;

public sealed class CampaignTests
{
    private readonly PuzzleDataObject[] _campaign = TestGame.ListCampaign();

    [Fact]
    public void No_level_repeats_another_even_mirrored_or_with_other_gems_and_layers()
    {
        const int FewestDifferences = 15;

        // Only the kind of piece counts, and whether there is ice or gravel.
        static (bool, HeldObjectType, bool, bool) Sketch(GridSpaceData cell) => (
            cell.IsPartOfPuzzle,
            cell.HeldObjectType == HeldObjectType.MegaCrateChild ? HeldObjectType.MegaCrate : cell.HeldObjectType,
            cell.Ice > 0,
            cell.Gravel > 0);
        // A board may be copied as it is, flipped sideways, flipped upside down, or both, which is
        // a half turn.
        Func<Int2, Int2>[] mirrors =
        [
            cell => cell,
            cell => (Width - 1 - cell.X, cell.Y),
            cell => (cell.X, Height - 1 - cell.Y),
            cell => (Width - 1 - cell.X, Height - 1 - cell.Y),
        ];

        Assert.True(_campaign.Length >= 120, $"There are {_campaign.Length} levels, and saves count on 120: put the missing back.");
        // Names are compared after their first dash, so a number in front does not make two names
        // different; a name without a dash is compared whole.
        NoneBreaksTheRule(
            from level in _campaign
            group level.PuzzleName by level.PuzzleName.Split('-', 2)[^1] into namesake
            where namesake.Count() > 1
            select $"{string.Join(" and ", namesake)} have the same name after the number. Give each its own.");
        // Each pair is looked at once, the later level against the earlier. Fourteen differing
        // cells are refused and fifteen are enough, and one mirror image that comes too close will
        // do for a refusal.
        NoneBreaksTheRule(
            from first in _campaign.Index()
            from second in _campaign.Skip(first.Index + 1)
            where mirrors.Any(mirror => FewestDifferences >
                ByColumns.Count(cell => Sketch(At(first.Item.PuzzleData, cell)) != Sketch(At(second.PuzzleData, mirror(cell)))))
            select $"{second.PuzzleName} repeats {first.Item.PuzzleName}: even mirrored, its holes, pieces, ice and gravel "
                + $"differ in fewer than {FewestDifferences} cells. Change the board.");
    }

    /// <summary>
    /// Each level is paired with the next, so the last one is judged only as a follower. The
    /// comparison relies on the values of Difficulty rising with hardness.
    /// </summary>
    [Fact]
    public void A_breather_follows_every_hard_level() => NoneBreaksTheRule(
        from pair in _campaign.Zip(_campaign.Skip(1))
        let hardest = pair.First.PuzzleData.Difficulty switch
        {
            Difficulty.SuperHard => Difficulty.Easy,
            Difficulty.Hard => Difficulty.Medium,
            _ => Difficulty.SuperHard,
        }
        where pair.Second.PuzzleData.Difficulty > hardest
        select $"{pair.Second.PuzzleName} is {pair.Second.PuzzleData.Difficulty}, but after {pair.First.PuzzleName}, which is "
            + $"{pair.First.PuzzleData.Difficulty}, comes a breather: make it {hardest} or easier, or put it elsewhere.");

    [Fact]
    public void Nothing_to_clear_lies_in_a_corner_that_matches_hardly_reach()
    {
        // The search is first tried on a board that has a dead corner, so that finding none in the
        // campaign means something.
        Assert.Contains((0, 0), DeadCorners(TestGame.Puzzle("o o o\no o o\n1 . .\no . .\no . .")));
        NoneBreaksTheRule(_campaign.SelectMany(level => DeadCorners(level.PuzzleData), (level, cell) =>
            $"{level.PuzzleName}: what is to be cleared at {cell} (x from the left, y from the bottom) lies in a corner that "
            + "matches hardly reach. Open the cells around it, or move it out."));
    }

    /// <summary>
    /// Rows are written from the top but counted from the bottom, so 0 is the last one written. The
    /// second and third cases swap the red and the yellow row, and the chosen move follows the red
    /// one from row 2 to row 0.
    /// </summary>
    [Theory]
    [InlineData("1 . . . .\nr r g r b\n. . . . .\ny y b y g", "", 2)]
    [InlineData("r r g r b\n. . . . .\ny y b y g", "Gems 9", 2)]
    [InlineData("y y g y b\n. . . . .\nr r b r g", "Gems 9", 0)]
    [InlineData("r_ r g r b\n. . . . .\ny y b y g", "", 2)]
    [InlineData("- g y 2 2\n. . . . .\nr r b r g", "Gems 9", 2)]
    public void The_bot_takes_the_move_that_does_most_for_the_objectives(string rows, string objectives, int row)
    {
        using var game = TestGame.WithBoard(rows, objectives);

        Assert.Equal(row, Bot.Choose(game.Board, game.Objectives).IndexA.Y);
    }

    [Fact]
    public void The_bot_meets_a_level_as_a_player_first_would_however_often_it_loses()
    {
        using var game = TestGame.Start();

        // Not level 1, which comes before the first capsule and so has only four faces, whatever its variety.
        int level = Array.FindIndex(_campaign, 1, level => level.PuzzleData is { GemVariety: 5, Moves: >= 20 });
        Assert.True(level > 0, "No level after the first has 5 kinds of gem and 20 moves or more, which this test deals to "
            + "the bot. No level is at fault: let the test look for a level that the campaign has.");
        var (name, moves) = (_campaign[level].PuzzleName, _campaign[level].PuzzleData.Moves);
        // Five runs go beyond the three losses after which a player is dealt the level
        // differently, so if losses counted for the bot it would show from the fourth run on.
        for (int run = 0; run < 5; run++)
        {
            game.EnterLevel(level);
            Assert.True((GemVariety, PuzzleManager.MovesLeft) == (5, moves - 5),
                $"{name} was dealt {GemVariety} kinds of gem and {PuzzleManager.MovesLeft} moves after {run} losses, where a player "
                + $"meets it with 5 and {moves - 5} (the file's {moves}, less the 5 that the test tag takes) until they have lost "
                + "it three times. The level is not at fault: mend how the bot is dealt a level, TestGame.EnterLevel.");
            // With a single move left the bot loses, which adds the loss that the next run needs.
            TestGame.SetMoves(1);
            Assert.True(game.PlayAsBot() is null, $"The bot won {name} in the one move it was left, so the level was not lost "
                + $"{run + 1} times as the test needs. {name} is at fault only if one move can win it: otherwise mend the bot.");
        }
    }

    /// <summary>
    /// The more levels are judged, the likelier it is that one strays by luck, so the same 11 wins
    /// in 40 fail alone but pass among 120. A long run leaves less to luck: 1790 of 2000 is 89.5
    /// per cent, which passes even for a single level.
    /// </summary>
    [Theory]
    [InlineData(Difficulty.Medium, 11, 40, 1, false)]
    [InlineData(Difficulty.Medium, 11, 40, 120, true)]
    [InlineData(Difficulty.Medium, 6, 40, 120, false)]
    [InlineData(Difficulty.Medium, 39, 40, 120, false)]
    [InlineData(Difficulty.Bonus, 40, 40, 1, true)]
    [InlineData(Difficulty.Bonus, 27, 40, 120, false)]
    [InlineData(Difficulty.Bonus, 1790, 2000, 1, true)]
    public void A_win_rate_outside_its_band_fails_only_beyond_chance(
        Difficulty difficulty, int wins, int runs, int levels, bool passes) =>
        Assert.Equal(passes, WinBand.Of(level: 50, difficulty).Explains(wins, runs, levels));

    /// <summary>
    /// Outside the grid this gives a default cell, which is not part of the puzzle, so callers can
    /// look at neighbours without checking the edges.
    /// </summary>
    private static GridSpaceData At(PuzzleData level, Int2 cell) =>
        IsInGrid(cell) ? level.GridData.Spaces[GetGridIndex(cell)] : default;

    /// <summary>Fails with every refusal in full, each of which says what to change; a list would be cut short.</summary>
    private static void NoneBreaksTheRule(IEnumerable<string> refusals)
    {
        // The query is run once here; using it directly for both the count and the text would run
        // it twice.
        string[] all = [.. refusals];
        Assert.True(all.Length == 0, string.Join('\n', all));
    }

    /// <summary>Gravel needs a match on it, the rest one beside it. Vases spill gravel, and crates sink.</summary>
    private static IEnumerable<Int2> DeadCorners(PuzzleData level)
    {
        // As many as the tip of a pyramid has.
        const int FewestSwaps = 5;

        bool IsOpen(Int2 cell) => At(level, cell) is { IsPartOfPuzzle: true, HeldObjectType: not HeldObjectType.Machine };
        bool Holds(Int2 cell, HeldObjectType type) => At(level, cell).HeldObjectType == type;
        // Tries the six lines of three that pass through the cell, three on each axis. For every
        // line that is open throughout, it counts the open cells beside it from which a piece
        // could be swapped in. At the tip of a pyramid only the line going down fits: two swaps
        // beside its second cell, two beside its third and one from below make 5, just enough.
        bool IsReached(Int2 cell) => FewestSwaps <= (
            from axis in new[] { Int2.Right, Int2.Up }
            from start in Enumerable.Range(-2, 3)
            let line = Enumerable.Range(start, 3).Select(step => cell + axis * step).ToList()
            where line.All(IsOpen)
            select line.Sum(gap => Sides.Count(side => IsOpen(gap + side) && !line.Contains(gap + side)))).Sum();

        // The numbers 0 to 8 stand for the cell and the eight around it, so a vase next door
        // counts as gravel to come. A crate at or above the cell in its column counts as an
        // obstacle to come. Gravel needs the cell itself to be reached, while for an obstacle one
        // reached neighbour is enough.
        return
            from cell in ByColumns
            where At(level, cell).IsPartOfPuzzle
            let getsGravel = At(level, cell).Gravel > 0
                || Enumerable.Range(0, 9).Any(near => Holds(cell + (near % 3 - 1, near / 3 - 1), HeldObjectType.Vase))
            let getsObstacle = At(level, cell).Ice > 0
                || At(level, cell).HeldObjectType is not (HeldObjectType.Gem or HeldObjectType.Powerup)
                || Enumerable.Range(cell.Y, Height).Any(y => Holds((cell.X, y), HeldObjectType.Crate))
            where getsGravel && !IsReached(cell) || getsObstacle && !Sides.Any(side => IsReached(cell + side))
            select cell;
    }
}
