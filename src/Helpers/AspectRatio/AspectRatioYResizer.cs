namespace HUX.EngineHelpers.AspectRatio;

/// <summary>Sets a screen flusher's height by a curve over the aspect.</summary>
public sealed class AspectRatioYResizer : AspectRatioChanger
{
    public required AspectRatioScreenFlusher Flusher { get; init; }

    public required Curve YSize { get; init; }

    public override void UpdateAspectRatio(bool isTablet) => Flusher.SetYSize(YSize.Evaluate(AspectRatioManager.Aspect));
}
