/*
 * Answers the service layer's questions about ads: which unit ids exist, where banners sit, and
 * whether the win count lets ads start. Unit ids are looked up in the specials by name at each
 * read, and the id lists, the pre-bid map and the placement states are built from those lookups.
 * Once the mediator is up, its full-screen callbacks are hooked here and meet in one method, which
 * keeps track of the game-won ad.
 */
using HUX.Helpers;

namespace Vantoria.Game;

// Which ads the game has and when they may start. A unit whose id the specials lack is left out, so that its ad is off.
public sealed partial class HUXUniques
{
    public const string NewGameUnit = "APPLOVIN_INTERSTITIAL_NEWGAME";
    public const string GameWonUnit = "APPLOVIN_INTERSTITIAL_GAMEWON";
    public const string BalloonUnit = "APPLOVIN_REWARDED_BALLOON";

    private const string OnResumeUnit = "APPLOVIN_INTERSTITIAL_ONRESUME";
    private const string BannerUnit = "APPLOVIN_BANNER";

    /// <summary>
    /// Both halves of a pair are keys into the specials, and a pair counts only when both have ids.
    /// </summary>
    private static readonly (string Unit, string Slot)[] PreBidSlots =
        [(BannerUnit, "APS_APPLOVIN_BANNER"), (NewGameUnit, "APS_APPLOVIN_VIDEO_NEWGAME"),
            (GameWonUnit, "APS_APPLOVIN_VIDEO_GAMEWON")];

    private static readonly (string Unit, string Name)[] ShortNames =
    [
        (OnResumeUnit, "OR"), (NewGameUnit, "NG"), (GameWonUnit, "GW"), (BannerUnit, "Banner"), ("APPLOVIN_APPOPEN_ONRESUME", "AO"),
        ("APPLOVIN_REWARDED_CNTU", "RC"), ("APPLOVIN_REWARDED_2XM", "R2"), ("APPLOVIN_REWARDED_XTRA", "RX"), (BalloonUnit, "BL"),
    ];

    public string? MRecId { get; init; }

    /// <summary>
    /// True from the game-won ad's shown callback until it is dismissed or fails to show; ads of
    /// other units leave it alone.
    /// </summary>
    public bool GameWonFullShowing { get; private set; }

    public override bool SUPPORTS_ONRESUME_FULL => APPLOVIN_INTERSTITIAL_ONRESUME is not null;
    public override string? APPLOVIN_INTERSTITIAL_ONRESUME => Specials.Get(OnResumeUnit);
    public override float MAX_ONRESUME_LOAD_TIME => 2.5f;
    public override bool USE_APS => true;
    public override bool SUPPORTS_BANNER => APPLOVIN_BANNER_ID is not null;
    public override string? APPLOVIN_BANNER_ID => Specials.Get(BannerUnit);
    public override string? APPLOVIN_MREC_ID => MRecId;
    public override float BANNER_REFRESH_TIME => 17;
    public override bool SEND_ADALYTICS2 => true;
    public override int ADALYTICS2_SAMPLE_PCNT => 10;
    public override bool SEND_AD_STATE_ANALYTICS => true;
    public override int AD_STATE_SAMPLE_PCNT => 10;

    public override IReadOnlyList<string> AllALInterstitialAdIds => Ids(OnResumeUnit, NewGameUnit, GameWonUnit);
    public override IReadOnlyList<string> AllALRewardedAdIds => Ids(BalloonUnit);
    public override IReadOnlyList<string> AdIdsToSkipForCachingAndRefresh => [""];
    public override IReadOnlyDictionary<string, string> AlIdFromAPSId => HUXUtilities.InvertStringDictionary(ApsIdFromALId);

    public override IReadOnlyDictionary<string, string> ApsIdFromALId
    {
        get
        {
            // Built anew at each read. When two units share one id, TryAdd keeps the slot of the
            // earlier pair, where Add would throw.
            Dictionary<string, string> slots = [];
            foreach (var (unit, slot) in PreBidSlots)
                if (Specials.Get(unit) is { } unitId && Specials.Get(slot) is { } slotId) slots.TryAdd(unitId, slotId);
            return slots;
        }
    }

    private static HUXAdHelper Ads => HUXAdHelper.Shared;

