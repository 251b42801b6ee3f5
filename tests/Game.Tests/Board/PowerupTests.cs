/*
 * Checks which cells powerups clear, alone, in pairs and in chains, and how hits wear down a cell.
 * FullBoard lays out a board from KindAt's colour pattern, Fire swaps From with To and lists the
 * emptied cells, and the tests compare that list with a rule computed from coordinates. Both lists
 * follow ByColumns, so order matters as well as content. The last two tests build their own games
 * to look at layered cells and at the curator's sounds.
 */
using static Vantoria.Game.GridExtensions;

namespace Vantoria.Game.Tests;

public sealed class PowerupTests
{
    private static readonly Int2 From = (3, 5), To = (4, 5);

    /// <summary>
    /// The rules are centred on To because the drag carries the piece from From to To before it
    /// fires. A distance of 1 gives a 3 by 3 square and a distance of 3 a 7 by 7 one. The star rule
    /// names From separately: the gem it was swapped with now lies there, though KindAt gives 1 for
    /// From and 2 for To.
    /// </summary>
    private static readonly Dictionary<string, Func<Int2, bool>> Reach = new()
    {
        ["-"] = cell => cell.Y == To.Y,
        ["|"] = cell => cell.X == To.X,
        ["@"] = cell => Distance(cell, To) <= 1,
        ["*"] = cell => cell == From || cell == To || KindAt(cell) == KindAt(To),
        ["--"] = cell => cell.X == To.X || cell.Y == To.Y,
        ["@|"] = cell => Math.Abs(cell.X - To.X) <= 1 || Math.Abs(cell.Y - To.Y) <= 1,
        ["@@"] = cell => Distance(cell, To) <= 3,
        ["**"] = _ => true,
    };

    public static TheoryData<string> Swaps => [.. Reach.Keys];

    [Theory]
    [MemberData(nameof(Swaps))]
    public void A_powerup_or_combo_clears_just_what_it_reaches(string pieces)
    {
        // Zip stops at the shorter side, so a single character puts a powerup at From only and
        // leaves an ordinary gem at To.
        var cleared = Fire([.. pieces.Zip([From, To])]);

        Assert.Equal(ByColumns.Where(Reach[pieces]), cleared);
    }

    [Fact]
    public void A_star_with_a_bomb_blows_up_around_every_gem_of_one_kind()
    {
        var cleared = Fire(('*', From), ('@', To));

        // The test does not know which kind the game picks, so it is enough that one of the four
        // explains the whole cleared list.
        Assert.Contains(Enumerable.Range(0, 4), kind => cleared.SequenceEqual(
            ByColumns.Where(cell => cell == From || cell == To || GemsOf(kind).Any(gem => Distance(cell, gem) <= 1))));
    }

    [Fact]
    public void A_star_with_a_line_clears_a_line_through_every_gem_of_one_kind()
    {
        var cleared = Fire(('-', From), ('*', To));

        // Each gem may get a row or a column, so either full count passes. Cells cleared beyond
        // those lines are not examined.
        Assert.Contains(Enumerable.Range(0, 4), kind => GemsOf(kind).All(gem =>
            cleared.Count(cell => cell.Y == gem.Y) == Width || cleared.Count(cell => cell.X == gem.X) == Height));
    }

    [Fact]
    public void A_blast_sets_off_the_powerups_in_its_way()
    {
        // The swapped line clears row 5 and meets the column piece at (7, 5), whose column in turn
        // reaches the bomb at (7, 9).
        var cleared = Fire(('-', From), ('|', (7, 5)), ('@', (7, 9)));

        Assert.Equal(ByColumns.Where(cell => cell.Y == 5 || cell.X == 7 || Distance(cell, (7, 9)) <= 1), cleared);
    }

    // Every cell of the row takes one hit from one line, two if it sets off a second, and three if that one fires it again.
    [Theory]
    [InlineData("b - g y", "r__^", "r__")]
    [InlineData("b - g y", "r__", "_")]
    [InlineData("b - g -", "r__^", "__")]
    [InlineData("b - g -", "r__^^", "__^")]
    [InlineData("- - g y", "r__^", "_")]
    [InlineData("b - g -", "2_", "1_")]
    public void Hits_go_to_the_ice_first_then_to_the_piece_and_the_gravel(string row, string cell, string left)
    {
        using var game = TestGame.WithBoard($"{row} {cell}");
        // The piece is fetched before the blast, so that its node can still be asked afterwards
        // whether it survived.
        var piece = game.Board.GetSpaceAt((4, 0))!.HeldObject!;

        game.Drag((1, 0), Int2.Right);
        game.RunUntil(() => GridManager.CurrentSymbolsBroken.Value > 0);

        string now = game.At((4, 0));
        // If the piece is gone, the first character no longer describes it and is cut off, leaving
        // the layers. With two hits r__^^ ends as __^: one layer of ice and the gem are gone, the
        // other ice remains.
        Assert.Equal(left, piece.Node.Active ? now : now[1..]);
    }

    // A row takes 9 hits, a row and a column 19.
    [Theory]
    [InlineData("-", false)]
    [InlineData("--", true)]
    public void The_curator_praises_a_blast_of_fifteen_hits_or_more(string pieces, bool praised)
    {
        using var game = TestGame.WithBoard(FullBoard([.. pieces.Zip([From, To])]));
        game.Run(8);
        // Sounds from the start of the level must not count as praise for the blast.
        game.Sounds.Clear();

        game.Drag(From, Int2.Right);
        game.FinishTurn();

        Assert.Equal(praised, game.Sounds.Exists(CuratorLines.Load().GreatMatches.Contains));
    }

    /// <summary>
    /// Side neighbours differ by 1 and vertical ones by 2, modulo 4, so no two touching cells in a
    /// row or column share a kind and the board starts without a match.
    /// </summary>
    private static int KindAt(Int2 cell) => (cell.X + 2 * cell.Y) % 4;

    private static int Distance(Int2 a, Int2 b) => Math.Max(Math.Abs(a.X - b.X), Math.Abs(a.Y - b.Y));

    /// <summary>
    /// From and To are left out because powerups or swapped pieces lie there, not the gems the
    /// pattern predicts.
    /// </summary>
    private static IEnumerable<Int2> GemsOf(int kind) => ByColumns.Where(cell => KindAt(cell) == kind && cell != From && cell != To);

    /// <summary>Makes the swap on a full board with no match in it, and gives the cells that it empties.</summary>
    private static List<Int2> Fire(params (char Piece, Int2 Cell)[] powerups)
    {
        using var game = TestGame.WithBoard(FullBoard(powerups));

        game.Drag(From, Int2.Right);
        // The cells can only be compared while they are still empty, so the run stops as soon as
        // the first break is counted.
        game.RunUntil(() => GridManager.CurrentSymbolsBroken.Value > 0);
        return [.. ByColumns.Where(cell => game.Board.GetSpaceAt(cell)!.IsEmpty)];
    }

    /// <summary>A full board with no match in it.</summary>
    private static string FullBoard(params (char Piece, Int2 Cell)[] powerups)
    {
        char[] cells = [.. Enumerable.Range(0, CellCount).Select(index => "rgby"[KindAt(GetGridPosition(index))])];
        foreach (var (piece, cell) in powerups) cells[GetGridIndex(cell)] = piece;
        // Cell indexes run from the bottom row up, while the text starts with the top row, hence
        // the reversal.
        return string.Join('\n', cells.Chunk(Width).Reverse().Select(row => string.Join(' ', row)));
    }
}
