namespace Vantoria.Engine;

/// <summary>How a particle system emits and how its particles fly. Each pair is a range drawn from per particle.</summary>
public sealed record ParticleStyle
{
    public required IReadOnlyList<Sprite> Sprites { get; init; }

    public IReadOnlyList<Color> Colors { get; init; } = [Color.White];

    /// <summary>Particles thrown out at once by each play.</summary>
    public int Burst { get; init; }

    /// <summary>Particles a second, from a play until a stop or the end of <see cref="Duration"/>.</summary>
    public float Rate { get; init; }

    public float Duration { get; init; } = float.PositiveInfinity;

    /// <summary>Half the width and height of the oval in which particles start.</summary>
    public Vector2 Area { get; init; }

    public (float Min, float Max) Lifetime { get; init; } = (0.4f, 0.6f);

    /// <summary>The direction of flight, in degrees anticlockwise from the right.</summary>
    public (float Min, float Max) Angle { get; init; } = (0, 360);

    public (float Min, float Max) Speed { get; init; }

    /// <summary>Downward acceleration, in units a second squared.</summary>
    public float Gravity { get; init; }

    /// <summary>How fast air slows a particle, per second.</summary>
    public float Drag { get; init; }

    public (float Min, float Max) Scale { get; init; } = (1, 1);

    /// <summary>Degrees a second. A particle that spins also starts at any angle.</summary>
    public (float Min, float Max) Spin { get; init; }

    /// <summary>Flips a second, as of a scrap of paper.</summary>
    public (float Min, float Max) Flutter { get; init; }

    public Curve ScaleOverLife { get; init; } = Curve.LateFade;

    public Curve AlphaOverLife { get; init; } = Curve.Constant(1);

    /// <summary>Particles move with the node, instead of staying where they were emitted.</summary>
    public bool FollowsNode { get; init; }

    /// <summary>Plays whenever the node is switched on.</summary>
    public bool PlaysOnEnable { get; init; }
}