    /// <summary>
    /// gm01 is tested first, so an install with both codes needs 2 wins, not 20.
    /// </summary>
    private static int WinsBeforeAds => TestTag.Has("gm01") ? 2 : TestTag.Has("ag01") ? 20 : 8;

    public override bool BannerEnabled() => true;

    public override BannerPosition UniqueBannerPosition() => new(BannerLayout.Bottom);

    public override BannerPosition UniqueMRecPosition() => new(BannerLayout.Top);

    public override bool ShowThisOnResumeFull(string adUnitId) => true;

    /// <summary>
    /// Compares the very words that GetAdGateStatus returns, so a status renamed there must be
    /// renamed here too.
    /// </summary>
    public override bool AdGateSatisfied() => GetAdGateStatus() is "cForceOn" or "cAdsLive";

    /// <summary>
    /// The debug mode outranks the win count. With neither code in the tag, 7 wins give
    /// cAdsPendingAdGate and 8 give cAdsLive.
    /// </summary>
    public override string GetAdGateStatus() => HUXDebug.ADS_MODE switch
    {
        HUXDebug.AdsMode.ForceOff => "cForceOff",
        HUXDebug.AdsMode.ForceOn => "cForceOn",
        _ => Data.LTGamesWon >= WinsBeforeAds ? "cAdsLive" : "cAdsPendingAdGate",
    };

    /// <summary>
    /// Union drops an id that occurs in more than one list, since ToDictionary throws on a repeated
    /// key. An id that matched no entry of ShortNames would get NotSet, because FirstOrDefault then
    /// yields a pair of nulls.
    /// </summary>
    public override Dictionary<string, EventParams> CreateAdPlacementStatesSkeleton() =>
        AllALInterstitialAdIds.Union(AllALRewardedAdIds).Union(Ids(BannerUnit)).ToDictionary(id => id, id => new EventParams
        {
            ["cMediatorPlacementId"] = id,
            ["cShortName"] = ShortNames.FirstOrDefault(entry => Specials.Get(entry.Unit) == id).Name ?? HUXUtilities.NotSet,
        });

    public override void EnableDoNotSell() => SetDoNotSell(true);

    public override void DisableDoNotSell() => SetDoNotSell(false);

    public override void MediatorInitAndStartupFinished()
    {
        Ads.DelFullShown += DelAdsFullShown;
        Ads.DelFullDismissed += DelAdsFullDismissed;
        Ads.DelFullFailedToShow += DelAdsFullFailedToShow;
        Ads.RestartBanners(force: false);
        Ads.EnableAutoRefresh();
    }

    public void TurnOffAds()
    {
        Ads.HideBannerStopRefresh();
        Ads.RefreshStaleFullsSkipCheck(skipCheck: true);
    }

    public void DelAdsFullShown(string adUnitId, IReadOnlyDictionary<string, object?>? extras) => NoteFull(adUnitId, showing: true);

    public void DelAdsFullDismissed(string adUnitId, IReadOnlyDictionary<string, object?>? extras) =>
        NoteFull(adUnitId, showing: false);

    public void DelAdsFullFailedToShow(string adUnitId, IReadOnlyDictionary<string, object?>? extras) =>
        NoteFull(adUnitId, showing: false);

    private void NoteFull(string adUnitId, bool showing)
    {
        if (adUnitId == Specials.Get(GameWonUnit)) (Data.GameWonInterstitialJustShown, GameWonFullShowing) = (true, showing);
    }

    /// <summary>
    /// Both public switches pass through here, so the attribution and mediation services get the
    /// same choice; turning it off clears the processing options with an empty list.
    /// </summary>
    private static void SetDoNotSell(bool doNotSell)
    {
        Sdks.Attribution.SharingFilter = [doNotSell ? "all" : ""];
        HUXLegal.Shared.SetFirebaseAllowAdsPersonalization();
        Sdks.Mediation.SetDataProcessingOptions(doNotSell ? ["LDU"] : []);
        Sdks.Mediation.DoNotSell = doNotSell;
    }

    /// <summary>
    /// A missing unit gives null, which OfType drops; Distinct leaves one entry when units share an
    /// id.
    /// </summary>
    private static string[] Ids(params string[] units) => [.. units.Select(Specials.Get).OfType<string>().Distinct()];
}
