using HUX.Helpers;

namespace Vantoria.Game;

/// <summary>The piece that is matched. Its face is one of the icons that the player has collected.</summary>
public sealed class GO_Gem : PooledObject
{
    /// <summary>The kind that a level's gem objective counts.</summary>
    public const int ObjectiveKind = 0;

    private const float PopTime = 0.12f;

    public required SpriteRenderer OutlineSr { get; init; }

    public required SpriteRenderer FillSr { get; init; }

    public required SpriteRenderer FillAccentSr { get; init; }

    public required Puffer ReappearPuffer { get; init; }

    public int GemId { get; private set; }

    public int ColorId { get; private set; }

    public override bool ObjectTypeIsSwappable => true;

    public void SetGemId(int gemId)
    {
        ColorId = TileLookup.ShowFace(gemId, OutlineSr, FillSr, FillAccentSr);
        GemId = gemId;
    }

    public override void Appear()
    {
        base.Appear();
        ReappearPuffer.PuffFull();
    }

    public override void SetSortingOrder(int sortingOrder)
    {
        OutlineSr.SortingOrder = OrdersPerPiece * sortingOrder + 1;
        FillSr.SortingOrder = FillAccentSr.SortingOrder = OrdersPerPiece * sortingOrder + 2;
    }

    public override bool ShouldBreak() => true;

    public override Routine? OnNonMatchBreak(float delay, out float duration)
    {
        duration = delay + PopTime;
        TrySendTutorialOrb();

        // By the time the hit lands the gem may be back in the pool.
        var (position, color) = (Node.Position, FillSr.Color);
        Debris.After(delay, () => Debris.Throw(DebrisStyles.GemChips, position, color));
        return Puffer.PuffOut(delay);
    }

    protected override IEnumerator<Wait> AttributeAndReturnToPoolRoutine(Vector2 targetPosition, bool moveTowardsAttribution)
    {
        if (moveTowardsAttribution)
        {
            yield return Wait.For(FlyTo(targetPosition));
            TrySendTutorialOrb();
        }
        else
        {
            VFXManager.PlayBreakParticles(Node.Position, PaletteManager.GetPaletteTileColor(ColorId));
            TrySendTutorialOrb();
            yield return Puffer.PuffOut();
        }
        GridObjectPool.ReturnGem(this);
    }

    // On the first two levels an orb shows the player where the collected gems go.
    private void TrySendTutorialOrb()
    {
        if (GemId != ObjectiveKind || PracticeModeManager.IsEnabled.Value || LevelProgressionManager.CurrentLevel > 1) return;
        if (TestTag.Has("tu01")) AttributionOrbManager.TriggerOrb(Node.Position);
    }
}
