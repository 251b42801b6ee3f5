/*
 * Fits a sprite to the wider of the camera's world width and MinXSize. Layout updates and SetYSize
 * both end in SetSize, which divides by node scales because a sprite's size is multiplied by them.
 */
namespace HUX.EngineHelpers.AspectRatio;

/// <summary>Stretches a sprite across the screen's width, or over the whole screen.</summary>
public sealed class AspectRatioScreenFlusher : AspectRatioChanger
{
    private const float MinYSize = 0.01f;

    public required SpriteRenderer Sr { get; init; }

    /// <summary>Takes the same width and keeps its own height.</summary>
    public SpriteRenderer? AltSR { get; init; }

    public float YSize { get; set; }

    public float MinXSize { get; init; }

    public float XPadding { get; init; }

    public bool FlushY { get; init; }

    public override void UpdateAspectRatio(bool isTablet) => SetSize();

    public void SetSize()
    {
        float width = Math.Max(MinXSize, Cam.WorldSize.X);
        if (FlushY)
        {
            // Height comes from the width, not YSize: width 10 at aspect 0.5 gives 20.
            Sr.Size = new Vector2(width, width / AspectRatioManager.Aspect) / Sr.Node.WorldScale;
            return;
        }
        // XPadding is added after the division: width 10 at scale 2 with padding 1 gives 6.
        Sr.Size = new Vector2(XPadding + width / Node.WorldScale.X, YSize / Sr.Node.LocalScale.Y);
        AltSR?.Size = AltSR.Size with { X = Sr.Size.X };
    }

    public void SetYSize(float size)
    {
        YSize = Math.Max(size, MinYSize);
        SetSize();
    }
}
