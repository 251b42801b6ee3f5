/*
 * Connects the game to the service layer's life cycle: it loads the play record at init, clears
 * the session counts when a session starts, and saves on loss of focus. It also composes the
 * install's test tag, a comma-separated string of codes that is kept in the analytics record, not
 * in this class's own, and that the ad gate reads to choose its win threshold.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using HUX.Helpers;
using HUX.Saving;

namespace Vantoria.Game;

/// <summary>The game's answers to the service layer, and its record of games started and won.</summary>
public sealed partial class HUXUniques : HUXUniquesBridge
{
    private const string SaveKey = "SavedAppData-HUXUniques";
    /// <summary>
    /// The commas at both ends let a code be matched whole, as the replacements in SetHUXTestTag
    /// do, and let another be appended with just its own trailing comma.
    /// </summary>
    private const string DefaultCodes = ",ag00,ad00,cm00,lf00,ex00,du01,vo00,tu01,pu01,pv00,mg03,gm00,";

    /// <summary>
    /// The cast throws if the bridge's shared instance is of another type.
    /// </summary>
    public static new HUXUniques Shared => (HUXUniques)HUXUniquesBridge.Shared;

    /// <summary>Codes that take the place of their family's in the install's test tag.</summary>
    public IReadOnlyList<string> TestCodes { get; init; } = [];

    public PersistentData Data { get; private set; } = new();

    public override bool SUPPORTS_REMOTE_CONTROL => true;

    public override bool SHOW_USA_TC_OUTSIDE_OF_CALI => false;

    private static HUXAnalytics Analytics => HUXAnalytics.Shared;

    public override void FinishInit()
    {
        HUXDebug.LogC("FinishInit()");
        LoadData();
    }

    public override void SaveData() => HUXSave.SaveJsonObject(SaveKey, Data, BridgeJson.Default.PersistentData);

    public override JsonNode? GetPersistentDataStruct() => JsonSerializer.SerializeToNode(Data, BridgeJson.Default.PersistentData);

    public override void HandleStartOfSession()
    {
        Data.SeshGamesWon = Data.SeshGamesLost = Data.SeshGamesStarted = Data.SeshGamesQuit = 0;
        SetHasWonProperty();
    }

    public override void HandleOnApplicationFocusFalse()
    {
        HUXDebug.LogC("HandleOnApplicationFocusFalse()");
        SaveData();
    }

    public static Dictionary<string, object> GetRemoteConfigDefaults() => new() { ["ads_mediator"] = HUXAdHelper.ActiveMediator };

    public override void InitRemoteControl() => HUXRemoteConfig.Shared.InitRemoteConfig(GetRemoteConfigDefaults());

    public override void RemoteControlFetchedAndActivated()
    {
        HUXDebug.LogC("RemoteControlFetchedAndActivated()");
        SetHUXTestTag();
        // The tag was written into the analytics record, so that record has to be saved, not Data.
        Analytics.SaveData();
    }

    public override bool SetHUXTestTag()
    {
        var record = Analytics.Data;
        // An install without a tag gets the defaults plus one code by group: 5 gives rv02, 6 gives
        // rv03. A tag already stored is kept, except that du02 or du00 becomes du01.
        string tag = string.IsNullOrEmpty(record.HuxTestTag)
            ? DefaultCodes + (record.HuxGroup <= 5 ? "rv02," : "rv03,")
            : record.HuxTestTag.Replace(",du02,", ",du01,").Replace(",du00,", ",du01,");
        record.HuxTestTag = TestCodes.Aggregate(tag, TestTag.With);

        HUXDebug.LogC("SetHUXTestTag huxTestTagUpdated: True");
        HUXDebug.LogC($"SetHUXTestTag HUXAnalytics.Shared.Data.huxTestTag: {LogText.Quote(record.HuxTestTag)}");
        return true;
    }

    private void LoadData() => Data = HUXSave.LoadRecord(SaveKey, Data, BridgeJson.Default.PersistentData);

    /// <summary>
    /// Derived from LTGamesWon, so GameOver calls it after raising the count.
    /// </summary>
    private void SetHasWonProperty() => Sdks.Analytics.SetUserProperty("HAS_WON_GAME", Data.LTGamesWon > 0 ? "1" : "0");
}
