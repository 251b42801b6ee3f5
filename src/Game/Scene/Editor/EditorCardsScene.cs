/*
 * Builds the editor's two cards as node trees and wires their controls to one shared PuzzleEditor.
 * The brush card sets the symmetry and otherwise just explains the keys, while the level card
 * writes difficulty, moves, variety, author and added objectives. A change on the level card
 * passes through Then, which alters the editor first and then refreshes the scene's EditorPanel.
 * That panel is handed the count and status texts, which start out empty, so the card's rows are
 * built before it.
 */
using static Vantoria.Game.EditorControls;
using static Vantoria.Game.Ui;

namespace Vantoria.Game;

/// <summary>The editor's side panel: a card for the brush and a card for the level.</summary>
public static class EditorCardsScene
{
    /// <summary>
    /// The widths are those of the rows. Sheet adds the padding on both sides, so the level card is
    /// 7.3 + 2 × 0.35 = 8 wide.
    /// </summary>
    private const float CardHeight = 13.2f, BrushWidth = 6.1f, LevelWidth = 7.3f, Padding = 0.35f;
    private const int MaxMoves = 99, MaxCount = 999, MinVariety = LevelCheck.MinVariety;

    /// <summary>
    /// The slider's index is cast straight to the symmetry enum, which holds as long as its values
    /// count up from 0 in the order of their names. The handler writes the setting without
    /// refreshing the panel.
    /// </summary>
    public static Node Brush(PuzzleEditor editor, Sprite gem)
    {
        (string[] Keys, Sprite? Icon, string Text)[] legend =
        [
            (["Left click"], null, "Add a cell"),
            (["Right click"], null, "Empty a cell"),
            (["X"], null, "Remove a cell"),
            (["E", "1–3"], Art.Get("board/crate-2"), "Crate, by layers"),
            (["R", "1–3"], Art.Get("board/gravel-2"), "Gravel, by layers"),
            (["Q"], Art.Get("ui/objective-ice"), "Ice"),
            (["W"], Art.Get("board/machine"), "Gumball machine"),
            (["A"], Art.Get("board/vase-2"), "Vase"),
            (["S"], EditorScene.MegaCrate, "Mega crate, 2 × 2"),
            (["T", "0–3"], gem, "Fixed gem, by kind"),
        ];
        // Ten legend rows step down by 0.98 from 3.1, so the last lies at 3.1 - 0.98 × 9 = -5.72.
        // An eleventh at -6.7 would pass the card's lower edge at -6.6.
        return Sheet("Brush", PaletteColor.Purple, BrushWidth,
            Heading("Symmetry", BrushWidth).At(0, 5.55f),
            Choice(Enum.GetNames<GridSymmetry.Symmetry>(), BrushWidth, (int)editor.EditorSettings.Symmetry,
                index => editor.EditorSettings.Symmetry = (GridSymmetry.Symmetry)index).At(0, 4.85f),
            Heading("Hold keys while you paint", BrushWidth).At(0, 3.9f),
            new Node("Legend",
                legend.Select((entry, row) => LegendRow(entry.Keys, entry.Icon, entry.Text).At(0, 3.1f - 0.98f * row))));
    }

