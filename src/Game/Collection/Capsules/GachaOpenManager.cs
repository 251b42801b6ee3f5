/*
 * Runs an opening from the draw to the closed screen, and resumes one from the stored record.
 * OpenGacha draws and unlocks a tile, stores the record and hands the Opening steps to Begin,
 * while OnFirstFrame picks Opening or RevealAgain by the stored state. Opening drives the machine
 * stage and then the prize stage; RevealAgain goes straight to the prize. CloseGachaRoutine stores
 * None, so nothing is resumed at the next launch. Data has to be set before Begin, which dresses
 * the machine from it.
 */
using HUX.Helpers;
using HUX.Saving;

namespace Vantoria.Game;

/// <summary>
/// Opens a capsule machine. The prize is drawn and stored before anything moves, and so is each later step, so an opening
/// that is cut short goes on at the next launch.
/// </summary>
public sealed class GachaOpenManager : Component, IPerFrame
{
    public const string SaveKey = "PK_GachaOpenData";

    private const int FirstLevelOfSecondCapsule = 4;
    private const float CloseButtonDelay = 1.7f, RestoredCloseButtonDelay = 2.2f, LeftOffDelay = 1;

    private GachaSaveData _data;
    private Routine? _activeRoutine;

    /// <summary>An opening covers the screen, and nothing under it takes input.</summary>
    public static bool InGachaOpen { get; private set; }

    public static string? OpenAgainRewardedAdID => RewardedAd.UnitId("XTRA");

    public required TileLookupSettings TileSet { get; init; }

    public required Puffer ScreenCover { get; init; }

    public required MachineStage Machine { get; init; }

    public required PrizeStage Prize { get; init; }

    public required Puffer CloseButton { get; init; }

    /// <summary>Tells the player that this opening is one that they left.</summary>
    public required Puffer LeftOffNote { get; init; }

    public GachaSaveData Data
    {
        get => _data;
        // Assigning saves at once, so the record in memory and the stored one move together.
        // Loading writes the field directly and saves nothing.
        private set => HUXSave.SaveJsonObject(SaveKey, _data = value, CapsuleJson.Default.GachaSaveData);
    }

    private static GameEvent? Event => GameEventManager.CurrentEvent;

    /// <param name="lastMachine">It ends a cycle of the earn meter, so the event's machine gets a new place.</param>
    public Routine OpenGacha(GachaMachineRarity machineRarity, bool lastMachine)
    {
        var rarity = TileLookupSettings.GetTileRarity(machineRarity);
        bool preventDuplicate = TileLookupSettings.PreventsDuplicate(rarity);
        bool isEvent = machineRarity == GachaMachineRarity.Event && Event?.CanUnlockNewTile() == true;

        TileIconData icon;
        int index;
        if (isEvent) Event!.GetRandomCapsuleOpen(rarity, preventDuplicate, out icon, out index);
        else TileSet.GetRandomCapsuleOpen(rarity, preventDuplicate, out icon, out index);
        // The tile is unlocked before the record is stored, because IsSound turns down a record
        // whose prize is still locked.
        icon.UnlockTile(initialize: false);
        TileLookup.LogMostRecentUnlock(index, (int)icon.DisplayColor, isEvent);

        // With nothing of its own left to give, the event's machine is a common one.
        var machine = machineRarity == GachaMachineRarity.Event && !isEvent ? GachaMachineRarity.Common : machineRarity;
        // The stored machine also tells PrizeOf where to look up the index, so an event machine
        // that drew from TileSet must be stored as Common.
        Data = new GachaSaveData(GachaState.Unlocked, machine, index);
        if (lastMachine && Event is not null) GameEventManager.RandomizeEventGachaMachineIndex();
        return Begin(Opening(icon));
    }

    public void CloseGachaRoutine()
    {
        InGachaOpen = false;
        // Stopped before the stages are cleared, or a step that is still waiting could bring the
        // prize or the close button back.
        _activeRoutine?.Stop();
        LeftOffNote.PuffOut();
        CloseButton.PuffOut();
        ScreenCover.PuffOut();
        Machine.Leave();
        Prize.Hide();
        // Only the state is reset. The machine's rarity stays in the record, where OpenAgain reads
        // it after the close.
        Data = Data with { State = GachaState.None };
        TileLookup.ResetLookup();
        Scene.Get<GridManager>().UpdateAllGemIdDisplays();
    }

    public bool CanOpenAgain() =>
        GachaEarnManager.OfferSecondaryGacha
        && HUXAdHelper.Shared.IsRewardedReady(OpenAgainRewardedAdID)
        && LevelProgressionManager.CurrentLevel >= FirstLevelOfSecondCapsule;

