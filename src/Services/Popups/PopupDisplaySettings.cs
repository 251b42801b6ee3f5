namespace HUX.Popups;

/// <summary>The measures of a service popup, in the units of the 10-wide screen.</summary>
public sealed record PopupDisplaySettings
{
    public float Width { get; init; } = 8.8f;

    /// <summary>Kept free above and below the card, for the ribbon too.</summary>
    public float YPadding { get; init; } = 1.2f;

    public float InfoYPadding { get; init; } = 0.45f;

    public float TitleFontSize { get; init; } = 0.7f;
    public float TitleWidth { get; init; } = 6;
    /// <summary>The room that the ribbon takes of the card.</summary>
    public float TitlePadding { get; init; } = 0.75f;

    public float DescriptionFontSize { get; init; } = 0.42f;
    public float DescriptionXPadding { get; init; } = 0.55f;
    public float DescriptionYPadding { get; init; } = 0.2f;

    public Vector2 PictureSize { get; init; } = new(3, 1.6f);
    public float CaptionFontSize { get; init; } = 0.36f;

    public float InputFieldYHeight { get; init; } = 1.1f;
    public float InputFieldYPadding { get; init; } = 0.15f;

    public float DividerYHeight { get; init; } = 0.06f;
    public float DividerYPadding { get; init; } = 0.25f;

    public float ButtonYSize { get; init; } = 1.2f;
    /// <summary>A button alone in its row; a pair spans the description's width.</summary>
    public float ButtonMaxXSize { get; init; } = 6.2f;
    public float ButtonGap { get; init; } = 0.18f;

    public float InnerWidth => Width - 2 * DescriptionXPadding;
}
