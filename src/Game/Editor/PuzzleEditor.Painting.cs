namespace Vantoria.Game;

// The mouse is the brush, and the keys that are held say what is on it.
public sealed partial class PuzzleEditor
{
    private bool _beganOnEasel;

    /// <summary>Where a stroke may begin, so that a slider dragged out over the board paints nothing.</summary>
    public required BoxCollider Easel { get; init; }

    // The game's own pointer follows the left button only.
    private static Vector2 Pointer => Camera.Main.ScreenToWorld(Input.PointerPosition);

    /// <summary>Paints the tile under the pointer and its mirror images. Tells whether that changed any.</summary>
    public bool DetectPresses()
    {
        var point = Pointer;
        bool changed = false;
        foreach (var pressed in GridExtensions.ByColumns.Where(cell => TileAt(cell).Pressed(point)))
        {
            foreach (var tile in GridSymmetry.WithImages(pressed, EditorSettings.Symmetry).Select(TileAt))
            {
                var before = tile.GetData();
                Paint(tile);
                if (tile.GetData() == before) continue;
                tile.Puffer.PuffFull();
                changed = true;
            }
        }
        return changed;
    }

    private static void Paint(EditorTile tile)
    {
        int layers = HeldDigit(1, 2, 3) ?? 1;
        tile.SetActive(true);
        if (Input.IsHeld(Key.E)) tile.SetCrateLayerCount(layers);
        else if (Input.IsHeld(Key.R)) tile.SetGravel(layers);
        else if (Input.IsHeld(Key.Q)) tile.SetIce(true);
        else if (Input.IsHeld(Key.W)) tile.SetMachine(true);
        else if (Input.IsHeld(Key.A)) tile.SetVase(true);
        else if (Input.IsHeld(Key.S)) tile.SetMegaCrate(true);
        else if (Input.IsHeld(Key.T)) tile.SetCustomGemID(HeldDigit(3, 2, 1, 0) ?? GridSpaceData.RandomGem);

        if (Input.IsHeld(Key.X))
        {
            tile.Clear();
        }
        else if (Input.IsHeld(MouseButton.Right))
        {
            tile.Clear();
            tile.SetActive(true);
        }
    }

    /// <summary>The first of these digits whose key is held.</summary>
    private static int? HeldDigit(params ReadOnlySpan<int> digits)
    {
        foreach (int digit in digits)
            if (Input.IsHeld(Key.Digit0 + digit)) return digit;
        return null;
    }

    private bool IsStroking()
    {
        if (Input.WentDown(MouseButton.Left) || Input.WentDown(MouseButton.Right)) _beganOnEasel = Easel.Contains(Pointer);
        return _beganOnEasel && (Input.IsHeld(MouseButton.Left) || Input.IsHeld(MouseButton.Right));
    }
}
