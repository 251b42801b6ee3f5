/*
 * Assembles the board's node tree and wires its components to one another by reference. Build
 * makes the hand, grid manager, frame, grid builder and puzzle creator as locals first, because
 * the later ones take the earlier ones, and only then hangs them in the tree under Corner and
 * Levels. Cell is handed to the builder as a method to call, so no cell exists when Build returns
 * it to the tree.
 */
using HUX.EngineHelpers.Sound;

namespace Vantoria.Game;

/// <summary>Builds the board around its centre, one unit to a cell.</summary>
public static class BoardScene
{
    // The pieces sort between the gravel and the ice.
    private const int FrameOrder = 0, GravelOrder = 10, IceOrder = 900, DebrisOrder = 910, EffectsOrder = 920, HandOrder = 930;

    /// <summary>What the board covers with its frame.</summary>
    public static Vector2 OuterSize => new(9.6f, 11.7f);

    public static Node Build()
    {
        // The mover sits on the outer node and the puffer on the picture inside it, so gliding and
        // scaling do not work on the same node.
        var hand = new Node("Hand",
            new Mover { UseLocalPosition = false, Duration = 1.1f, Curve = BoardMotion.HandGlide }.Keep(out var handMover),
            new Node("Picture", new SpriteRenderer(Art.Get("board/hand")) { SortingOrder = HandOrder })
                .Puffing(BoardMotion.Hand, out var handPuffer));
        var grid = new GridManager
        {
            SwipeSfx = SoundGroup.Load("swipe"),
            SwipeErrorSfx = SoundGroup.Load("swipe-error"),
            PointerHandMover = handMover,
            PointerHandPuffer = handPuffer,
        };
        // The frame has to come before the builder, which collects the frame's tilemaps from its
        // descendants.
        var frame = BoardFrame.Build().Sorted(FrameOrder);
        var builder = new GridBuilder
        {
            Tilemaps = [.. frame.Descendants<Tilemap>()],
            RuleTile = BoardFrame.Tile,
            GridSpaceHolder = new Node("Cells"),
            GridSpaceTemplate = Cell,
            GridManager = grid,
        };
        var creator = new PuzzleCreator { GridBuilder = builder, GridManager = grid };

        // Corner is shifted by half the grid's width and height, so its children can measure from
        // a corner of the grid while the Board node stays at the centre. The cell holder made for
        // the builder above is hung beside it here.
        return new Node("Board",
            new Node("Corner",
                frame,
                new Node("Grid", new GridExtensions(), grid, new GridInput { GridManager = grid },
                    builder, creator, builder.GridSpaceHolder),
                new Node("Pool", PieceTemplates.Pool()),
                new Node("Debris", new Debris()).Sorted(DebrisOrder),
                EffectsScene.OnBoard(grid.TilesInDirection).Sorted(EffectsOrder),
                hand).At(-GridExtensions.Width / 2f, -GridExtensions.Height / 2f),
            new Node("Levels", new StreakManager(), new PuzzleManager
            {
                PuzzleCreator = creator,
                GridManager = grid,
                Levels = LevelFile.ListTracks(),
                PracticeLevel = LevelFile.Open("arcade/board.level", LevelCheck.FindBoardProblem),
            })).Sorted(Layers.Board);
    }

    private static GridSpace Cell()
    {
        var node = new Node("Cell");
        // The sprite series are as long as GridSpace's own maxima, so changing MaxGravel or MaxIce
        // changes which pictures are asked for here.
        var display = node.Add(new GridSpaceDisplay
        {
            GravelSr = node.Add(new SpriteRenderer { SortingOrder = GravelOrder }),
            GravelSprites = Art.Series("board/gravel", GridSpace.MaxGravel),
            HolderTransform = node.Add(new Node("Holder")),
            IceSr = node.Add(new SpriteRenderer { SortingOrder = IceOrder }),
            IceSprites = Art.Series("board/ice", GridSpace.MaxIce),
        });
        return node.Add(new GridSpace { Display = display });
    }
}
