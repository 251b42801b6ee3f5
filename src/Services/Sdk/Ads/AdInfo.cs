/*
 * Describes a loaded ad and the reward for watching one, as IAdListener's callbacks receive them.
 */
namespace HUX.Helpers;

public enum AdFormat { Interstitial, Rewarded, Banner, MediumRectangle }

/// <summary>One loaded ad, and who served it.</summary>
public sealed record AdInfo(string UnitId, AdFormat Format)
{
    public string NetworkName { get; init; } = "";

    /// <summary>
    /// Null when not given, while the network name defaults to empty text, so readers must allow
    /// for both.
    /// </summary>
    public string? NetworkPlacement { get; init; }

    /// <summary>In US dollars.</summary>
    public double Revenue { get; init; }

    public string? RevenuePrecision { get; init; }

    public string WaterfallName { get; init; } = "";

    public string WaterfallTestName { get; init; } = "";

    public string DspName { get; init; } = "";
}

public readonly record struct AdReward(string Label, int Amount);
