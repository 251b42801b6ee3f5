using static Vantoria.Game.GridExtensions;

namespace Vantoria.Game;

// Closing the gaps that a match leaves, and what mega crates and vases do to the cells around them.
public sealed partial class GridManager
{
    /// <summary>How far beyond the level's cells the frame lets a piece be seen.</summary>
    public const float FrameMargin = 0.15f;

    public static void SpawnMegaCrateAtPosition(Int2 position)
    {
        var spaces = Scene.Get<GridManager>().GridSpaces;
        var crate = spaces[GetGridIndex(position)].Place(GridObjectPool.GetMegaCrate());
        crate.Initialize();
        foreach (var (child, offset) in crate.Children.Zip(GO_MegaCrate.ChildOffsets))
            spaces[GetGridIndex(position + offset)].Place(child);
    }

    public static void BreakVaseAtPosition(Int2 position) => Scene.Get<GridManager>().BreakVaseAtPositionPrivate(position);

    private void BreakVaseAtPositionPrivate(Int2 position)
    {
        foreach (var space in Square(position, 1)) space.AddGravelLayer();
    }

    private IEnumerator<Wait> BreakMegaCrates()
    {
        var spent = Array.FindAll(GridSpaces, space => space.HeldObject is GO_MegaCrate { LayerCount: <= 0 });
        Routine? last = null;
        foreach (var space in spent) last = StartRoutine(((GO_MegaCrate)space.HeldObject!).BreakMegaCrate());
        yield return last;
        if (last is null) yield break;

        UpdateObjectives();
        foreach (var space in spent)
        {
            GridObjectPool.ReturnObject(space.ReleaseHeldObject());
            foreach (var offset in GO_MegaCrate.ChildOffsets) GetSpaceAt(space.Position + offset)!.ReleaseHeldObject();
        }
    }

    private IEnumerator<Wait> Fall()
    {
        // What was decided for a cell does not hold for the piece that falls into it.
        ResetResolveGridCache();
        List<GridSpace> filled = [];
        int topRow = PuzzleSpaces.Last().Position.Y;
        Node.Clip = UpTo(topRow, Vector2.Zero);
        for (int x = 0; x < Width; x++) ApplyGravityToColumn(x, topRow, filled);
        foreach (var space in GridSpaces) space.HeldObject?.SlideHome();
        yield return Wait.Seconds(GridObject.DefaultMoveTime);

        Unclip();
        foreach (var space in filled) (space.HeldObject as PooledObject)?.Jolt();
        Match3SoundManager.PlayLandSound();
        yield return Wait.Frame;
    }

    /// <summary>Pieces change cells now and slide there later. They fall through holes and past fixed pieces.</summary>
    private void ApplyGravityToColumn(int columnX, int topRow, List<GridSpace> filled)
    {
        GridSpace[] column = [.. Column(columnX)];
        for (int i = 0; i < column.Length; i++)
        {
            var space = column[i];
            if (!space.IsEmpty) continue;
            filled.Add(space);

            if (column.Skip(i + 1).FirstOrDefault(above => above.HeldObject is { ObjectTypeIsSwappable: true }) is { } source)
            {
                space.SetHeldObject(source.ReleaseHeldObject()!, moveImmediate: false);
                continue;
            }
            var gem = space.Place(GridObjectPool.GetGem());
            gem.SetGemId(Rng.Game.Range(0, GemVariety));
            gem.SetPosition(new Vector2(0, space.Position.Y + Height), immediate: true);

            // One clip over the whole board draws faster, so a cell has its own only under a lower part of the frame.
            if (column[^1].Position.Y < topRow) space.Node.Clip = UpTo(column[^1].Position.Y, GetLocalGridPosition(space.Position));
        }
    }

    /// <summary>Everything below the frame's edge over a row, as seen from a point of the grid.</summary>
    private static Rect UpTo(int row, Vector2 origin) =>
        new(new Vector2(-Width, -Height) - origin, new Vector2(2 * Width, row + 1 + FrameMargin) - origin);

    private void Unclip()
    {
        Node.Clip = null;
        foreach (var space in GridSpaces) space.Node.Clip = null;
    }
}
