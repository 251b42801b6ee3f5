using System.Diagnostics.CodeAnalysis;
using HUX.EngineHelpers.AspectRatio;

namespace HUX.Helpers;

/// <param name="extras">Only a reward has any: "rewardKind" and "rewardAmount".</param>
public delegate void HUXAdHelperDelegate(string adUnitId, IReadOnlyDictionary<string, object?>? extras);

/// <summary>Loads, shows, refreshes and measures every ad of the game. Nothing of it is stored.</summary>
public sealed partial class HUXAdHelper : Component
{
    /// <summary>The <see cref="Mediator"/> once the ad services have been started.</summary>
    public const string ActiveMediator = "APPLOVIN";

    /// <summary>The network that serves the maker's own ads.</summary>
    public const string CustomAdNetwork = "HUXCustomAds";

    private const string CustomAdPrefix = "HUXAppLovinCustomAd";

    private bool _isInitialized;

    private HUXAdHelper() { }

    public static HUXAdHelper Shared => field ??= HUXLifecycle.Shared.Node.Add(new HUXAdHelper());

    public string Mediator { get; set; } = "NOT_SET";

    public bool MediatorInitialized { get; set; }

    /// <summary>The game's units by id. Callbacks and requests for any other unit are dropped.</summary>
    public Dictionary<string, AdPlacementState> AdPlacementStates { get; } = [];

    /// <summary>The game lets ads run for this player, or the install came for a reward and sees them anyway.</summary>
    internal bool AdGateOpen => Bridge.AdGateSatisfied() || AlwaysShowAds();

    private static HUXUniquesBridge Bridge => HUXUniquesBridge.Shared;

    private static HUXAdalytics Adalytics => HUXAdalytics.Shared;

    private static long Now => HUXUtilities.NOW_MILLI();

    private static bool ForcedOff => HUXDebug.ADS_MODE == HUXDebug.AdsMode.ForceOff;

    private bool RequestsAllowed => !ForcedOff && AdGateOpen;

    public void Init()
    {
        if (_isInitialized) return;
        Mark(Step.Init);
        foreach (var (unit, skeleton) in Bridge.CreateAdPlacementStatesSkeleton()) AdPlacementStates[unit] = new(skeleton);
        AspectRatioSafeAreaAligner.BannerHeightSource = BannerPixelsOverScreen;
        _isInitialized = true;
    }

    public void FinishMediatorInitAndStartup()
    {
        Mark(Step.FinishStartup);
        _fullLoadFailCount.Clear();
        _fullLoadTimes.Clear();
        PrefetchAllFulls();
        Bridge.MediatorInitAndStartupFinished();
    }

    /// <summary>Ends the refresh timers, the pending retries and the delayed impression events.</summary>
    public void HandleOnApplicationFocusFalse()
    {
        Mark(Step.FocusLost);
        StopAndKillBannerTimer();
        StopAllRoutines();
    }

    public bool AlwaysShowAds() => CameForReward(Attribution.CampaignKey, Attribution.SubKey(5));

    public bool IsIncent() => CameForReward(Attribution.SubKey(1));

    /// <summary>The id under which the ad's network served it.</summary>
    public string? NetworkAdUnitIdFromMaxAdInfo(AdInfo adInfo)
    {
        string network = adInfo.NetworkName;
        if (Mentions(network, IPreBid.NetworkName)) return Bridge.ApsIdFromALId.GetValueOrDefault(adInfo.UnitId);
        if (Mentions(network, ActiveMediator)) return adInfo.UnitId;
        return network.Contains(CustomAdNetwork)
            ? $"{CustomAdPrefix}-{adInfo.Format}-{adInfo.NetworkPlacement}"
            : adInfo.NetworkPlacement;
    }

    public void ShowCustomCrossPromoAd(string config) => Bridge.ShowCustomCrossPromoAd(config);

    private static bool CameForReward(params string[] campaignKeys) =>
        Attribution.Mentions(Attribution.MediaSourceKey, "ADACTION", "TAPJOY", "ENGAGEREWARDS", "INBOXDOLLAR", "ADJOE")
        || campaignKeys.Any(key => Attribution.Mentions(key, "REWARDED", "INCENT"));

    private static bool Mentions(string text, string word) => text.Contains(word, StringComparison.OrdinalIgnoreCase);

    private bool TryGetState([NotNullWhen(true)] string? unit, [NotNullWhen(true)] out AdPlacementState? state)
    {
        if (unit is not null && AdPlacementStates.TryGetValue(unit, out state)) return true;
        HUXDebug.LogC($"Unknown ad unit \"{unit}\"!");
        state = null;
        return false;
    }

    /// <summary>Asks for a bid, hands the answer to the unit whichever it is, and goes on.</summary>
    private static IDisposable RequestBid(BidRequest request, IAdChannel ads, string unit, Action then)
    {
        return Sdks.PreBid.Request(request, bid => HandOver(IPreBid.ResponseKey, bid), error => HandOver(IPreBid.ErrorKey, error));

        void HandOver(string key, object answer)
        {
            ads.SetLocalExtraParameter(unit, key, answer);
            then();
        }
    }
}
