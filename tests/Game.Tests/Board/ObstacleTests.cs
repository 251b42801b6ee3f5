/*
 * Checks how crates, vases, machines and mega crates react to matches and powerups beside them.
 * Each test draws a small board, makes one drag and looks at it when the pieces have fallen. The
 * top row is written first, while (0, 0) is the bottom left cell.
 */
namespace Vantoria.Game.Tests;

public sealed class ObstacleTests
{
    [Fact]
    public void A_match_wears_down_what_is_beside_it_and_the_floor_under_it()
    {
        using var game = TestGame.WithBoard("""
            2  G    3^ V b_
            r_ r__^ g  r y
            """, objectives: "Machine 5");

        game.Drag((3, 0), Int2.Left);
        game.RunUntilFalling();

        // The match clears (0, 0) to (2, 0), and the crates above drop into it. The 2 has lost a
        // layer, but the 3 has lost only its ^. The vase and the b_ touch no matched cell and stay
        // as they were.
        Assert.Equal(["1", "3", "V", "b_"], [game.At((0, 0)), game.At((2, 0)), game.At((3, 1)), game.At((4, 1))]);
        // The ^ took the hit, so both layers of the floor are left. The first character is skipped
        // because it is the piece that landed there.
        Assert.Equal("__", game.At((1, 0))[1..]);
        Assert.Equal([3, 0, 4, 4, 0, 2], Enum.GetValues<ObjectiveType>().Select(game.Objectives.CountOf));
    }

    [Fact]
    public void A_vase_shatters_at_its_second_knock_and_spills_gravel_around_it()
    {
        using var game = TestGame.WithBoard("""
            b V g y
            r r g r
            """);
        ((GO_Vase)game.Board.GetSpaceAt((1, 1))!.HeldObject!).SetLayerCount(1);

        game.Drag((3, 0), Int2.Left);
        game.RunUntilFalling();

        // The match itself clears what fell on its own three cells.
        Assert.Equal([0, 0, 0, 0, 1, 1, 1, 0],
            game.Board.GridSpaces.Where(space => space.PartOfCurrentPuzzle).Select(space => space.Gravel));
        Assert.Equal(0, game.Objectives.CountOf(ObjectiveType.Vase));
    }

    /// <summary>
    /// The line powerup fires along the bottom row and crosses two of the crate's four cells, so 9
    /// layers become 7. Four gems then stand beside it, or eight on the whole board once it has
    /// broken.
    /// </summary>
    [Theory]
    [InlineData(9, 7)]
    [InlineData(1, 0)]
    public void A_mega_crate_takes_a_hit_on_each_cell_and_frees_all_four_when_it_breaks(int layers, int left)
    {
        using var game = TestGame.WithBoard("""
            m m g b
            M m - y
            """);
        ((GO_MegaCrate)game.Board.GetSpaceAt((0, 0))!.HeldObject!).SetLayerCount(layers);

        game.Drag((2, 0), Int2.Right);
        game.RunUntilFalling();

        Assert.Equal(left, game.Objectives.CountOf(ObjectiveType.Crate));
        Assert.Equal(left > 0 ? 4 : 8, game.Board.GridSpaces.Count(space => space.HeldObject is GO_Gem));
    }

    [Fact]
    public void A_machine_cut_short_in_mid_crank_comes_back_upright()
    {
        using var game = TestGame.WithBoard("G b y\nr r g r");
        var machine = (GO_Machine)game.Board.GetSpaceAt((0, 1))!.HeldObject!;
        game.Drag((3, 0), Int2.Left);
        game.RunUntil(() => machine.StarSr.Node.LocalRotation != 0, limit: 3);

        game.LoadBoard("o o");
        // Draws from the pool until it hands out the very machine that was interrupted.
        while (GridObjectPool.GetMachine() != machine) { }

        Assert.Equal(0, machine.StarSr.Node.LocalRotation);
    }

    [Fact]
    public void Pieces_fall_through_holes_and_past_fixed_pieces()
    {
        using var game = TestGame.WithBoard("""
            y b .
            . G .
            - g b
            """);

        game.Drag((0, 0), Int2.Right);
        game.RunUntilFalling();

        // The powerup empties the bottom row. The y falls through the hole below it, and the b
        // passes the G, which keeps its place.
        Assert.Equal(["y", "b", "G"], [game.At((0, 0)), game.At((1, 0)), game.At((1, 1))]);
    }
}
