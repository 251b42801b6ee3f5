/*
 * Assembles the level editor's scene: camera and pointer, background, the board to paint on and
 * the two cards. Build reads the saved theme first, because the gem sprites are painted in its
 * colours, then makes the board, which yields the PuzzleEditor that both cards are wired to. The
 * editor gets a template for its tiles and raises Painted, upon which the board's frame is redrawn
 * to fit the active cells. Board positions are in cells, with the origin at the lower left corner.
 */
using DV.UIKit;
using HUX.EngineHelpers.AspectRatio;
using HUX.EngineHelpers.Sound;
using HUX.Saving;
using static Vantoria.Game.GridExtensions;
using static Vantoria.Game.Ui;

namespace Vantoria.Game;

/// <summary>The level editor, a scene of its own. It reads the player's theme and sound switch, and stores nothing.</summary>
public static class EditorScene
{
    /// <summary>
    /// Drawing order within a cell, from the bottom up: ice covers everything else, and a mega
    /// crate covers the pieces of the cells it spans.
    /// </summary>
    private const int HoleOrder = 0, FrameOrder = 1, GravelOrder = 2, PieceOrder = 3, MegaCrateOrder = 4, IceOrder = 5;

    /// <summary>The starting icons that stand in for gem kinds 0 to 3, in the colours that a level file names them by.</summary>
    private static readonly int[] GemIcons = [0, 3, 5, 2];

    /// <summary>The box with its dial full.</summary>
    internal static Sprite MegaCrate => field ??= new("editor mega crate", new Vector2(2), canvas =>
    {
        // The box comes first, so that the tick for the highest layer is drawn on top of it. The
        // sprite is painted into two by two units and kept after its first use.
        foreach (string part in new[] { "mega-crate", $"mega-crate-tick-{GO_MegaCrate.MaxLayers}" })
        {
            // Restoring the canvas keeps any transform or clip left by one drawing from shifting
            // the next.
            int saved = canvas.Save();
            Art.Get($"board/{part}").Paint(canvas);
            canvas.RestoreToCount(saved);
        }
    });

    public static Node Build()
    {
        SoundManager.SetSoundEnabled(SharedSwitch.Sound.IsOn);
        // A negative number becomes 0 before the remainder is taken, since a remainder in C# keeps
        // the sign and would make an invalid index. A number past the end wraps around.
        var theme = Palette.All[Math.Max(HUXSave.LoadInt(SettingsManager.PaletteKey), 0) % Palette.ThemeCount];
        // The place in the array is the gem's kind, so kind 1 gets the icon at position 3. The
        // tiles receive the array in this order.
        var gems = Array.ConvertAll(GemIcons, position => Gem(position, theme));
        // Has to come before the cards, which read their starting values from the editor.
        var board = Board(gems, out var editor);

        // One constant configuration serves phones and tablets alike, and the manager is told to
        // leave the camera alone.
        var anyShape = new AspectRatioConfiguration { CameraSize = Curve.Constant(1) };
        var fitting = new AspectRatioManager { UpdateCamera = false, PhoneConfig = anyShape, TabletConfig = anyShape };
        // Holds the same card nodes that are added to the scene below, so that it refers to the
        // visible cards.
        var layout = new EditorLayout
        {
            BrushCard = EditorCardsScene.Brush(editor, gems[0]),
            LevelCard = EditorCardsScene.Level(editor, gems[0]),
        };
        return new Node("Editor",
            new Node("Camera", fitting, layout, new PaletteManager(theme) { ArManager = fitting }),
            new Node("Pointer", new InputManager()),
            new Node("Background", new Backdrop { Material = new(theme.Background, theme.BackgroundBottom) })
                .Sorted(Layers.Background),
            board.Sorted(Layers.Board),
            layout.BrushCard.Sorted(Layers.Panels),
            layout.LevelCard.Sorted(Layers.Panels));
    }

