using Vantoria.Game;

namespace Vantoria.Harness;

// The level editor, as an author works it.
public sealed partial class TestGame
{
    public PuzzleEditor Editor => Scene.Get<PuzzleEditor>();

    /// <summary>What the editor's side panel says of the level.</summary>
    public string EditorStatus => Scene.Get<EditorPanel>().StatusText.Text;

    /// <summary>Before the launch: the editor opens in place of the game.</summary>
    public void PrepareForEditor() => Options = Options with { Editor = true };

    public Vector2 EditorPoint(Int2 cell) => ScreenPointOf(Editor.TileAt(cell).Node);

    /// <summary>Drags the pointer over every cell of a rectangle, or clicks just one.</summary>
    /// <param name="keys">The letters and digits that are held meanwhile, such as "E3".</param>
    public void Paint(string keys, Int2 from, Int2? to = null, MouseButton button = MouseButton.Left)
    {
        var held = keys.Select(key => char.IsDigit(key) ? Key.Digit0 + (key - '0') : Key.A + (key - 'A')).ToList();
        var last = to ?? from;
        held.ForEach(key => SetKey(key, true));
        Press(EditorPoint(from), button);
        for (int x = from.X; x <= last.X; x++)
            for (int y = from.Y; y <= last.Y; y++) MovePointer(EditorPoint((x, y)));
        Release(button);
        held.ForEach(key => SetKey(key, false));
    }

    /// <summary>Clicks the option with this text on one of the editor's sliders.</summary>
    public void Pick(string option) => Click(Scene.Root.Descendants<SelectionSlider>()
        .SelectMany(slider => slider.Node.Descendants<TextRenderer>()).Single(label => label.Text.Replace('\n', ' ') == option).Node);
}
