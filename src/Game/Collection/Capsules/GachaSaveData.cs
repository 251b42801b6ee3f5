namespace Vantoria.Game;

public enum GachaState
{
    None,

    /// <summary>The icon is the player's already, but the crank has not been turned.</summary>
    Unlocked,

    /// <summary>The icon is on show.</summary>
    AnimationOver,
}

/// <summary>How far an opening has come.</summary>
/// <param name="TileDataIndex">A collection index; for the event's machine, a position in the event's own set.</param>
public readonly record struct GachaSaveData(GachaState State, GachaMachineRarity CurrentMachineRarity, int TileDataIndex);
