/*
 * Multiplies BaseScale by the curve's value at the camera's aspect, limited to MinScale and
 * MaxScale: 1.4 limited to 1.2 turns a base of (2, 1) into (2.4, 1.2).
 */
namespace HUX.EngineHelpers.AspectRatio;

/// <summary>Scales its node by a curve over the aspect.</summary>
public sealed class AspectRatioZoomer : AspectRatioChanger
{
    public required Curve ScaleCurve { get; init; }

    public float MinScale { get; init; }

    public float MaxScale { get; init; } = 999;

    public Vector2 BaseScale { get; init; } = Vector2.One;

    public override void UpdateAspectRatio(bool isTablet) => UpdateZoom();

    public void UpdateZoom() => Node.LocalScale = BaseScale * Maths.Limit(ScaleCurve.Evaluate(Cam.Aspect), MinScale, MaxScale);
}
