namespace DV.UIKit;

/// <summary>The measures of the panel, in popup units unless they say otherwise.</summary>
public sealed record UIKitPopupDisplaySettings
{
    /// <summary>The share of the safe area's width that stays free.</summary>
    public float SideMargins { get; init; } = 0.12f;

    /// <summary>The share of the safe area's height that stays free.</summary>
    public float TopBottomMargins { get; init; } = 0.08f;

    public float TopPadding { get; init; } = 44;

    public float BottomPadding { get; init; } = 36;

    public float Width { get; init; } = 720;

    public float WidthWithPadding { get; init; } = 620;

    /// <summary>Follows every row.</summary>
    public float GeneralPadding { get; init; } = 22;

    /// <summary>How far the background starts below the panel's top when a title is the first row and lies across its edge.</summary>
    public float TitleOverhang { get; init; } = 116;

    /// <summary>For light mode and for dark mode.</summary>
    public required IReadOnlyList<Sprite> BgSprites { get; init; }

    public float FadeOutTime { get; init; } = 0.16f;

    public Curve FadeOutCurve { get; init; } = Curve.EaseIn;
}