    private static Node Board(Sprite[] gems, out PuzzleEditor editor)
    {
        var size = new Vector2(Width, Height);
        var frame = BoardFrame.Build().Sorted(FrameOrder);
        var brushSound = SoundGroup.Load("land");
        // The second variable is there because a lambda cannot capture an out parameter, and the
        // Painted handler needs the editor. The easel's collider is one unit larger than the board
        // and shares its centre, so it reaches half a cell past every edge.
        var painting = editor = new PuzzleEditor
        {
            Template = () => Tile(gems),
            Easel = new BoxCollider { Size = size + Vector2.One, Offset = size / 2 },
        };
        editor.Painted += () =>
        {
            foreach (var map in frame.Descendants<Tilemap>())
            {
                // Clearing comes first because the loop sets active cells alone; a cell just
                // removed would otherwise keep its tile.
                map.ClearAllTiles();
                foreach (var cell in ByColumns.Where(cell => painting.TileAt(cell).IsActive)) map.SetTile(cell, BoardFrame.Tile);
            }
            brushSound.PlayRandom();
        };

        // The rulers name the cells as the reasons for an invalid level do.
        return new Node("Board", editor, editor.Easel, frame,
            Banner("Level Editor", PaletteColor.Red, 6, out _).At(Width / 2f, Height + 1.25f).Scaled(0.75f),
            new Node("Columns", Enumerable.Range(0, Width).Select(x => Label($"{x}", TextStyles.Small).At(x + 0.5f, -0.68f))),
            new Node("Rows", Enumerable.Range(0, Height).Select(y => Label($"{y}", TextStyles.Small).At(-0.58f, y + 0.5f))));
    }

    /// <summary>
    /// Serves as the editor's template, so every call makes a new tile with its own nodes. The gem
    /// sprites are shared between tiles.
    /// </summary>
    private static EditorTile Tile(Sprite[] gems)
    {
        var hole = new SpriteRenderer(Shapes.RoundedRect(0.17f)) { Size = new(0.88f), SortingOrder = HoleOrder };
        // Crate, gravel and gem start without a sprite, as their picture depends on layers or
        // kind. The mega crate is 2 wide and shifted by half a cell, so it spans -0.5 to 1.5: this
        // cell and its neighbours to the right and above.
        var node = new Node("Tile",
            new BoxCollider { Size = Vector2.One }.Keep(out var collider),
            new Node("Hole", Themed("Mark", hole, PaletteSettingsUIColor.UIPrimary)) { Opacity = 0.12f },
            new Node("Contents",
                Layer(null, GravelOrder, out var gravel),
                new Node("Gem", Layer(null, PieceOrder, out var gem),
                    Label("", TextStyles.Button.Sized(0.3f), out var gemText).At(0.28f, -0.27f)),
                new Node("Obstacle",
                    Layer(null, PieceOrder, out var crate),
                    Layer(Art.Get("board/machine"), PieceOrder, out var machine),
                    Layer(Art.Get("board/vase-2"), PieceOrder, out var vase)),
                new Node("Mega crate", Layer(MegaCrate, MegaCrateOrder, out var megaCrate)).At(0.5f, 0.5f),
                Layer(Art.Get("board/ice-2"), IceOrder, out var ice)).Puffing(Puffs.Pulse, out var puffer));
        // Puts the text on the level of the gem, so that ice and mega crates cover it as well.
        gemText.SortingOrder = PieceOrder;

        return node.Add(new EditorTile
        {
            Collider = collider,
            HoleSr = hole,
            CrateSr = crate,
            IceSr = ice,
            GravelSr = gravel,
            MachineSr = machine,
            VaseSr = vase,
            MegaCrateSr = megaCrate,
            GemSr = gem,
            GemText = gemText,
            CrateLayerSprites = Art.Series("board/crate", GO_Crate.MaxLayers),
            GravelLayerSprites = Art.Series("board/gravel", GridSpace.MaxGravel),
            GemSprites = gems,
            Puffer = puffer,
        });

        // Assigns the out parameter and returns the same renderer, so that it can be placed in the
        // tree and named in one expression.
        static SpriteRenderer Layer(Sprite? sprite, int order, out SpriteRenderer renderer) =>
            renderer = new SpriteRenderer(sprite) { SortingOrder = order };
    }

    /// <summary>An icon of the collection with its layers tinted and flattened into one sprite.</summary>
    private static Sprite Gem(int position, Palette theme) => new($"editor gem {position}", Vector2.One, canvas =>
    {
        // Paints from back to front: outline, fill, accent. A layer that the icon lacks is
        // skipped.
        var icon = TileSets.Main.AllData[position].TileIcon;
        icon.Outline?.Paint(canvas, Ink);
        icon.FillFlat?.Paint(canvas, theme.GetColor(TileColor.AtPosition(position)));
        icon.Accent?.Paint(canvas, Color.White);
    });
}
