namespace Vantoria.Game;

/// <summary>The three machines above the earn meter's stars.</summary>
public sealed class GachaMachineProgressionDisplay : Component
{
    public required IReadOnlyList<GachaMachineDisplay> Slots { get; init; }

    /// <param name="eventMachineNo">The slot that the event's machine takes, or -1.</param>
    public static GachaMachineRarity MachineIn(int slot, int eventMachineNo) =>
        slot == eventMachineNo ? GachaMachineRarity.Event : (GachaMachineRarity)slot;

    public void UpdateMachineDisplays(int eventMachineNo)
    {
        foreach (var (slot, display) in Slots.Index()) display.SetRarity(MachineIn(slot, eventMachineNo));
    }
}
