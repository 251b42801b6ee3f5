namespace HUX.EngineHelpers.AspectRatio;

/// <summary>Stretches a sprite a little past both sides of the screen, whatever its own scale is.</summary>
public sealed class AspectRatioScreenFlusherLossy : AspectRatioChanger
{
    private const float Overhang = 0.2f;
    private const float VanishingScale = 0.001f;

    public required SpriteRenderer Sr { get; init; }

    public float YSize { get; set; }

    public float MinXSize { get; init; }

    public override void UpdateAspectRatio(bool isTablet) => UpdateSize();

    public void UpdateSize()
    {
        float scale = Sr.Node.WorldScale.X;
        float width = scale < VanishingScale ? 0 : Math.Max(MinXSize, Cam.WorldSize.X) / scale;
        Sr.Size = new Vector2(width + Overhang, YSize / Sr.Node.LocalScale.Y);
    }

    public void SetYSize(float ySize)
    {
        YSize = ySize;
        UpdateSize();
    }
}
