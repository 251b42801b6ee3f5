namespace Vantoria.Game;

/// <summary>How the board's pieces move, come and go.</summary>
public static class BoardMotion
{
    /// <summary>Starts softly and spends most of its time arriving, so that even a long fall is seen.</summary>
    public static Curve Slide { get; } = new(t => 1 - (1 - t) * (1 - t) * (1 - t) * (1 + 2 * t));

    public static Curve Rebound => Curve.Overshoot;

    /// <summary>How much wider and flatter a jolted piece is.</summary>
    public static Curve Squash { get; } = Curve.Smooth((0, 0), (0.25f, 0.13f), (0.65f, -0.05f), (1, 0));

    /// <summary>Pops in, and swells for an instant before it is gone.</summary>
    public static PuffStyle Gem { get; } = new() { InDuration = 0.22f, OutCurve = Curve.WindUp, OutDuration = 0.16f };

    public static PuffStyle Obstacle { get; } = Gem with { OutDuration = 0.12f };

    public static PuffStyle Reappear { get; } = Puffs.Pulse with { PuffScale = 1.08f };

    /// <summary>A new powerup shows itself large before it settles in its cell.</summary>
    public static PuffStyle Reveal { get; } = Puffs.Pulse with { PuffScale = 1.45f, InDuration = 0.15f, OutDuration = 0.25f };

    /// <summary>A beaten mega crate sags until it bursts.</summary>
    public static PuffStyle Buckle { get; } = Obstacle with { DefaultScale = 0.9f };

    public static PuffStyle Hand { get; } = Puffs.Pop with { InDuration = 0.25f, MidDelay = 1, OutDuration = 0.2f };

    /// <summary>The hand waits until it has appeared.</summary>
    public static Curve HandGlide { get; } = Curve.Smooth((0, 0), (0.3f, 0), (0.85f, 1), (1, 1));
}
