namespace Vantoria.Game;

/// <summary>The look and timing of an <see cref="ExplosiveDisplayer"/>. Sizes are in cells.</summary>
public sealed record BlastStyle
{
    /// <summary>The outermost first.</summary>
    public required IReadOnlyList<(Color Fill, Color Outline)> Layers { get; init; }

    public required float Duration { get; init; }

    public required float MaxSize { get; init; }

    public required Curve DisplayCurve { get; init; }

    public float OutlineSize { get; init; }

    /// <summary>The share of the blast's time by which each layer starts later than the one around it.</summary>
    public float TimeOffsetPerLayer { get; init; }

    /// <summary>The share by which each layer runs slower than the one around it.</summary>
    public float TimeMultPerLayer { get; init; }

    public float TargetSizeDifferencePerLayer { get; init; }

    public ParticleStyle? Debris { get; init; }

    public bool PlaySound { get; init; }
}
