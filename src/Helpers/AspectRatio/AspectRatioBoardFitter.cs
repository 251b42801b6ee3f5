namespace HUX.EngineHelpers.AspectRatio;

/// <summary>Scales its node so that content of a given size fits into a share of the viewport.</summary>
/// <param name="contentSize">In world units at scale 1.</param>
public sealed class AspectRatioBoardFitter(Vector2 contentSize) : AspectRatioChanger
{
    private Vector2 _contentSize = contentSize;

    public float MaxXViewport { get; init; } = 1;

    public float MaxYViewport { get; set; } = 1;

    /// <summary>The content may also grow to fill the width.</summary>
    public bool AllowExpansion { get; init; }

    public float MinScale { get; init; }

    public float MaxScale { get; init; } = 999;

    public override void UpdateAspectRatio(bool isTablet)
    {
        float width = MaxXViewport.ViewportSizeXToWorldSizeX(Cam);
        float scale = width < _contentSize.X || AllowExpansion ? width / _contentSize.X : 1;

        float height = (_contentSize.Y * scale).WorldSizeYToViewportSizeY(Cam);
        if (height > MaxYViewport) scale *= MaxYViewport / height;
        Node.Scale = Math.Max(MinScale, Math.Min(MaxScale, scale));
    }

    public void SetEngineUnits(float width, float height)
    {
        _contentSize = new Vector2(width, height);
        UpdateAspectRatio(false);
    }

    /// <summary>Takes effect at the next fit.</summary>
    public void SetMaxYViewport(float y) => MaxYViewport = y;
}
