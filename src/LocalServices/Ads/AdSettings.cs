namespace Vantoria.LocalServices;

/// <summary>How the local ad services behave; <c>content/settings/ads.json</c> explains each value.</summary>
public sealed record AdSettings(
    float Fill,
    float Bids,
    float LoadFailures,
    float DisplayFailures,
    float StartSeconds,
    float BidSeconds,
    float LoadSeconds,
    float RewardSeconds,
    float RefreshSeconds,
    string Network,
    string Link)
{
    /// <summary>The values in force. They may be replaced while the game runs.</summary>
    public static AdSettings Current
    {
        get => field ??= Settings.Read("ads", AdsJson.Default.AdSettings);
        set;
    }

    /// <summary>Draws whether something with this share happens now.</summary>
    internal static bool Happens(float share) => share > 0 && Rng.Cosmetic.Value() <= share;
}
