namespace HUX.EngineHelpers.AspectRatio;

/// <summary>Pins its node to a height within the safe area. Its x counts from the screen's left edge.</summary>
public sealed class AspectRatioSafeAreaAligner : AspectRatioAligner
{
    /// <summary>Tells the banner ad's height in screen pixels. The services, which know it, set this.</summary>
    public static Func<float>? BannerHeightSource { get; set; }

    /// <summary>Leaves room for the banner ad below.</summary>
    public bool AddBannerHeight { get; init; }

    protected override bool AlignsAtCreation => false;

    public static float GetScreenYBannerHeight() => BannerHeightSource?.Invoke() ?? 0;

    public static float Remap(float value, float from1, float to1, float from2, float to2) =>
        (value - from1) / (to1 - from1) * (to2 - from2) + from2;

    protected override Vector2 ViewportPoint(ScreenAlignment sa)
    {
        float screenY = Screen.SafeArea.Min.Y + sa.ViewportPosition.Y * Screen.SafeArea.Size.Y;
        if (AddBannerHeight) screenY += GetScreenYBannerHeight();
        return new Vector2(0, screenY.ScreenSizeYToViewportSizeY(Cam));
    }
}
