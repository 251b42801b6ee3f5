namespace Vantoria.Game;

/// <summary>The reward of a big match. It fires when it is swapped, or when another powerup's blast reaches it.</summary>
public sealed class GO_Powerup : PooledObject
{
    /// <summary>In the order of <see cref="Game.PowerupType"/>.</summary>
    public required IReadOnlyList<PowerupTypeData> PowerupTypes { get; init; }

    public required SpriteRenderer Sr { get; init; }

    public required Puffer RevealPuffer { get; init; }

    public PowerupType PowerupType { get; private set; }

    public override bool ObjectTypeIsSwappable => true;

    public void SetPowerup(PowerupType type) => (Sr.Sprite, PowerupType) = (PowerupTypes[(int)type].Icon, type);

    public override void Appear()
    {
        RevealPuffer.PuffFull();
        base.Appear();
    }

    public override void SetSortingOrder(int sortingOrder) => Sr.SortingOrder = OrdersPerPiece * sortingOrder;

    public override bool ShouldBreak() => true;

    public override Routine? OnNonMatchBreak(float delay, out float duration)
    {
        duration = delay;
        Puffer.PuffOut(delay);
        return null;
    }

    public readonly record struct PowerupTypeData(PowerupType Type, Sprite Icon);
}
