using HUX.Saving;

namespace Vantoria.Game;

/// <summary>Holds the running event, and which of the earn cycle's three machines its own replaces.</summary>
public static class GameEventManager
{
    private const int NoSlot = -1;
    private const int FirstLevelOfRandomSlots = 3;

    private static GameEvent? s_currentEvent;

    public static GameEvent? CurrentEvent
    {
        get
        {
            Initialize();
            return s_currentEvent;
        }
    }

    private static PersistentInt Slot => field ??= new("eventGachaMachineIndex", NoSlot);

    public static void Initialize()
    {
        if (s_currentEvent is not null) return;
        s_currentEvent = new StatesEvent();
        s_currentEvent.Initialize();
        if (Slot.Value is < 0 or >= GachaEarnManager.StarCount) RandomizeEventGachaMachineIndex();
    }

    /// <summary>0 Common, 1 Rare or 2 Epic; -1 while the event has nothing to give.</summary>
    public static int GetEventMachineIndex() => CurrentEvent?.CanUnlockNewTile() == true ? Slot.Value : NoSlot;

    public static void RandomizeEventGachaMachineIndex() =>
        Slot.Value = LevelProgressionManager.CurrentLevel < FirstLevelOfRandomSlots
            ? 0
            : Rng.Game.Range(0, GachaEarnManager.StarCount);
}
