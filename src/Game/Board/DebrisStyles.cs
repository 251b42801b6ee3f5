/*
 * Derives the particle styles for each kind of break from two templates, Shards for solid bits and
 * Dust for puffs, overriding single values where a piece needs them. The public lists are built
 * once and kept. Debris depends on that, because it finds its particle systems by style reference:
 * a list rebuilt on each read would add new systems at every throw.
 */
namespace Vantoria.Game;

/// <summary>What flies when something on the board breaks, in cells and seconds.</summary>
public static class DebrisStyles
{
    /// <summary>
    /// Must stay above the lists: static initialisers run in textual order, and Dust would
    /// otherwise receive default colours.
    /// </summary>
    private static readonly Color Sand = Color.Hex(0xe9d3ab), Frost = Color.Hex(0xd9f3ff);

    public static IReadOnlyList<ParticleStyle> GemChips { get; } =
        [Shards([Art.Get("effects/dot"), Art.Get("effects/sparkle")], 4, 0.26f) with { Lifetime = (0.3f, 0.5f), Angle = (0, 360) }];

    public static IReadOnlyList<ParticleStyle> Splinters { get; } = [Shards(Wood, 4, 0.36f)];

    public static IReadOnlyList<ParticleStyle> Planks { get; } = [Dust(Sand, 4), Shards(Wood, 7, 0.58f)];

    public static IReadOnlyList<ParticleStyle> MegaSplinters { get; } = [Shards(Wood, 6, 0.5f) with { Area = new(0.8f) }];

    /// <summary>
    /// One throw releases 32 particles, 12 of dust and 20 of wood, against 11 for Planks.
    /// </summary>
    public static IReadOnlyList<ParticleStyle> MegaPlanks { get; } =
    [
        Dust(Sand, 12) with { Area = new(0.8f), Scale = (0.8f, 1.3f), Speed = (2, 5) },
        Shards(Wood, 20, 0.9f) with { Area = new(0.8f), Speed = (4, 10) },
    ];

    public static IReadOnlyList<ParticleStyle> VaseChips { get; } = [Shards(Pottery, 3, 0.3f)];

    public static IReadOnlyList<ParticleStyle> VaseShards { get; } =
    [
        Dust(Sand, 7) with { Speed = (3, 6) },
        Shards(Stones, 10, 0.3f) with { Angle = (0, 360) },
        Shards(Pottery, 7, 0.52f),
    ];

    public static IReadOnlyList<ParticleStyle> Pebbles { get; } = [Dust(Sand, 2), Shards(Stones, 5, 0.3f)];

    public static IReadOnlyList<ParticleStyle> IceChips { get; } = [Shards(Ice, 4, 0.3f)];

    public static IReadOnlyList<ParticleStyle> IceShards { get; } = [Dust(Frost, 3), Shards(Ice, 8, 0.48f)];

    /// <summary>
    /// The sprite series are properties, so the list initialisers above can read them despite
    /// coming earlier in the class.
    /// </summary>
    private static Sprite[] Wood => Art.Series("effects/shard-wood", 2);

    private static Sprite[] Pottery => Art.Series("effects/shard-vase", 2);

    private static Sprite[] Stones => Art.Series("effects/pebble", 2);

    private static Sprite[] Ice => Art.Series("effects/shard-ice", 2);

    /// <summary>
    /// The size is the upper end of the scale range: 0.3 gives bits between 0.195 and 0.3.
    /// </summary>
    private static ParticleStyle Shards(Sprite[] sprites, int count, float size) => new()
    {
        Sprites = sprites,
        Burst = count,
        Area = new(0.3f),
        Lifetime = (0.5f, 0.8f),
        Angle = (20, 160),
        Speed = (2.5f, 6),
        Gravity = 20,
        Scale = (size * 0.65f, size),
        Spin = (-540, 540),
    };

    /// <summary>
    /// Each puff swells from half its scale to full at 0.3 of its life, then shrinks to 0.6 while
    /// it fades out.
    /// </summary>
    private static ParticleStyle Dust(Color color, int count) => new()
    {
        Sprites = [Art.Get("effects/puff")],
        Colors = [color],
        Burst = count,
        Area = new(0.25f),
        Lifetime = (0.3f, 0.5f),
        Speed = (1, 2.5f),
        Drag = 5,
        Scale = (0.45f, 0.75f),
        Spin = (-90, 90),
        ScaleOverLife = Curve.Smooth((0, 0.5f), (0.3f, 1), (1, 0.6f)),
        AlphaOverLife = Curve.Smooth((0, 0.9f), (1, 0)),
    };
}
