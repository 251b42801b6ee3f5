namespace Vantoria.Game;

/// <summary>Flies an orb from whatever was collected to the place where it is counted.</summary>
public sealed class AttributionOrbManager : Component
{
    private const float Duration = 0.6f;

    private static BezierOrbConfigSettings ConfigSettings { get; } = new(MidPointAmplitude: 2.5f, Curve.EaseInOut);

    public required RoundRobin<BezierOrb> Orbs { get; init; }

    /// <summary>Where an orb goes when no place is named.</summary>
    public required Node EndPosition { get; init; }

    private static AttributionOrbManager Main => Scene.Get<AttributionOrbManager>();

    public static void TriggerOrb(Vector2 startPosition) => Launch(startPosition, Main.EndPosition.Position, Duration);

    public static void TriggerOrb(Vector2 startPosition, Vector2 endPosition) =>
        Launch(startPosition, endPosition, Duration / GridExtensions.Tempo);

    private static void Launch(Vector2 start, Vector2 end, float duration) =>
        Main.Orbs.Next().MoveOrb(new BezierOrbMoveSettings(duration, 0, start, end), ConfigSettings);
}
