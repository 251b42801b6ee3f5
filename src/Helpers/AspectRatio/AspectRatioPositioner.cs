/*
 * Recomputes the position from the camera's aspect whenever the manager announces a layout or
 * UpdatePosition is called. Each axis takes its curve's limited value or else the position
 * recorded at creation.
 */
namespace HUX.EngineHelpers.AspectRatio;

/// <summary>Places its node by curves over the aspect. An axis without a curve stays where it started.</summary>
public sealed class AspectRatioPositioner : AspectRatioChanger
{
    private Vector2 _basePosition;

    public bool UseLocalPosition { get; init; } = true;

    public Curve? XCurve { get; init; }

    public (float Min, float Max) ClampX { get; init; } = (-999, 999);

    public Curve? YCurve { get; init; }

    public (float Min, float Max) ClampY { get; init; } = (-999, 999);

    public override void UpdateAspectRatio(bool isTablet) => UpdatePosition();

    public void UpdatePosition() =>
        Node.SetPosition(new Vector2(Along(XCurve, ClampX) ?? _basePosition.X, Along(YCurve, ClampY) ?? _basePosition.Y),
            UseLocalPosition);

    protected override void OnCreate()
    {
        base.OnCreate();
        // Read in the same space that UpdatePosition writes. Registering beforehand only adds to a
        // list, so no layout comes in between.
        _basePosition = Node.GetPosition(UseLocalPosition);
    }

    /// <summary>
    /// Null lets the caller fall back to the base position, to which the limits do not apply.
    /// </summary>
    private static float? Along(Curve? curve, (float Min, float Max) limits) =>
        curve is null ? null : Maths.Limit(curve.Evaluate(Cam.Aspect), limits.Min, limits.Max);
}