    public static Node Level(PuzzleEditor editor, Sprite gem)
    {
        // The position in this list is cast to and from Difficulty, so the names must stay in the
        // order of the enum's values. A line break splits a name over two lines and keeps its
        // option narrow.
        string[] difficulties = ["Bonus", "Super\nEasy", "Easy", "Medium", "Hard", "Super\nHard"];
        // Runs parallel to the difficulties: the slider looks a colour up by the same index, so a
        // new difficulty needs a colour too.
        PaletteColor[] heat =
            [PaletteColor.Pink, PaletteColor.Cyan, PaletteColor.Green, PaletteColor.Yellow, PaletteColor.Orange, PaletteColor.Red];
        // The rows hand out the renderers and the puffer through out variables, which the panel
        // below collects.
        var card = Sheet("Level", PaletteColor.Blue, LevelWidth,
            Heading("Difficulty", LevelWidth).At(0, 5.55f),
            Choice(difficulties, LevelWidth, (int)editor.Difficulty,
                Then(index => editor.Difficulty = (Difficulty)index), heat).At(0, 4.85f),
            Field("Moves", null, Stepper("Moves", editor.MoveCount, 1, MaxMoves, Then(moves => editor.MoveCount = moves))).At(0, 3.8f),
            Field("Gem variety", null, Choice(["2", "3", "4", "5"], ControlWidth, editor.GemVariety - MinVariety,
                Then(index => editor.GemVariety = MinVariety + index))).At(0, 2.85f),
            Field("Author", null, Choice(Enum.GetNames<PuzzleCreatorName>(), ControlWidth, (int)editor.CreatorName,
                Then(index => editor.CreatorName = (PuzzleCreatorName)index))).At(0, 1.85f),
            Heading("Added objectives", LevelWidth).At(0, 1),
            Added("Gems", gem, ObjectiveType.Gems).At(0, 0.35f),
            Added("Gumballs", Art.Get("board/machine"), ObjectiveType.Machine).At(0, -0.55f),
            Heading("Counted from the board", LevelWidth).At(0, -1.35f),
            Counts(out var counts).At(0, -2.05f),
            Well("Status", new(LevelWidth, 2.2f),
                new Node("Light",
                    new SpriteRenderer(Shapes.RoundedRect(0.08f)) { Size = new(0.16f, 1.7f) }.Keep(out var stripe),
                    new PaletteSetterSR(stripe, PaletteColor.Orange).Keep(out var light)).At(0.28f - LevelWidth / 2, 0),
                Label("", TextStyles.Small, out var status).At(0.2f, 0))
                .At(0, -3.8f).Puffing(Puffs.Pulse with { PuffScale = 1.05f }, out var puffer));
        (status.Box, status.AutoSize, status.RichText, status.Alignment) =
            (new(LevelWidth - 0.75f, 1.9f), true, false, TextAlignment.Left);

        // Created after the card, since it needs the card's parts, and added to the card's own
        // node so that the handlers can find it in the scene.
        var panel = new EditorPanel
        {
            Editor = editor,
            Counts = counts,
            StatusText = status,
            StatusLight = light,
            StatusPuffer = puffer,
        };
        var save = new GameButton(panel.PressSave) { UseSound = false };
        return card.With(panel, Button("Save", PaletteColor.Green, new(4.2f, 1.15f), save).At(0, -5.7f));

        // The stepper starts at 0, and the editor hears of a count when a button is pressed, not
        // while the card is built.
        Node Added(string name, Sprite icon, ObjectiveType type) =>
            Field(name, icon, Stepper(name, 0, 0, MaxCount, Then(count => editor.SetAddedObjective(type, count))));

        // Joins two delegates, which run in order: the editor has its new value before the panel
        // refreshes. The panel is looked up at the press, so the controls can be built before it
        // exists.
        static Action<int> Then(Action<int> change) => change + (_ => Scene.Get<EditorPanel>().Refresh());
    }

    private static Node Sheet(string title, PaletteColor color, float width, params IEnumerable<ISceneElement> rows) =>
        Card(title, new(width + 2 * Padding, CardHeight), Banner(title, color, 4, out _).At(0, CardHeight / 2).Scaled(0.7f))
            .With(rows);

    private static Node Heading(string text, float width) => new(text, FromLeft(text, TextStyles.Caption.Sized(0.34f), -width / 2));

    private static Node FromLeft(string text, TextStyle style, float x)
    {
        var label = Label(text, style, out var textbox).At(x, 0);
        textbox.Alignment = TextAlignment.Left;
        return label;
    }

    /// <summary>
    /// Scales by width alone, so that a sprite ends up 0.72 wide: the mega crate, 2 wide, is scaled
    /// by 0.36. Without a sprite the divisor is 1 and the node stays empty.
    /// </summary>
    private static Node Icon(Sprite? sprite, float x) =>
        new Node("Icon", new SpriteRenderer(sprite)).At(x, 0).Scaled(0.72f / (sprite?.Size.X ?? 1));

    /// <summary>
    /// The control ends flush with the row's right edge: its centre is (7.3 - 4.6) / 2 = 1.35, and
    /// 1.35 + 2.3 = 3.65. A name without an icon starts at the left edge, one with an icon 0.8
    /// further in.
    /// </summary>
    private static Node Field(string name, Sprite? icon, Node control) => new(name,
        Icon(icon, 0.36f - LevelWidth / 2),
        FromLeft(name, TextStyles.Body.Sized(0.36f), (icon is null ? 0 : 0.8f) - LevelWidth / 2),
        control.At((LevelWidth - ControlWidth) / 2, 0));

    private static Node LegendRow(string[] keys, Sprite? icon, string text) => Well(text, new(BrushWidth, 0.88f),
        KeyCaps(keys).At(0.16f - BrushWidth / 2, 0),
        Icon(icon, -0.8f),
        FromLeft(text, TextStyles.Small, -0.3f));

    /// <summary>
    /// Leaves the numbers blank and returns each text paired with its kind, so that the panel can
    /// fill them without searching the nodes.
    /// </summary>
    private static Node Counts(out List<(ObjectiveType, TextRenderer)> counts)
    {
        ObjectiveType[] kinds = [ObjectiveType.Crate, ObjectiveType.Gravel, ObjectiveType.Ice, ObjectiveType.Vase];
        var row = new Node("Counts");
        counts = [];
        foreach (var (index, kind) in kinds.Index())
        {
            // Splits the row into quarters, with left edges at -3.65, -1.825, 0 and 1.825. The
            // divisor 4 has to follow the number of kinds.
            row.Add(new Node($"{kind}",
                Icon(ObjectivesScene.IconOf(kind), 0.36f),
                Label("", TextStyles.Heading.Sized(0.46f), out var count, 0.85f).At(1.2f, 0)).At(LevelWidth * (index / 4f - 0.5f), 0));
            counts.Add((kind, count));
        }
        return row;
    }
}