    public void Button_OpenGachaAgain()
    {
        CloseGachaRoutine();
        // Started after the close and kept out of _activeRoutine, which closing stops.
        StartRoutine(OpenAgain());
    }

    public void OnFrame()
    {
        if (HUXDebug.IsDevKeyDown(Key.Q) && !InGachaOpen)
            OpenGacha(GachaMachineRarity.Event, lastMachine: false);
    }

    protected override void OnFirstFrame()
    {
        // A machine and an index that were not stored together would show a prize that was never drawn.
        _data = HUXSave.LoadRecord(SaveKey, default, CapsuleJson.Default.GachaSaveData, IsSound, isWhole: true);
        // Unlocked plays the whole opening again with the stored tile, and AnimationOver only
        // shows the prize. Neither draws a new one.
        if (Data.State != GachaState.None && PrizeOf(Data) is { } icon)
        {
            LeftOffNote.PuffIn(LeftOffDelay);
            Begin(Data.State == GachaState.Unlocked ? Opening(icon) : RevealAgain(icon));
        }
        HUXDebug.LogC($"Loaded _state {Data.State} and save {Data.CurrentMachineRarity}  {Data.TileDataIndex}");
    }

    /// <summary>
    /// With state None the index is not checked. Otherwise it must lead to an unlocked tile, and an
    /// index outside its set fails, since PrizeOf then gives null.
    /// </summary>
    private bool IsSound(GachaSaveData data) =>
        Enum.IsDefined(data.State) && Enum.IsDefined(data.CurrentMachineRarity)
        && (data.State == GachaState.None || PrizeOf(data)?.IsUnlocked() == true);

    private TileIconData? PrizeOf(GachaSaveData data)
    {
        var set = data.CurrentMachineRarity == GachaMachineRarity.Event ? Event?.GetCustomTileLookupSettings() ?? TileSet : TileSet;
        return set.HasIndex(data.TileDataIndex) ? set.GetAtIndex(data.TileDataIndex) : null;
    }

    private Routine Begin(IEnumerator<Wait> steps)
    {
        InGachaOpen = true;
        Machine.Prepare(Data.CurrentMachineRarity);
        return RestartRoutine(ref _activeRoutine, steps);
    }

    private IEnumerator<Wait> Opening(TileIconData icon)
    {
        yield return ScreenCover.PuffIn();
        yield return Wait.For(Machine.RollIn());
        yield return Wait.For(Machine.WindUp());
        LeftOffNote.PuffOut();
        yield return Wait.For(Machine.Dispense(PaletteManager.CurrentPalette.GetColor(icon.DisplayColor)));

        // Stored before the prize is shown: a game that quits during the cranking starts over at
        // the machine, and one that quits from here on returns to the prize.
        Data = Data with { State = GachaState.AnimationOver };
        Prize.DisplayUnlockedTile(icon, Data.CurrentMachineRarity, CanOpenAgain());
        yield return Wait.Seconds(0.5f);
        CuratorVoiceManager.Main.PlayVoiceLine(icon.CuratorComments);
        // Without an event the button follows after 1.7 seconds. With one it waits for the event's
        // own display, and a second more.
        if (Event is null)
        {
            CloseButton.PuffIn(CloseButtonDelay);
            yield break;
        }

        yield return Wait.Seconds(1);
        yield return Event.OnCapsuleMachineFinishOpen(icon, Data.CurrentMachineRarity);
        yield return Wait.Seconds(1);
        CloseButton.PuffIn();
    }

    private IEnumerator<Wait> RevealAgain(TileIconData icon)
    {
        ScreenCover.PuffIn();
        Prize.DisplayUnlockedTile(icon, Data.CurrentMachineRarity, CanOpenAgain());
        // Timed from the start and not held back by the event's display, unlike in Opening.
        CloseButton.PuffIn(RestoredCloseButtonDelay);

        // The event's display leaves out the new tile until this brings it.
        yield return Event?.OnCapsuleMachineFinishOpen(icon, Data.CurrentMachineRarity);
    }

    private IEnumerator<Wait> OpenAgain()
    {
        var ad = RewardedAd.Show(OpenAgainRewardedAdID);
        yield return ad.Ended;
        yield return Wait.Seconds(0.01f);
        // Any other outcome ends here, with the screen already closed and no tile drawn.
        if (ad.Outcome != RewardedAdOutcome.Rewarded) yield break;

        yield return Wait.Seconds(0.1f);
        HUXAnalytics.Shared.SendEventAndFirst("cOpenSecondGacha");
        OpenGacha(Data.CurrentMachineRarity, lastMachine: false);
    }
}
