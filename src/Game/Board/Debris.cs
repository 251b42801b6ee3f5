namespace Vantoria.Game;

/// <summary>Throws the bits that fly off the board's pieces and floors. They outlive whatever they came from.</summary>
public sealed class Debris : Component
{
    private readonly Dictionary<ParticleStyle, ParticleSystem> _systems = new(ReferenceEqualityComparer.Instance);

    public static void Throw(IReadOnlyList<ParticleStyle> styles, Vector2 worldPosition, Color? color = null)
    {
        var debris = Scene.Get<Debris>();
        foreach (var style in styles)
        {
            if (!debris._systems.TryGetValue(style, out var system))
                system = debris._systems[style] = debris.Node.Add(new Node("Bits")).Add(new ParticleSystem(style));
            (system.Node.Position, system.Color) = (worldPosition, color ?? Color.White);
            system.Play();
        }
    }

    /// <summary>Shows a break after a delay, even if its piece has gone back to the pool by then.</summary>
    public static void After(float delay, Action show) => Scene.Get<Debris>().StartRoutine(Later(delay, show));

    private static IEnumerator<Wait> Later(float delay, Action show)
    {
        yield return Wait.Seconds(delay);
        show();
    }
}
