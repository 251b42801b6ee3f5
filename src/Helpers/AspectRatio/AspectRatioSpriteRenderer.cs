namespace HUX.EngineHelpers.AspectRatio;

/// <summary>Shows one sprite on phones and another on tablets.</summary>
public sealed class AspectRatioSpriteRenderer : AspectRatioChanger
{
    public required SpriteRenderer Sr { get; init; }

    public required Sprite PhoneSprite { get; init; }

    public required Sprite TabletSprite { get; init; }

    public override void UpdateAspectRatio(bool isTablet) => Sr.Sprite = isTablet ? TabletSprite : PhoneSprite;
}
