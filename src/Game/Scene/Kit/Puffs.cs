namespace Vantoria.Game;

/// <summary>The ways in which things on the game's screens come, go and react.</summary>
public static class Puffs
{
    /// <summary>Something small appears and vanishes.</summary>
    public static PuffStyle Pop { get; } = new();

    /// <summary>A card or a panel appears and vanishes.</summary>
    public static PuffStyle Card { get; } = new() { InDuration = 0.38f, OutCurve = Curve.WindUp, OutDuration = 0.22f };

    /// <summary>Appears, stays to be read, and vanishes.</summary>
    public static PuffStyle Announce { get; } = Card with { MidDelay = 1.2f };

    /// <summary>A button sinks while it is held and springs back.</summary>
    public static PuffStyle Press { get; } = new()
    {
        DefaultScale = 1,
        PuffScale = 0.92f,
        InCurve = Curve.EaseOut,
        InDuration = 0.07f,
        OutCurve = Curve.Overshoot,
        OutDuration = 0.2f,
    };

    /// <summary>Something that stays swells for a moment.</summary>
    public static PuffStyle Pulse => PuffStyle.Pulse;

    /// <summary>The other way round: puffing in takes the thing away, and puffing out brings it back.</summary>
    public static PuffStyle Hider { get; } = new()
    {
        DefaultScale = 1,
        PuffScale = 0,
        InCurve = Curve.WindUp,
        InDuration = 0.2f,
        OutCurve = Curve.Overshoot,
        OutDuration = 0.3f,
    };
}
