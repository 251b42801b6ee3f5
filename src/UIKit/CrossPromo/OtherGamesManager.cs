namespace DV.UIKit;

/// <summary>The maker's titles, and which of them to recommend, by their keys.</summary>
/// <param name="FallbackRecs">Taken in turn for the places beyond <paramref name="RecdGames"/>.</param>
public sealed record OtherGamesCatalogue(string ThisGame, string[] RecdGames, string[] FallbackRecs, OtherGameData[] GameData);

/// <summary>Where pings go and store pages are. Nothing is sent to an empty address.</summary>
public sealed record CrossPromoSettings(string ImpressionEndpoint, string ClickEndpoint, string Store);

/// <summary>Looks up the titles that popups promote, and sends their pings.</summary>
public sealed class OtherGamesManager : Component
{
    private const string CatalogueFile = "kit/cross-promo.json";

    public static CrossPromoSettings Addresses => field ??= Settings.Read("crossPromo", KitJson.Default.CrossPromoSettings);

    public OtherGamesCatalogue Catalogue
    {
        get => field ??= ReadCatalogue();
        set;
    }

    private static OtherGamesManager Main => Scene.Get<OtherGamesManager>();

    /// <summary>The title recommended in this place, if there is one.</summary>
    public static OtherGameData? Get(int index)
    {
        var catalogue = Main.Catalogue;
        string[] keys = index < catalogue.RecdGames.Length ? catalogue.RecdGames : catalogue.FallbackRecs;
        return index < 0 || keys.Length == 0 ? null : Get(keys[index % keys.Length]);
    }

    public static OtherGameData? Get(string game) => Array.Find(Main.Catalogue.GameData, data => data.GameKey == game);

    public static OtherGameData GetThisGame() => Get(Main.Catalogue.ThisGame)!;

    public static void SendLinkInBackground(string link)
    {
        if (link.Length > 0) Main.StartRoutine(Send(link));
    }

    private static IEnumerator<Wait> Send(string link)
    {
        using var request = WebRequest.Get(link);
        yield return request.Finished;
        if (request.Succeeded) Log.Info("Impression sent successfully!");
        else Log.Warning($"Failed to send impression: {request.Error}");
    }

    private static OtherGamesCatalogue ReadCatalogue()
    {
        var catalogue = Content.ReadJson(CatalogueFile, KitJson.Default.OtherGamesCatalogue);
        return catalogue.GameData.Any(data => data?.GameKey == catalogue.ThisGame)
            ? catalogue
            : throw Content.Invalid(CatalogueFile, "thisGame", "gameData has no such title");
    }
}
