namespace HUX.Helpers;

public enum BannerLayout { Top, Bottom, Custom }

/// <summary>Where a banner stands. The coordinates count only for <see cref="BannerLayout.Custom"/>.</summary>
public readonly record struct BannerPosition(BannerLayout Layout, int X = 0, int Y = 0);
