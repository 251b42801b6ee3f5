using DV.UIKit;
using HUX.Saving;
using static Vantoria.Game.GridExtensions;

namespace Vantoria.Game;

/// <summary>The board's controller: it owns the cells and plays out each turn. Each of its duties has a file of its own.</summary>
public sealed partial class GridManager : Component, IPerFrame
{
    private const int BalloonDraws = 100;

    private static readonly Vector2 Nowhere = new(-1000, 0);

    /// <summary>The gems broken in this level. It is stored for the end panel, which outlives a restart.</summary>
    public static PersistentInt CurrentSymbolsBroken => field ??= new PersistentInt("QV_CurrentSymbolsBroken", 0);

    /// <summary>Seconds of this level or arcade run with no screen in the way.</summary>
    public static float GameTime { get; private set; }

    public GridSpace[] GridSpaces { get; set; } = [];

    /// <summary>A turn is being played out, and no swap is taken.</summary>
    public bool ResolvingGrid { get; private set; }

    private IEnumerable<GO_Gem> Gems => GridSpaces.Select(space => space.HeldObject).OfType<GO_Gem>();

    private IEnumerable<GridSpace> PuzzleSpaces => GridSpaces.Where(space => space.PartOfCurrentPuzzle);

    /// <summary>No screen is in the way of the board.</summary>
    public static bool Playing() => !(MenuManager.InMenu || GachaOpenManager.InGachaOpen || GameLoseManager.InGameLost
        || UIKitManager.InAnyPopup || LevelScreen.Viewing);

    public void OnFrame()
    {
        if (Playing()) GameTime += Time.Delta;
        RunHintTimer();
        if (EnableAIPlay && Hints is [var best, ..] && Playing()) TrySwap(best.IndexA, best.IndexB - best.IndexA);
    }

    public float SecondsToChange => EnableAIPlay ? 0 : SecondsToHint;

    /// <summary>The cell of the current level at a position; nothing in a hole or off the board.</summary>
    public GridSpace? GetSpaceAt(Int2 spacePosition) =>
        IsInGrid(spacePosition) && GridSpaces[GetGridIndex(spacePosition)] is { PartOfCurrentPuzzle: true } space ? space : null;

    public bool PositionIsPartOfPuzzle(Int2 position) => GetSpaceAt(position) is not null;

    /// <summary>Cuts short whatever the board is doing, before another level is loaded.</summary>
    public void StopCurrentPuzzle()
    {
        ResolvingGrid = false;
        StopAllRoutines();
        Unclip();
        _hintTimer = 0;
        Hints.Clear();
    }

    public void ResetRoundData() => (GameTime, HintsSeen) = (0, 0);

    /// <summary>Gives the gems their faces again, after the table of faces has changed.</summary>
    public void UpdateAllGemIdDisplays()
    {
        foreach (var gem in Gems) gem.SetGemId(gem.GemId);
        Scene.Get<ObjectiveManager>().UpdateView(initialize: true);
    }

    /// <summary>A balloon's powerup flies in from a world position and replaces a random gem that is not about to clear.</summary>
    /// <param name="placementPosition">Where it lands in the world; far off the screen when the board holds no gem.</param>
    public void PopBalloon(Vector2 initPosition, PowerupType powerupType, out Vector2 placementPosition)
    {
        placementPosition = Nowhere;
        if (PickGemSpace() is not { } space)
        {
            if (ResolvingGrid) StartRoutine(PopBalloonNextFrame(initPosition, powerupType));
            return;
        }

        placementPosition = GetGlobalGridPosition(space.Position);
        GridObjectPool.ReturnObject(space.ReleaseHeldObject());
        var powerup = GridObjectPool.GetPowerup(powerupType);
        powerup.SetPositionGlobalImmediate(initPosition);
        space.SetHeldObject(powerup, moveImmediate: false);
        powerup.SlideHome();
        powerup.SetSortingOrder(GridSpace.TopSortingOrder);
        powerup.Appear();

        // The gem may have been part of the hinted move, or of the only one.
        if (ResolvingGrid) return;
        GetNewHint();
        if (Hints.Count == 0 && Playing()) StartRoutine(EndTurn());
    }

    public IEnumerator<Wait> ExplodeGridRoutine()
    {
        while (!InputManager.GetHeld) yield return Wait.Frame;
    }

    protected override void OnQuit() => LevelProgressionManager.LogLoss();

    private GridSpace? PickGemSpace()
    {
        for (int draw = 0; draw < BalloonDraws; draw++)
            if (GridSpaces[Rng.Game.Range(0, CellCount)] is var space && HoldsLastingGem(space)) return space;
        return FromRandomStart().FirstOrDefault(HoldsLastingGem);
    }

    private bool HoldsLastingGem(GridSpace space) =>
        space.HeldObject is GO_Gem && !(ResolvingGrid && OutcomeOf(space) is { IsCleared: true } or { Hits: > 0 });

    /// <summary>The turn is clearing every gem there is, so the powerup waits for the ones that fall in.</summary>
    private IEnumerator<Wait> PopBalloonNextFrame(Vector2 initPosition, PowerupType powerupType)
    {
        yield return Wait.Frame;
        PopBalloon(initPosition, powerupType, out _);
    }

    /// <summary>Every cell in index order, beginning at a random one and wrapping round.</summary>
    private IEnumerable<GridSpace> FromRandomStart()
    {
        int start = Rng.Game.Range(0, CellCount);
        return GridSpaces.Skip(start).Concat(GridSpaces.Take(start));
    }

    /// <summary>The level's cells in a square around a centre, column by column.</summary>
    private IEnumerable<GridSpace> Square(Int2 center, int reach)
    {
        for (int dx = -reach; dx <= reach; dx++)
            for (int dy = -reach; dy <= reach; dy++)
                if (GetSpaceAt(center + (dx, dy)) is { } space) yield return space;
    }

    private IEnumerable<GridSpace> Column(int x) => Enumerable.Range(0, Height).Select(y => GetSpaceAt((x, y))).OfType<GridSpace>();

    private IEnumerable<GridSpace> Row(int y) => Enumerable.Range(0, Width).Select(x => GetSpaceAt((x, y))).OfType<GridSpace>();
}
