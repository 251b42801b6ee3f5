/*
 * Answers each request from its own routine after the set delay, with either a bid or an error.
 * Disposing what Request returns stops that routine, and if it has not answered yet, neither
 * callback runs.
 */
using HUX.Helpers;

namespace Vantoria.LocalServices;

/// <summary>Bids on some requests, at a price that may or may not beat the house cards'.</summary>
public sealed class LocalPreBid : Component, IPreBid
{
    private const float TopVideoPrice = 0.02f, TopBannerPrice = 0.001f;

    public bool Logging { get; set; }

    public bool TestMode { get; set; }

    public bool BidsThroughMediation { get; set; }

    public bool IsInitialized { get; private set; }

    public void Initialize(string? appId) => IsInitialized = true;

    public IDisposable Request(BidRequest request, Action<Bid> onSuccess, Action<AdError> onFailure) =>
        new PendingBid(StartRoutine(Answer(request, onSuccess, onFailure)));

    private IEnumerator<Wait> Answer(BidRequest request, Action<Bid> onSuccess, Action<AdError> onFailure)
    {
        // Read before the wait: a request made too early fails even if Initialize is called while
        // it is pending.
        bool wasInitialized = IsInitialized;
        yield return Wait.RealSeconds(AdSettings.Current.BidSeconds);

        // The price is a random share of this. A draw of 0.5 for video gives 0.01, which beats the
        // house's 0.008 for an interstitial but not its 0.012 for a rewarded ad.
        float topPrice = request.IsVideo ? TopVideoPrice : TopBannerPrice;
        if (Logging) Log.Info($"[Pre-bid] Answering {request}");
        // Test mode skips the draw for a bid, but not the need to initialize.
        if (!wasInitialized) onFailure(new AdError(AdErrorCode.NotInitialized, "The pre-bid service has not been started."));
        else if (!TestMode && !AdSettings.Happens(AdSettings.Current.Bids)) onFailure(new AdError(AdErrorCode.NoFill, "Nobody bid."));
        else onSuccess(new Bid(request.SlotId, Math.Round(Rng.Cosmetic.Value() * topPrice, 6)));
    }

    private sealed class PendingBid(Routine answer) : IDisposable
    {
        public void Dispose() => answer.Stop();
    }
}
