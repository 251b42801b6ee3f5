namespace HUX.Helpers;

/// <summary>The service that is asked for a bid before the mediation service loads an ad.</summary>
public interface IPreBid
{
    /// <summary>The local extra parameter under which a bid is handed to the mediation service.</summary>
    const string ResponseKey = "amazon_ad_response";

    /// <summary>The local extra parameter that says why there is no bid.</summary>
    const string ErrorKey = "amazon_ad_error";

    /// <summary>Part of the network name of an ad that a bid won.</summary>
    const string NetworkName = "amazon_marketplace";

    bool Logging { get; set; }

    bool TestMode { get; set; }

    /// <summary>Bids are handed to the mediation service, not shown by this one.</summary>
    bool BidsThroughMediation { get; set; }

    void Initialize(string? appId);

    /// <summary>Answers once, on a later frame, unless the request is disposed of first.</summary>
    IDisposable Request(BidRequest request, Action<Bid> onSuccess, Action<AdError> onFailure);
}

public readonly record struct BidRequest(string SlotId, int Width, int Height, bool IsVideo);

/// <param name="Price">In US dollars for one impression.</param>
public sealed record Bid(string SlotId, double Price);
