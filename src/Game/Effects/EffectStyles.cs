/*
 * Holds the particle and blast settings as shared static values, built once when the class is
 * first used. The initializers run from top to bottom, and several read a value declared above
 * them: Rainbow takes the named colours, Glitter takes Twinkle, SparkWake copies Sparks, BombBlast
 * takes Swell and StarBurst, and MassiveBlast copies BombBlast. If a source moved below its
 * reader, the reader would find null or an unset colour. The blast styles are drawn by
 * ExplosiveDisplayer, which divides their Duration by the board's tempo.
 */
using HUX.Popups;

namespace Vantoria.Game;

/// <summary>The particles and blasts of the board and of its prizes.</summary>
public static class EffectStyles
{
    public static Color Gold { get; } = CanvasUi.Yellow;

    public static Color Flame { get; } = CanvasUi.Orange;

    public static Color Ember { get; } = CanvasUi.Red;

    public static IReadOnlyList<Color> Rainbow { get; } =
        [Ember, Flame, Gold, CanvasUi.Green, Color.Hex(0x3fd0d8), CanvasUi.Blue, CanvasUi.Purple, Color.Hex(0xff8fc2)];

    /// <summary>Holds long enough to cover the pieces until they have broken.</summary>
    private static Curve Swell { get; } = Curve.Smooth((0, 0.3f), (0.2f, 1), (0.45f, 0.9f), (0.68f, 1), (0.95f, 0));

    /// <summary>
    /// Starts and ends at 0, so that a sparkle grows out of nothing and shrinks back instead of
    /// popping in and out.
    /// </summary>
    private static Curve Twinkle { get; } = Curve.Smooth((0, 0), (0.3f, 1), (1, 0));

    /// <summary>White, to take the colour of the gem.</summary>
    public static ParticleStyle GemBreak { get; } = new()
    {
        Sprites = [Art.Get("effects/dot"), Art.Get("effects/star")],
        Burst = 8,
        Area = new(0.2f),
        Speed = (2.5f, 6.5f),
        Drag = 5,
        Gravity = 9,
        Lifetime = (0.35f, 0.6f),
        Scale = (0.18f, 0.4f),
        Spin = (-400, 400),
    };

    public static ParticleStyle Sparks { get; } = new()
    {
        Sprites = [Art.Get("effects/sparkle")],
        Colors = [Gold, Flame, Color.White],
        Burst = 3,
        Speed = (2, 4.5f),
        Drag = 6,
        Lifetime = (0.2f, 0.35f),
        Scale = (0.25f, 0.42f),
    };

    /// <summary>
    /// Turns the burst into a steady stream: Burst is 0 and Rate takes over, while sprites,
    /// colours, speed, drag and scale still come from Sparks. A change to those shows up in both.
    /// </summary>
    public static ParticleStyle SparkWake { get; } =
        Sparks with { Burst = 0, Rate = 70, Area = new(0.25f), Lifetime = (0.25f, 0.45f) };

    public static ParticleStyle StarBurst { get; } = new()
    {
        Sprites = [Art.Get("effects/star")],
        Colors = [Gold, Gold, Flame, Color.White],
        Burst = 12,
        Speed = (5, 11),
        Drag = 5,
        Gravity = 8,
        Lifetime = (0.45f, 0.75f),
        Scale = (0.25f, 0.5f),
        Spin = (-360, 360),
    };

    /// <summary>Sparkles that come and go around a prize for as long as they are switched on.</summary>
    public static ParticleStyle Glitter { get; } = new()
    {
        Sprites = [Art.Get("effects/sparkle")],
        Colors = [Gold, Color.White],
        Rate = 7,
        Area = new(4.6f, 6),
        Angle = (80, 100),
        Speed = (0.1f, 0.5f),
        Lifetime = (0.9f, 1.6f),
        Scale = (0.3f, 0.75f),
        ScaleOverLife = Twinkle,
        PlaysOnEnable = true,
    };

    /// <summary>
    /// Pieces keep their full size for 85% of their life and shrink only after that, so the
    /// longest-lived, at 3 seconds, shrinks for its last 0.45.
    /// </summary>
    public static ParticleStyle Confetti { get; } = new()
    {
        Sprites = Art.Series("effects/confetti", 3),
        Colors = Rainbow,
        Burst = 110,
        Area = new(1.5f, 0.4f),
        Angle = (15, 165),
        Speed = (6, 26),
        Drag = 2.8f,
        Gravity = 13,
        Lifetime = (1.9f, 3),
        Scale = (0.3f, 0.52f),
        Spin = (-260, 260),
        Flutter = (1, 4),
        ScaleOverLife = Curve.Smooth((0, 1), (0.85f, 1), (1, 0)),
    };

    /// <summary>A whole board of these goes off at once, so it is one small layer with no debris.</summary>
    public static BlastStyle StarBlast { get; } = new()
    {
        Layers = [(Color.White, Gold)],
        Duration = 0.7f,
        MaxSize = 0.72f,
        OutlineSize = 0.26f,
        DisplayCurve = Swell,
    };

    /// <summary>
    /// Where the curve stands at 1, the outer circle is 2.9 cells and the inner one 2.9 - 0.95 =
    /// 1.95. The inner one starts 0.04 late, and Swell comes down to 0 at 0.95, so it closes at
    /// 0.99, just before the blast ends.
    /// </summary>
    public static BlastStyle BombBlast { get; } = new()
    {
        Layers = [(Flame, Ember), (Color.White, Gold)],
        Duration = 0.68f,
        MaxSize = 2.9f,
        OutlineSize = 0.22f,
        TimeOffsetPerLayer = 0.04f,
        TargetSizeDifferencePerLayer = 0.95f,
        DisplayCurve = Swell,
        Debris = StarBurst with { Burst = 9, Speed = (8, 14) },
        PlaySound = true,
    };

    /// <summary>
    /// Curve, sound and the 0.04 offset are inherited, so a change to BombBlast reaches this one
    /// too. The three circles peak at 7.2, 5.3 and 3.4 cells; a further layer would need a smaller
    /// size difference to stay clearly visible.
    /// </summary>
    public static BlastStyle MassiveBlast { get; } = BombBlast with
    {
        Layers = [(Flame, Ember), (Gold, Color.White), (Color.White, Color.White)],
        Duration = 0.8f,
        MaxSize = 7.2f,
        OutlineSize = 0.3f,
        TargetSizeDifferencePerLayer = 1.9f,
        Debris = StarBurst with { Burst = 36, Speed = (14, 28), Scale = (0.35f, 0.8f), Lifetime = (0.6f, 1) },
    };
}
