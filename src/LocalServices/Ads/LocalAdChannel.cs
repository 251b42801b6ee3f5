/*
 * Runs one load at a time through Fetch: it waits, draws whether the load fails, asks the house
 * network for an ad, then reports the outcome and hands the ad to the derived class through a
 * callback. Tell records what happened at once but defers the listener's callback, so the game
 * hears of it after the calling code has finished. Bids arrive beforehand through
 * SetLocalExtraParameter and wait for the unit's next load.
 */
using HUX.Helpers;

namespace Vantoria.LocalServices;

/// <summary>What the local mediation's formats share: the slow load, its failures, and the late word to the listener.</summary>
internal abstract class LocalAdChannel(LocalMediation mediation, AdFormat format) : IAdChannel
{
    private readonly Dictionary<string, Bid> _bids = [];
    private readonly Dictionary<string, string> _latestNews = [];

    public IAdListener? Listener { get; set; }

    public AdFormat Format => format;

    /// <summary>What last happened to each unit, for the debugger.</summary>
    public IReadOnlyDictionary<string, string> LatestNews => _latestNews;

    protected LocalMediation Mediation => mediation;

    public void SetLocalExtraParameter(string unitId, string key, object value)
    {
        if (key == IPreBid.ResponseKey && value is Bid bid) _bids[unitId] = bid;
        else if (key == IPreBid.ErrorKey) _bids.Remove(unitId);
    }

    /// <param name="take">Gets the ad, or nothing when the load failed.</param>
    protected IEnumerator<Wait> Fetch(string unit, Action<HouseAd?> take)
    {
        Note(unit, "loading");
        var error = mediation.IsInitialized ? null : new AdError(AdErrorCode.NotInitialized, "Mediation has not started.");
        // Without initialization the routine still yields, but for zero seconds, and then reports
        // the failure.
        yield return Wait.RealSeconds(error is null ? AdSettings.Current.LoadSeconds : 0);

        if (error is null && AdSettings.Happens(AdSettings.Current.LoadFailures))
            error = new AdError(AdErrorCode.NetworkError, "The ad server did not answer.");
        // Taken out even when the load has failed, so a bid counts for one load and can't price a
        // later one.
        _bids.Remove(unit, out var bid);
        var ad = error is null ? mediation.Network.Serve(unit, format, bid) : null;
        // This also fills in an error when an ad was served; the branch below goes by the ad
        // alone.
        error ??= new AdError(AdErrorCode.NoFill, "No network had an ad.");

        if (ad is null) Tell(unit, $"not loaded: {error.Code}", listener => listener.OnLoadFailed(unit, error));
        else Tell(unit, $"loaded from {ad.Info.NetworkName}", listener => listener.OnLoaded(ad.Info));
        // The listener's callback is deferred, so the ad is stored before OnLoaded arrives and the
        // listener can show it right away.
        take(ad);
    }

    protected HouseAd Click(HouseAd ad)
    {
        Tell(ad.Info.UnitId, "clicked", listener => listener.OnClicked(ad.Info));
        return mediation.Network.Click(ad);
    }

    protected void ReportImpression(AdInfo ad) =>
        Tell(ad.UnitId, $"paid ${ad.Revenue:0.0000}", listener => listener.OnRevenuePaid(ad));

    protected void Tell(string unit, string news, Action<IAdListener> callback)
    {
        Note(unit, news);
        // Listener is read when the deferred action runs: one that was set in the meantime gets
        // the news, and with none it is dropped.
        App.Defer(() =>
        {
            if (Listener is not null) callback(Listener);
        });
    }

    private void Note(string unit, string news)
    {
        _latestNews[unit] = news;
        if (mediation.VerboseLogging) Log.Info($"[Mediation] {format} {unit}: {news}");
    }
}
