namespace Vantoria.LocalServices;

/// <summary>A tip that is shown where an ad would be.</summary>
/// <param name="Brief">The tip in one line, for the banner.</param>
/// <param name="Art">One to three pictures; the middle one is the banner's.</param>
/// <param name="Keywords">Targeting rules: who is shown the card. Without any, everyone is.</param>
public sealed record HouseCard(string Id, string Title, string Text, string Brief, Color Color, string[] Art, string? Keywords = null)
{
    private const string File = "ads/cards.json";
    private const int MaxPictures = 3;

    public static IReadOnlyList<HouseCard> All => field ??= Load();

    private static HouseCard[] Load()
    {
        var cards = Content.ReadJson(File, AdsJson.Default.HouseCardArray);
        foreach (var card in cards)
        {
            if (card.Art.Length is 0 or > MaxPictures || !card.Art.All(name => Content.Exists($"art/{name}.svg")))
                throw Content.Invalid(File, $"{card.Id}.art", $"expected the names of 1 to {MaxPictures} pictures under content/art");
        }
        return cards;
    }
}
