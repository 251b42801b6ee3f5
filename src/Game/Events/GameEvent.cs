namespace Vantoria.Game;

/// <summary>A time-limited event: a machine in the earn cycle, icons of its own, and a tab in the collection.</summary>
public abstract class GameEvent
{
    public abstract string EventName { get; }

    public abstract string TokenName { get; }

    public abstract string CollectionTabButtonName { get; }

    public abstract string CollectionTitle { get; }

    /// <summary>Announces an icon from the event's machine.</summary>
    public abstract string UnlockText { get; }

    public abstract string CollectionCountText();

    public abstract void Initialize();

    /// <summary>Whether the event's machine draws from a set of its own.</summary>
    public abstract bool UseCustomTileLookup();

    public abstract TileLookupSettings? GetCustomTileLookupSettings();

    public abstract bool CanUnlockNewTile();

    /// <summary>The draw of the event's machine. The index is a position in the event's own set.</summary>
    public abstract void GetRandomCapsuleOpen(TileRarity rarity, bool preventDuplicate, out TileIconData data, out int tileIndex);

    /// <summary>Called as any capsule's icon is revealed.</summary>
    public abstract void OnCapsuleMachineStartOpen(GachaMachineRarity machineType);

    /// <summary>What the end of any opening waits for, if anything.</summary>
    public abstract Routine? OnCapsuleMachineFinishOpen(TileIconData unlock, GachaMachineRarity machineType);

    public abstract void OpenCollectionTab();

    /// <summary>Whether every machine may give one of the event's bonus icons.</summary>
    public abstract bool HasGeneralUnlocks();

    public abstract TileLookupSettings? GetGeneralUnlocksLookupSettings();

    /// <summary>The chance, from 0 to 1, that a machine tries for a bonus icon.</summary>
    public abstract float GeneralUnlockLikelihood();
}
