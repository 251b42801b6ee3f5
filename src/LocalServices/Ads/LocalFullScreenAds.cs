/*
 * Holds at most one loaded ad for each unit. Load fills the slot, Show empties it and either
 * refuses the ad or puts it on screen. Mediation.Presenting is shared by the interstitials and the
 * rewarded ads, so one of them blocks the other until Finish clears it.
 */
using HUX.Helpers;

namespace Vantoria.LocalServices;

/// <summary>The local mediation's interstitials, or its rewarded ads.</summary>
internal sealed class LocalFullScreenAds(LocalMediation mediation, AdFormat format) : LocalAdChannel(mediation, format), IFullScreenAds
{
    private readonly Dictionary<string, Routine> _loads = [];
    private readonly Dictionary<string, HouseAd> _loaded = [];

    public bool IsReady(string unitId) => _loaded.ContainsKey(unitId);

    /// <summary>A unit that is loading already lets that load answer.</summary>
    public void Load(string unitId)
    {
        if (_loads.GetValueOrDefault(unitId) is { IsRunning: true }) return;
        // A new load gives up the ad that was ready, so IsReady is false until the load succeeds.
        _loaded.Remove(unitId);
        _loads[unitId] = Mediation.StartRoutine(Fetch(unitId, ad =>
        {
            if (ad is not null) _loaded[unitId] = ad;
        }));
    }

    public void Show(string unitId, string? placement = null, string? customData = null)
    {
        // The ad is used up here even if it is refused below; after any refusal the unit must be
        // loaded again.
        if (!_loaded.Remove(unitId, out var ad))
            Refuse(new AdInfo(unitId, Format), AdErrorCode.NotReady, "No ad is loaded.");
        else if (Mediation.Presenting is not null)
            Refuse(ad.Info, AdErrorCode.AlreadyShowing, "Another ad is on screen.");
        else if (AdSettings.Happens(AdSettings.Current.DisplayFailures))
            Refuse(ad.Info, AdErrorCode.DisplayFailed, "The ad could not be rendered.");
        else
            Present(ad);
    }

    private void Refuse(AdInfo ad, AdErrorCode code, string message) =>
        Tell(ad.UnitId, $"not shown: {code}", listener => listener.OnDisplayFailed(ad, new AdError(code, message)));

    private void Present(HouseAd ad)
    {
        // A click can replace ad, but info stays, so the callbacks from showing to closing all
        // describe the ad that was loaded.
        var info = Mediation.Presenting = ad.Info;
        float? rewardSeconds = Format == AdFormat.Rewarded ? AdSettings.Current.RewardSeconds : null;
        var card = new FullScreenCard(ad.Card, rewardSeconds) { Clicked = () => (ad = Click(ad)).Card, Closed = Finish };
        Mediation.Node.Add(card.Build().Sorted(Mediation.FullScreenOrder));
        Tell(info.UnitId, "showing", listener => listener.OnDisplayed(info));
        ReportImpression(info);

        void Finish(bool rewarded)
        {
            // Cleared before the news goes out, so a listener can show another ad from OnHidden.
            Mediation.Presenting = null;
            // Queued ahead of the closing, so the reward is announced first. Closing early skips
            // it.
            if (rewarded) Tell(info.UnitId, "rewarded", listener => listener.OnRewarded(info, new AdReward("Reward", 1)));
            Tell(info.UnitId, "closed", listener => listener.OnHidden(info));
        }
    }
}
