/*
 * Drives the level editor by picking options and painting cells, and saves the same board twice.
 * The first save comes while the board still has cells that the second half clears, so one tour
 * shows both a refused level and a saved one.
 */
namespace Vantoria.Playtest;

/// <summary>A level painted in the editor, from the empty board to its file.</summary>
internal sealed class EditorTour : Tour
{
    protected override void Play()
    {
        var game = Start(game => game.PrepareForEditor());
        Snap("editor-empty");

        game.Pick("Dual");
        game.Paint("", (0, 2), (4, 5));
        game.Paint("", (2, 0), (4, 1));
        game.Paint("R2", (2, 0), (4, 0));
        game.Paint("E3", (0, 2));
        game.Paint("E", (0, 3), (0, 4));
        game.Paint("Q", (2, 4), (2, 5));
        game.Paint("A", (3, 2));
        game.Pick("None");
        game.Paint("S", (4, 5));
        game.Paint("W", (0, 5));
        // Puts T0 to T3 side by side, at (2, 7) to (5, 7).
        for (int kind = 0; kind < 4; kind++) game.Paint($"T{kind}", (2 + kind, 7));
        game.Press("Gumballs +10");
        game.Press("Save");
        Snap("editor-not-valid");

        game.Pick("Dual");
        // The right-button strokes go over just the cells that were painted with Q and A above.
        game.Paint("", (2, 4), (2, 5), MouseButton.Right);
        game.Paint("", (3, 2), button: MouseButton.Right);
        game.Pick("Super Hard");

        // The editor's own window is wide, whatever the game's is.
        game.WindowSize = new Vector2(Math.Max(game.WindowSize.X, game.WindowSize.Y), Math.Min(game.WindowSize.X, game.WindowSize.Y));
        game.Press("Save");
        Snap("editor-saved");
    }
}
