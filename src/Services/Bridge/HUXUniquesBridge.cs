using System.Text.Json.Nodes;

namespace HUX.Helpers;

/// <summary>
/// Everything the services ask of the game that they run in. The hooks do nothing unless the game overrides them.
/// A unit id is absent when the game has no such ad.
/// </summary>
public abstract class HUXUniquesBridge : Component
{
    private static HUXUniquesBridge? s_shared;

    public static HUXUniquesBridge Shared => s_shared ?? throw new InvalidOperationException("The services have not started.");

    // Ad units and their rules.
    public abstract bool SUPPORTS_ONRESUME_FULL { get; }
    public abstract string? APPLOVIN_INTERSTITIAL_ONRESUME { get; }
    /// <summary>Seconds after the return to the game within which the on-resume ad must have loaded.</summary>
    public abstract float MAX_ONRESUME_LOAD_TIME { get; }
    /// <summary>Whether the pre-bid service is asked before interstitials and banners load.</summary>
    public abstract bool USE_APS { get; }
    public abstract bool SUPPORTS_BANNER { get; }
    public abstract string? APPLOVIN_BANNER_ID { get; }
    public abstract string? APPLOVIN_MREC_ID { get; }
    /// <summary>In seconds.</summary>
    public abstract float BANNER_REFRESH_TIME { get; }
    public abstract IReadOnlyList<string> AllALInterstitialAdIds { get; }
    public abstract IReadOnlyList<string> AllALRewardedAdIds { get; }
    /// <summary>The pre-bid slot of each mediation unit that has one.</summary>
    public abstract IReadOnlyDictionary<string, string> ApsIdFromALId { get; }
    public abstract IReadOnlyDictionary<string, string> AlIdFromAPSId { get; }
    public abstract IReadOnlyList<string> AdIdsToSkipForCachingAndRefresh { get; }

    // Ad analytics, and the percentage of installs that send each kind.
    public abstract bool SEND_ADALYTICS2 { get; }
    public abstract int ADALYTICS2_SAMPLE_PCNT { get; }
    public abstract bool SEND_AD_STATE_ANALYTICS { get; }
    public abstract int AD_STATE_SAMPLE_PCNT { get; }

    public abstract bool SUPPORTS_REMOTE_CONTROL { get; }

    /// <summary>Whether a US install outside Pacific time must accept the terms notice too.</summary>
    public abstract bool SHOW_USA_TC_OUTSIDE_OF_CALI { get; }

    public static void Init(HUXUniquesBridge uniques)
    {
        if (s_shared is not null)
        {
            HUXDebug.LogC("!!! WARNING !!! ATTEMPTING TO OVERWRITE HUXUniques SINGLETON !!!");
            return;
        }
        HUXDebug.LogC("Init()");
        s_shared = uniques;
        uniques.FinishInit();
    }

    // The game's record.
    public abstract void FinishInit();
    public abstract void SaveData();
    /// <summary>The record as it would be stored, for the developers' property dump.</summary>
    public abstract JsonNode? GetPersistentDataStruct();

    // Ads.
    public abstract bool AdGateSatisfied();
    public abstract string GetAdGateStatus();
    public abstract bool ShowThisOnResumeFull(string adUnitId);
    public abstract bool BannerEnabled();
    public abstract BannerPosition UniqueBannerPosition();
    public abstract BannerPosition UniqueMRecPosition();
    public abstract List<string> GetUniqueKeywords();
    /// <summary>A new state record for every unit, which the ad helper fills in.</summary>
    public abstract Dictionary<string, EventParams> CreateAdPlacementStatesSkeleton();
    public abstract void EnableDoNotSell();
    public abstract void DisableDoNotSell();

    // Analytics.
    public abstract EventParams UniqueAnalyticsEventParams();
    public abstract EventParams UniqueAdalytics2EventParams();
    public abstract EventParams UniqueAdStateAnalyticsEventParams();
    public abstract EventParams UniqueAFUserProperties();
    /// <summary>Writes the analytics record's test tag and tells whether the record needs saving.</summary>
    public abstract bool SetHUXTestTag();

    // Hooks of the start-up, in their order.
    public virtual void InitializeAppHelpers() { }
    public virtual void InitRemoteControl() { }
    public virtual void InitUniqueNonAdSDKs() { }
    public virtual void InitUniqueAdSDKs() { }
    public virtual void FirstSeshSDKsInitialized() { }
    public virtual void MediatorInitAndStartupFinished() { }
    public virtual void RemoteControlFetchedAndActivated() { }

    // Hooks of the rest of the run.
    public virtual void HandleStartOfSession() { }
    public virtual void HandleOnApplicationFocusTrue() { }
    public virtual void HandleOnApplicationFocusFalse() { }
    public virtual void HandleDeleteDataRequest() { }
    public virtual void AppSpecificNativeToEngineMsg(string message) { }
    public virtual void ShowCustomCrossPromoAd(string parameters) { }
    public virtual void LogAppHelpers() { }
    public virtual void ATTRequestRespondedTo() { }
    public virtual void MigrateFromNativeIfNeeded() { }
}
