using HUX.Helpers;

namespace Vantoria.LocalServices;

/// <summary>A loaded ad: what the game is told about it, and what it shows.</summary>
internal sealed record HouseAd(AdInfo Info, HouseCard Card);

/// <summary>The local mediation's one network. It deals the house cards in turn, and talks to the game in native messages.</summary>
internal sealed class HouseNetwork
{
    private readonly Dictionary<string, bool> _keywordAnswers = [];
    private int? _turn;

    public static bool HasLink => AdSettings.Current.Link.Length > 0;

    /// <summary>An ad for the unit, unless there is no fill. A bid that beats the house's price takes the credit for it.</summary>
    public HouseAd? Serve(string unit, AdFormat format, Bid? bid)
    {
        if (!AdSettings.Happens(AdSettings.Current.Fill) || NextCard(unit) is not { } card) return null;

        double price = format switch { AdFormat.Rewarded => 0.012, AdFormat.Interstitial => 0.008, _ => 0.0004 };
        bool outbid = bid?.Price > price;
        var info = new AdInfo(unit, format)
        {
            NetworkName = outbid ? IPreBid.NetworkName : AdSettings.Current.Network,
            NetworkPlacement = card.Id,
            Revenue = outbid ? bid!.Price : price,
            RevenuePrecision = outbid ? "exact" : "estimated",
            WaterfallName = "Local",
            WaterfallTestName = "Control",
        };
        return new HouseAd(info, card);
    }

    /// <summary>Follows a click, and gives the ad as it is to be shown from now on.</summary>
    public HouseAd Click(HouseAd ad)
    {
        var bridge = HUXNativeBridge.Shared;
        bridge?.HUXAppLovinCustomAdSendAnlEvent(Message("cHouseAdClicked", ad.Card.Id, "cAdFormat", $"{ad.Info.Format}"));
        if (!HasLink) return ad with { Card = NextCard(ad.Info.UnitId, except: ad.Card) ?? ad.Card };
        bridge?.HUXAppLovinCustomAdGoToURL(AdSettings.Current.Link);
        return ad;
    }

    public void AnswerKeywordCheck(string unit, bool matches) => _keywordAnswers[unit] = matches;

    private static string Message(params ReadOnlySpan<string> fields) => string.Join(HUXNativeBridge.Separator, fields);

    private HouseCard? NextCard(string unit, HouseCard? except = null)
    {
        var cards = HouseCard.All;

        // Each run starts somewhere else in the deck.
        _turn ??= Clock.UtcNow.Second;
        for (int tried = 0; tried < cards.Count; tried++)
        {
            var card = cards[(int)++_turn % cards.Count];
            if (card != except && Targets(card, unit)) return card;
        }
        return null;
    }

    private bool Targets(HouseCard card, string unit)
    {
        if (card.Keywords is null) return true;
        HUXNativeBridge.Shared?.HUXAppLovinCustomAdCheckKeywords(Message(unit, card.Keywords));
        return _keywordAnswers.Remove(unit, out bool matches) && matches;
    }
}
