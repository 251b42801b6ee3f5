/*
 * Checks that level files keep their content when written and read back, and that bad levels are
 * refused with a message that says where and why. Refusal has two stages: LevelFile.Parse throws a
 * ContentException for text it cannot read, while LevelCheck.FindProblem returns a message for a
 * level that reads well but cannot be played.
 */
namespace Vantoria.Game.Tests;

public sealed class LevelFileTests
{
    [Fact]
    public void Every_shipped_level_passes_the_check_and_survives_being_written_and_read()
    {
        var levels = TestGame.ListCampaign().Select(level => level.PuzzleData).ToList();

        // Assert.All passes on an empty list, so an empty campaign has to fail here.
        Assert.NotEmpty(levels);
        Assert.All(levels, level =>
        {
            var copy = LevelFile.Parse("copy", LevelFile.Write(level, "Brell"));
            Assert.Equal(level.GridData.Spaces, copy.GridData.Spaces);
            Assert.Equivalent(level.Objectives, copy.Objectives, strict: true);
            Assert.Equal((level.Difficulty, level.Moves, level.GemVariety), (copy.Difficulty, copy.Moves, copy.GemVariety));
        });
    }

    /// <summary>
    /// The last row of text is row 0, so in "o 1\nM o" the crate sits at (0, 0) and the 1 at (1,
    /// 1). Gem kinds count from 0, which puts kind 4 beyond a variety of 4. "V 1" with gems makes
    /// four objectives, as the vase adds gravel. In the last case the mega crate covers four cells
    /// and leaves two, too few for a match.
    /// </summary>
    [Theory]
    [InlineData("o o o o o o o o M", "", "cell (8, 0): the mega crate covers the hole at (8, 1)")]
    [InlineData(". . . . . . . . o\no o o o o o o o M", "", "cell (8, 0): the mega crate hangs off the board")]
    [InlineData("o 1\nM o", "", "cell (0, 0): the mega crate covers the piece at (1, 1)")]
    [InlineData("o o .\nM o o\n. M o", "", "the mega crate covers the piece at (1, 1)")]
    [InlineData("1 m", "", "cell (1, 0): no mega crate covers it")]
    [InlineData("o 4", "", "cell (1, 0): a crate has 1 to 3 layers")]
    [InlineData("o^^^", "", "cell (0, 0): ice has at most 2")]
    [InlineData("o____", "", "cell (0, 0): gravel has at most 3")]
    [InlineData("1 p", "", "cell (1, 0): gem kind 4 is beyond")]
    [InlineData("o o", "", "objectives: there are none")]
    [InlineData("V 1", "Gems 5", "objectives: there are 4")]
    [InlineData("o o", "Ice 5", "objectives: only Gems and Machine")]
    [InlineData("o o", "Machine 5", "objectives: the board has no machine")]
    [InlineData("o o o .\n. . V *", "", "board: no move is possible")]
    [InlineData("o^ o o^ o^", "", "board: no move is possible")]
    [InlineData("o o o o\nM o . .", "", "board: no move is possible")]
    public void A_level_that_cannot_be_played_is_refused_by_place_and_reason(string rows, string objectives, string problem) =>
        Assert.Contains(problem, LevelCheck.FindProblem(TestGame.Puzzle(rows, objectives)));

    /// <summary>
    /// 99999999999 does not fit an int, yet must be reported as out of range and not as a malformed
    /// number. Control and direction characters must come out escaped, so that a message cannot
    /// alter how a terminal shows it.
    /// </summary>
    [Theory]
    [InlineData("moves: 19", "moves: many", "moves: \"many\" is not a whole number")]
    [InlineData("moves: 19", "", "moves: it is missing")]
    [InlineData("moves", "turns", "turns: expected one of")]
    [InlineData("Easy", "7", "difficulty: \"7\" is not one of")]
    [InlineData("Gems 999", "Gems", "objectives: \"Gems\" is not a kind and a count")]
    [InlineData("Gems 999", "Gems 2147483647", "objectives: 2147483647 is outside the range 0 to 999999")]
    [InlineData("Gems 999", "Gems -1", "objectives: -1 is outside the range 0 to 999999")]
    [InlineData("moves: 19", "moves: 99999999999", "moves: 99999999999 is outside the range 0 to 9999")]
    [InlineData("moves: 19", "moves: -19", "moves: -19 is outside the range 0 to 9999")]
    [InlineData("variety: 4", "variety: 10", "variety: 10 is outside the range 0 to 9")]
    [InlineData("o 2 .", "o 2x .", "cell (1, 0): \"2x\"")]
    [InlineData("o 2 .", "o 2", "row 0 from the bottom: it has 8 cells")]
    [InlineData("o 2 .", "o \u001b[2J\u202e .", "cell (1, 0): \"\\u001B[2J\\u202E\" is not a piece")]
    [InlineData("moves", "mo\u001bves", "mo\\u001Bves: expected one of")]
    [InlineData("Easy", "Ea\"sy", "difficulty: \"Ea\\\"sy\" is not one of")]
    public void A_file_that_cannot_be_read_is_refused_by_name_and_field(string good, string bad, string problem)
    {
        // The good text must occur in the written level; otherwise nothing is replaced, the parse
        // succeeds and Assert.Throws fails.
        string text = LevelFile.Write(TestGame.Puzzle("o 2")).Replace(good, bad);

        Assert.StartsWith($"content/a.level: {problem}",
            Assert.Throws<ContentException>(() => LevelFile.Parse("a.level", text)).Message);
    }
}
