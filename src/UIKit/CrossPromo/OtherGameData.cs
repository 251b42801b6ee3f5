namespace DV.UIKit;

/// <summary>One of the maker's titles. In the links it is the one promoted, and <c>current</c> is this game.</summary>
/// <param name="CrossPromoName">Its short name in campaign names.</param>
public sealed record OtherGameData(
    string GameKey, string Title, Sprite Icon, string BundleId, string CrossPromoName, string Description = "", Sprite? Banner = null)
{
    private static string InstallId => Uri.EscapeDataString(HUXAnalytics.Shared.Data.HuxId ?? "");

    public string GetText() => Description.Length == 0 ? Title : $"{Title}\n<size=70%><alpha=.9f>{Description}";

    /// <summary>Empty while no endpoint is set, like the other two links.</summary>
    public string GetImpressionLink(OtherGameData current) =>
        Link(OtherGamesManager.Addresses.ImpressionEndpoint,
            $"{Campaign(current)}&af_ip={{ip}}&af_sub2={InstallId}&advertising_id={{GAID}}");

    public string GetClickLink(OtherGameData current) =>
        Link(OtherGamesManager.Addresses.ClickEndpoint, $"{Campaign(current)}&advertising_id={{GAID}}&af_sub2={InstallId}");

    public string GetRedirectUrl() =>
        Link(OtherGamesManager.Addresses.Store.TrimEnd('/'), $"/store/apps/details?id={Uri.EscapeDataString(BundleId)}");

    public void ClickLink(OtherGameData current)
    {
        OtherGamesManager.SendLinkInBackground(GetClickLink(current));
        HUXUtilities.GoToUrl(GetRedirectUrl());
    }

    private static string Link(string address, string rest) => address.Length == 0 ? "" : address + rest;

    private string Campaign(OtherGameData current)
    {
        string promoted = Uri.EscapeDataString(CrossPromoName), site = Uri.EscapeDataString(current.CrossPromoName);
        return $"{Uri.EscapeDataString(BundleId)}?pid=hux&c={promoted}_GP_CP_{site}_GP&af_siteid={site}_GP"
            + "&af_channel=crosspromo&af_click_lookback=30d";
    }
}
