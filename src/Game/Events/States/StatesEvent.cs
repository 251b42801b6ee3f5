/*
 * Runs the tour on two saved counters: how many states are collected and how many are released.
 * GameEventManager initializes it once, and SetDateTime raises the released count when a date has
 * been fetched. The draw takes the next stop of the route and raises the collected count, from
 * which both map displays work out what to light up. Bonus icons come from a separate set, with
 * odds that depend on both collections.
 */
using HUX.Helpers;
using HUX.Saving;

namespace Vantoria.Game;

/// <summary>A tour of the fifty states: the event's machine gives the next on the route, and one more is released each day.</summary>
public sealed class StatesEvent : GameEvent
{
    /// <summary>
    /// The starting value of StatesAvailable, which lets a player whose date is never fetched
    /// collect this many states.
    /// </summary>
    private const int AvailableOffline = 36;

    private static readonly DateTime StartDate = new(2025, 6, 9, 0, 0, 0, DateTimeKind.Utc);

    public PersistentInt StatesUnlocked => field ??= new("50States-TotalUnlocked", 0);

    /// <summary>Never lowered, and not capped at fifty.</summary>
    public PersistentInt StatesAvailable => field ??= new("50States-TotalAvailable", AvailableOffline);

    public override string EventName => "Coast to Coast Caper";

    public override string TokenName => "State Token";

    public override string CollectionTabButtonName => "States Event";

    public override string CollectionTitle => "U.S. Tour";

    public override string UnlockText => "NEW STATE UNLOCKED";

    public override string CollectionCountText() =>
        $"{StatesUnlocked.Value + TileSets.Bonus.CountUnlocked}/{USStateLookup.StateCount + TileSets.Bonus.Count}";

    public override void Initialize()
    {
        // The count is used as an index into the route, so a value outside its range is replaced
        // by the number of state tiles unlocked.
        if (StatesUnlocked.Value is < 0 or > USStateLookup.StateCount)
        {
            Log.Warning($"StatesEvent: {StatesUnlocked.Value} states cannot have been collected. Counting the state tiles instead.");
            StatesUnlocked.Value = TileSets.States.CountUnlocked;
        }
        DateTimeManager.OnDateTimeFetched += SetDateTime;
    }

    public void SetDateTime(DateTime utcNow)
    {
        Log.Info("Set date time!");
        // Whole days only: 40 days and 23 hours give 40. The argument must be in UTC like
        // StartDate, since subtracting dates ignores their kind.
        int days = (utcNow - StartDate).Days;
        // Only raises the count, so an earlier date takes nothing back, and the first 36 days
        // change nothing.
        if (StatesAvailable.Value < days) StatesAvailable.Value = days;
    }

    public override bool UseCustomTileLookup() => true;

    public override TileLookupSettings GetCustomTileLookupSettings() => TileSets.States;

    /// <summary>
    /// With 36 collected, 36 available gives false and 37 gives true. When false, GameEventManager
    /// reports no slot for the event's machine.
    /// </summary>
    public override bool CanUnlockNewTile() => StatesUnlocked.Value < Math.Min(USStateLookup.StateCount, StatesAvailable.Value);

    /// <summary>
    /// Nothing is random here: rarity and preventDuplicate are ignored, and the route's order rules
    /// out duplicates. The release limit is not checked, so callers ask CanUnlockNewTile first.
    /// After the last stop the result is a default icon and -1.
    /// </summary>
    public override void GetRandomCapsuleOpen(TileRarity rarity, bool preventDuplicate, out TileIconData data, out int tileIndex)
    {
        int collected = StatesUnlocked.Value;
        if (collected >= USStateLookup.StateCount)
        {
            (data, tileIndex) = (default, -1);
            Log.Error($"StatesEvent: Invalid index {tileIndex} for states unlocked {collected}");
            return;
        }

        StatesUnlocked.Value = collected + 1;
        HUXAnalytics.Shared.SendEventOnce($"cCollectStates{collected + 1:D2}");
        HUXAnalytics.Shared.SendEvent("cCollectState");
        // The route and the tile set are ordered differently, so the stop's name is looked up to
        // find its place in the set. With 0 collected, this is the tile of Route[0].
        tileIndex = USStateLookup.AlphabeticalStates[USStateLookup.Route[collected]];
        data = TileSets.States.AllData[tileIndex];
    }

    /// <summary>
    /// For the event's machine the draw must come first: StartDisplay takes the last collected
    /// state as the new one and holds it back for FinishAnimation.
    /// </summary>
    public override void OnCapsuleMachineStartOpen(GachaMachineRarity machineType) =>
        USStateGachaEventDisplay.StartDisplay(willUnlock: machineType == GachaMachineRarity.Event);

    public override Routine? OnCapsuleMachineFinishOpen(TileIconData unlock, GachaMachineRarity machineType) =>
        machineType == GachaMachineRarity.Event ? USStateGachaEventDisplay.FinishAnimation(unlock, unlock.DisplayColor.ColorId) : null;

    public override void OpenCollectionTab() => USStateCollectionDisplay.Open();

    public override bool HasGeneralUnlocks() => true;

    /// <summary>
    /// Icons gained here feed back into GeneralUnlockLikelihood, where the first fitting case wins:
    /// with 10 states, 4 bonus icons give 0.6 and 6 give 0.4.
    /// </summary>
    public override TileLookupSettings GetGeneralUnlocksLookupSettings() => TileSets.Bonus;

    // The bonus set is paced to fill up alongside the tour.
    public override float GeneralUnlockLikelihood() => (States: StatesUnlocked.Value, Bonus: TileSets.Bonus.CountUnlocked) switch
    {
        (States: > 45, _) => 1,
        (States: <= 20, Bonus: < 3) => 1,
        (States: <= 20, Bonus: < 5) => 0.6f,
        (States: <= 20, Bonus: < 7) => 0.4f,
        (States: > 20, Bonus: < 9) => 1,
        (States: >= 37, Bonus: <= 11) => 1,
        _ when TileLookup.CollectionSize > 259 => 0.4f,
        (_, Bonus: > 9) => 0.15f,
        _ => 0.25f,
    };
}
