namespace Vantoria.Game;

/// <summary>One cell: the piece in it, the ice over it and the gravel on its floor. It acts only when the board says so.</summary>
public sealed class GridSpace : Component
{
    public const int MaxIce = 2;
    public const int MaxGravel = 3;
    public const int TopSortingOrder = 100;

    public required GridSpaceDisplay Display { get; init; }

    public Int2 Position { get; private set; }

    public int Index => GridExtensions.GetGridIndex(Position);

    public bool PartOfCurrentPuzzle { get; private set; }

    public GridObject? HeldObject { get; private set; }

    public int Ice { get; private set; }

    public int Gravel { get; private set; }

    public bool IsEmpty => HeldObject is null;

    public bool IsSwappable => HeldObject is { ObjectTypeIsSwappable: true } && Ice == 0;

    public void InitializeSpace(Int2 position) => Position = position;

    public void SetPartOfCurrentPuzzle(bool isPartOfCurrentPuzzle) => PartOfCurrentPuzzle = isPartOfCurrentPuzzle;

    /// <summary>Without <paramref name="moveImmediate"/> the piece is seen where it was until someone moves it.</summary>
    public void SetHeldObject(GridObject gridObject, bool moveImmediate)
    {
        HeldObject = gridObject;
        gridObject.Node.SetParent(Display.HolderTransform, keepWorldPosition: !moveImmediate);
        if (moveImmediate) gridObject.SetPosition(Vector2.Zero, immediate: true);
        gridObject.SetSortingOrder(TopSortingOrder - Position.X * Position.Y);
    }

    /// <summary>The caller gives the piece to another cell or to the pool.</summary>
    public GridObject? ReleaseHeldObject()
    {
        var piece = HeldObject;
        HeldObject = null;
        return piece;
    }

    public void Clear()
    {
        StopAllRoutines();
        if (ReleaseHeldObject() is { } piece) GridObjectPool.ReturnObject(piece);
        SetLayers(0, 0);
    }

    /// <summary>One hit from a match or a powerup. Ice takes it first, and a crate shields the floor.</summary>
    public void OnBreak()
    {
        if (TryBreakIce() || Gravel == 0 || HeldObject is GO_Crate or GO_MegaCrate or GO_MegaCrateChild) return;
        Match3SoundManager.PlayGravelSound();
        Display.ShedGravel();
        SetLayers(Ice, Gravel - 1);
    }

    public void OnAdjacentToMatch()
    {
        if (TryBreakIce() || HeldObject is not { } piece) return;
        piece.OnAdjacentToMatch(out bool shouldClearSpace);
        if (!shouldClearSpace) return;

        HeldObject = null;
        StartRoutine(AnimateOutHeldObjectAndReturn(piece, 0));
        if (piece is GO_Vase) GridManager.BreakVaseAtPosition(Position);
    }

    /// <summary>The piece leaves as part of a match: into the match's pivot if that makes a powerup, else on the spot.</summary>
    public Routine? MatchGridObject(Int2 pivot, bool makesPowerup) =>
        ReleaseHeldObject()?.DisplayAttributionAndReturnToPool(GridExtensions.GetLocalGridPosition(pivot), makesPowerup);

    public void AddGravelLayer() => SetLayers(Ice, Math.Min(Gravel + 1, MaxGravel));

    public void AddIceLayer() => SetLayers(MaxIce, Gravel);

    public GridSpaceData CreateGridSpaceData() => new()
    {
        IsPartOfPuzzle = PartOfCurrentPuzzle,
        HeldObjectType = HeldObject switch
        {
            GO_Gem => HeldObjectType.Gem,
            GO_Powerup => HeldObjectType.Powerup,
            GO_Crate => HeldObjectType.Crate,
            GO_Machine => HeldObjectType.Machine,
            GO_Vase => HeldObjectType.Vase,
            GO_MegaCrate => HeldObjectType.MegaCrate,
            GO_MegaCrateChild => HeldObjectType.MegaCrateChild,
            _ => HeldObjectType.Empty,
        },
        GemID = (HeldObject as GO_Gem)?.GemId ?? 0,
        PowerupType = (HeldObject as GO_Powerup)?.PowerupType ?? default,
        ObjectLayers = (HeldObject as LayeredObstacle)?.LayerCount ?? 0,
        Gravel = Gravel,
        Ice = Ice,
    };

    /// <summary>Vases and mega crates always start whole. A random gem's cell stays empty until the board is filled.</summary>
    public void LoadGridSpaceData(GridSpaceData data)
    {
        PartOfCurrentPuzzle = data.IsPartOfPuzzle;
        SetLayers(data.Ice, data.Gravel);
        switch (data.HeldObjectType)
        {
            case HeldObjectType.Gem when data.GemID != GridSpaceData.RandomGem:
                Place(GridObjectPool.GetGem()).SetGemId(data.GemID);
                break;
            case HeldObjectType.Powerup: Place(GridObjectPool.GetPowerup(data.PowerupType)); break;
            case HeldObjectType.Crate: Place(GridObjectPool.GetCrate()).SetLayerCount(data.ObjectLayers); break;
            case HeldObjectType.Machine: Place(GridObjectPool.GetMachine()); break;
            case HeldObjectType.Vase: Place(GridObjectPool.GetVase()).SetLayerCount(GO_Vase.MaxLayers); break;
            case HeldObjectType.MegaCrate: GridManager.SpawnMegaCrateAtPosition(Position); break;
        }
    }

    /// <summary>Puts a piece in the cell at once.</summary>
    public T Place<T>(T piece) where T : GridObject
    {
        SetHeldObject(piece, moveImmediate: true);
        return piece;
    }

    private static IEnumerator<Wait> AnimateOutHeldObjectAndReturn(GridObject piece, float delay)
    {
        yield return Wait.For(piece.Disappear(delay));
        GridObjectPool.ReturnObject(piece);
    }

    private bool TryBreakIce()
    {
        if (Ice == 0) return false;
        Match3SoundManager.PlayIceShatterSound();
        SetLayers(Ice - 1, Gravel);
        Display.BreakIce(Ice);
        return true;
    }

    private void SetLayers(int ice, int gravel)
    {
        (Ice, Gravel) = (ice, gravel);
        Display.UpdateViewImmediate(ice, gravel);
    }
}
