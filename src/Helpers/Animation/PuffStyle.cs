namespace HUX.EngineHelpers;

/// <summary>The scales, curves and seconds of a puff. As it stands: from nothing with a quick overshoot, and quicker back.</summary>
public sealed record PuffStyle
{
    /// <summary>The scale at rest, where the out phase ends.</summary>
    public float DefaultScale { get; init; }

    /// <summary>The scale when shown, where the in phase ends.</summary>
    public float PuffScale { get; init; } = 1;

    public Curve InCurve { get; init; } = Curve.Overshoot;

    public float InDuration { get; init; } = 0.3f;

    public float MidDelay { get; init; }

    public Curve OutCurve { get; init; } = Curve.EaseIn;

    public float OutDuration { get; init; } = 0.14f;

    /// <summary>Something that stays swells for a moment.</summary>
    public static PuffStyle Pulse { get; } = new()
    {
        DefaultScale = 1,
        PuffScale = 1.25f,
        InCurve = Curve.EaseOut,
        InDuration = 0.08f,
        OutCurve = Curve.EaseInOut,
        OutDuration = 0.18f,
    };
}
