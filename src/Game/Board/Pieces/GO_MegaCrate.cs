/*
 * Lets four cells share one crate and one layer count. OnCreate builds the three children, which
 * pass their hits to the OnChild methods, and these use the same base handling as a hit on the
 * crate's own cell. ShowBreak shows single hits, and BreakMegaCrate plays the final break.
 */
namespace Vantoria.Game;

/// <summary>A fixed crate of 2 x 2 cells, each of which takes hits. It stays until the board breaks it up.</summary>
public sealed class GO_MegaCrate : LayeredObstacle
{
    public const int MaxLayers = 9;

    /// <summary>Lifts it over the pieces that fall past it.</summary>
    private const int SortingLift = 400;

    /// <summary>Where the <see cref="Children"/> stand, from the crate's own cell.</summary>
    public static IReadOnlyList<Int2> ChildOffsets { get; } = [(0, 1), (1, 1), (1, 0)];

    public required SpriteRenderer CrateSr { get; init; }

    public required Puffer CrateTickPuffer { get; init; }

    public required Puffer ExplodePuffer { get; init; }

    public required Puffer HidePuffer { get; init; }

    public IReadOnlyList<GO_MegaCrateChild> Children { get; private set; } = [];

    public void Initialize() => SetLayerCount(MaxLayers);

    public override void Appear()
    {
        base.Appear();
        // The pool resets the scales of the piece's node and Puffer only, so this one is put back
        // here.
        ExplodePuffer.Node.Scale = 1;
        HidePuffer.PuffIn();
    }

    public override IEnumerator<Wait> Disappear(float delay)
    {
        yield return Wait.Seconds(delay);
        // Not waited for, so both puffs run together.
        HidePuffer.PuffOut();
        yield return Puffer.PuffOut();
    }

    public override void SetSortingOrder(int sortingOrder)
    {
        // At sorting order 100 the crate draws at 801 and its layers at 802, while a gem there
        // reaches only 402.
        CrateSr.SortingOrder = OrdersPerPiece * sortingOrder + SortingLift + 1;
        LayerSr.SortingOrder = CrateSr.SortingOrder + 1;
    }

    public override bool ShouldBreak() => false;

    public override Routine? OnNonMatchBreak(float delay, out float duration)
    {
        // A hit on the crate's own cell reports half the reaction time in place of the base's
        // duration.
        duration = delay + ReactionTime / 2;
        return base.OnNonMatchBreak(delay, out _);
    }

    /// <summary>
    /// Calls the base method, not the override above, so a hit through a child keeps the base's
    /// duration.
    /// </summary>
    public void OnChildNonMatchBreak(float delay, out float duration) => base.OnNonMatchBreak(delay, out duration);

    /// <summary>
    /// The child has already told its cell not to clear, so the flag is dropped.
    /// </summary>
    public void OnChildAdjacentToMatch() => OnAdjacentToMatch(out _);

    public IEnumerator<Wait> BreakMegaCrate()
    {
        Debris.Throw(DebrisStyles.MegaPlanks, CrateSr.Node.Position);
        ExplodePuffer.PuffFull();
        yield return HidePuffer.PuffOut();
    }

    /// <summary>
    /// Children follow the order of ChildOffsets, so the same index gives a child and its place.
    /// </summary>
    protected override void OnCreate() =>
        Children = [.. ChildOffsets.Select(_ => Node.Add(new Node("Part")).Add(new GO_MegaCrateChild { ParentCrate = this }))];

    protected override void ShowBreak(Vector2 position, int layersLeft)
    {
        Match3SoundManager.PlayWoodCrateSound();
        CrateTickPuffer.PuffFull();
        // A hit that leaves 2 layers throws splinters, while one that leaves 1 or 0 has only the
        // sound and the tick.
        if (layersLeft > 1) Debris.Throw(DebrisStyles.MegaSplinters, position);
    }
}
