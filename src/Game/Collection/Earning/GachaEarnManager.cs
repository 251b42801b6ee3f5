using HUX.Helpers;
using HUX.Saving;

namespace Vantoria.Game;

/// <summary>The earn meter: won levels fill it, each of its three stars earns a token, and a token opens a capsule machine.</summary>
public sealed partial class GachaEarnManager : Component
{
    public const string SaveKey = "PK_GachaEarnSaveData";
    public const string TotalOpensKey = "QV_TotalOpens", EpicOpensKey = "QV_EpicOpens";
    public const int StarCount = 3;

    private const int PuzzlesPerStar = 4, ExpPerStar = 1000;

    private readonly PersistentInt _totalOpens = new(TotalOpensKey, 0), _epicOpens = new(EpicOpensKey, 0);
    private GachaEarnSaveData? _data;

    /// <summary>The capsule screen may offer a second capsule for a rewarded ad.</summary>
    public static bool OfferSecondaryGacha => TestTag.Has("rs12");

    public static bool OfferDoubleMatches => TestTag.Has("rs23");

    /// <summary>Loaded at first use, since a restored panel may ask before this component's first frame.</summary>
    public GachaEarnSaveData Data
    {
        get => _data ??= Load();
        private set => HUXSave.SaveJsonObject(SaveKey, (_data = value).Value, EarningJson.Default.GachaEarnSaveData);
    }

    public int PerUnlockAmount => Data.EarnMethod == EarnMethods.Matches ? ExpPerStar : PuzzlesPerStar;

    private int Cycle => StarCount * PerUnlockAmount;

    /// <summary>The first win always earns a token, and leaves the meter where it is.</summary>
    private static bool IsFirstWin => LevelProgressionManager.CurrentLevel == 1;

    /// <summary>
    /// Credits a won level, and tells whether it earned a token. However far it moves the meter, it earns at most one.
    /// </summary>
    public bool LogLevelBeat(int matchCount)
    {
        GainText.Text = "You earned";
        ForceHideCloseButton();
        if (!MenuManager.UseCollection)
        {
            OfferCloseButton(PlainButtonDelay);
            return false;
        }

        int before = Data.Value, after = before + (Data.EarnMethod == EarnMethods.Matches ? matchCount : 1);
        var (earned, machine, star) = DetermineClaim(before, after);
        if (IsFirstWin)
            (earned, machine) =
                (true, GameEventManager.GetEventMachineIndex() >= 0 ? GachaMachineRarity.Event : GachaMachineRarity.Rare);

        // A token that is still waiting outlasts a credit that earns none.
        if (earned || !Data.ShouldClaim) Data = Data with { ShouldClaim = earned, MachineRarity = machine, MachineNo = star };
        if (earned) _totalOpens.Value++;

        if (IsFirstWin)
        {
            DrawAtRest();
        }
        else
        {
            Data = Data with { Value = after % Cycle };
            DrawGain(before, after);
            if (earned) CountToken(Data.MachineRarity);
        }
        OfferCloseButton(ButtonDelay);
        return earned;
    }

    public void PressCloseButton()
    {
        if (Data.ShouldClaim)
        {
            Data = Data with { ShouldClaim = false };
            Scene.Get<GachaOpenManager>().OpenGacha(Data.MachineRarity, lastMachine: Data.MachineNo == StarCount - 1);
        }
        CloseButton.PuffOut();
        Scene.Get<MenuManager>().LoadNewLevel();
    }

    /// <summary>Takes back the progress since the last star, and tells whether there was any.</summary>
    public bool RetractStreak()
    {
        int lost = Data.Value % PerUnlockAmount;
        Data = Data with { Value = Data.Value - lost };
        if (lost > 0) Slider.UpdatePosition(Data.Value % Cycle, 0, Cycle, immediate: false);
        return lost > 0;
    }

    public int GetAmountLostToDisplay(bool willResetToCheckpoint, int currentExp) => currentExp;

    protected override void OnFirstFrame() => DrawAtRest();

    /// <summary>What a stored meter must be for the game to take it.</summary>
    public static bool IsPossible(GachaEarnSaveData data) =>
        Enum.IsDefined(data.MachineRarity) && data is { MachineNo: >= 0 and < StarCount, Value: >= 0 and < StarCount * ExpPerStar };

    private static GachaEarnSaveData Load()
    {
        var data = HUXSave.LoadRecord(SaveKey, default, EarningJson.Default.GachaEarnSaveData, IsPossible);
        return data with { EarnMethod = TestTag.Has("rs11") || TestTag.Has("rs12") ? EarnMethods.Puzzles : EarnMethods.Matches };
    }

    private (bool ShouldClaim, GachaMachineRarity Machine, int MachineNo) DetermineClaim(int before, int after)
    {
        int starsBefore = before / PerUnlockAmount, star = starsBefore % StarCount;
        return after / PerUnlockAmount > starsBefore
            ? (true, GachaMachineProgressionDisplay.MachineIn(star, GameEventManager.GetEventMachineIndex()), star)
            : (false, GachaMachineRarity.Common, 0);
    }

    private void CountToken(GachaMachineRarity machine)
    {
        var analytics = HUXAnalytics.Shared;
        analytics.SendEventAndFirst("cEarnMachine");
        analytics.SendTEvent("tEarnMachine", "cOpened", _totalOpens.Value);
        if (machine == GachaMachineRarity.Event) return;

        if (machine == GachaMachineRarity.Epic) _epicOpens.Value++;
        analytics.SendEventAndFirst($"cEarn{machine}Machine");
        if (machine != GachaMachineRarity.Epic) return;

        analytics.SendTEvent("tEarnEpicMachine", "cEpicOpened", _epicOpens.Value);
        if (_epicOpens.Value is (>= 1 and <= 5) or 10) analytics.SendEventOnce($"cEarnEpicMachine{_epicOpens.Value}");
    }
}
