using HUX.Saving;

namespace HUX.Helpers;

/// <summary>Where this install came from, as the attribution service last told it.</summary>
public static class Attribution
{
    public const string MediaSourceKey = "AF_Attr-mediaSource";
    public const string CampaignKey = "AF_Attr-campaign";
    public const string FirstCampaignKey = "AF_Attr-campaign-only-set-once";
    public const string SiteIdKey = "AF_Attr-siteId";

    /// <summary>The player came from an offer wall, which pays for playing: the media source names "ADACTION" or "TAPJOY".</summary>
    public static bool IsFromOfferWall => Mentions(MediaSourceKey, "ADACTION", "TAPJOY");

    /// <param name="number">1 to 5.</param>
    public static string SubKey(int number) => $"AF_Attr-sub{number}";

    /// <summary>Whether the value stored under the key holds any of the words, in any case.</summary>
    public static bool Mentions(string key, params ReadOnlySpan<string> words)
    {
        string value = HUXSave.LoadString(key, "");
        foreach (string word in words)
            if (value.Contains(word, StringComparison.OrdinalIgnoreCase)) return true;
        return false;
    }
}

/// <summary>The "campaigns" section of the settings.</summary>
/// <param name="ShortenedTitle">A title that campaign names often hold, which the user property shortens to "2".</param>
internal sealed record CampaignSettings(string ShortenedTitle);
