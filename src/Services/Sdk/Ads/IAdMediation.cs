namespace HUX.Helpers;

/// <summary>The service that loads and shows ads. A request made before <see cref="Initialized"/> fails.</summary>
public interface IAdMediation
{
    event Action? Initialized;

    string? SdkKey { get; set; }

    string? UserId { get; set; }

    bool VerboseLogging { get; set; }

    /// <summary>Unset where no consent law applies.</summary>
    bool? HasUserConsent { get; set; }

    bool DoNotSell { get; set; }

    bool IsTablet { get; }

    IFullScreenAds Interstitials { get; }

    IFullScreenAds Rewarded { get; }

    IAdViews Banners { get; }

    IAdViews MediumRectangles { get; }

    void Initialize(IEnumerable<string?> unitIds);

    void SetExtraParameter(string key, string value);

    /// <summary>What the networks may do with the player's data; "LDU" limits it.</summary>
    void SetDataProcessingOptions(IReadOnlyList<string> options, int country = 0, int state = 0);

    void ShowDebugger();
}
