namespace HUX.Helpers;

/// <summary>The heights of the ad views, in density-independent units.</summary>
public static class AdSizes
{
    public const int MediumRectangleHeight = 250;

    public static int BannerHeight(bool isTablet) => isTablet ? 90 : 50;
}
