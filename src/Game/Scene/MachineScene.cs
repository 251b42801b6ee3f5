/*
 * Stacks a capsule machine from back to front: back plate, capsules, front, then the socket with
 * its crank. The four machine renderers start without sprites and go to a GachaMachineDisplay on
 * the root. Capsule also serves callers that want a single one.
 */
namespace Vantoria.Game;

/// <summary>A capsule machine, 8 units by 11, for the earn meter and the capsule screen alike.</summary>
public static class MachineScene
{
    /// <summary>
    /// The order matters twice: later capsules cover earlier ones, and the index picks the colour.
    /// </summary>
    private static readonly (float X, float Y, float Angle)[] Pile =
    [
        (-1.05f, 2.3f, 25), (0.05f, 2.2f, -35), (1.1f, 2.15f, 10), (-1.62f, 1.35f, -20), (-0.55f, 1.3f, 50), (0.55f, 1.2f, 15),
        (1.62f, 1.25f, -45), (-1.08f, 0.38f, 12), (0, 0.25f, -15), (1.08f, 0.33f, 35),
    ];

    public static Vector2 CrankPosition => new(0, -2);

    public static Vector2 ChutePosition => new(0, -3.8f);

    public static Node Build(out GachaMachineDisplay display) => Build(out display, out _);

    public static Node Build(out GachaMachineDisplay display, out Node[] capsules)
    {
        var colors = EffectStyles.Rainbow;
        // Steps of three keep neighbours from taking adjacent colours. With seven colours the
        // indices would run 0, 3, 6, 2, 5, 1, 4; a count divisible by three would leave two thirds
        // of them out.
        capsules = [.. Pile.Select((at, i) => Capsule(colors[i * 3 % colors.Count], out _, out _).At(at.X, at.Y).Turned(at.Angle))];
        var machine = new Node("Machine",
            new SpriteRenderer().Keep(out var back),
            new Node("Capsules", capsules),
            new Node("Front", new SpriteRenderer().Keep(out var front)),
            new Node("Socket", new SpriteRenderer().Keep(out var socket),
                new Node("Crank", new SpriteRenderer().Keep(out var knob))).At(CrankPosition.X, CrankPosition.Y));
        display = machine.Add(new GachaMachineDisplay { Back = back, Front = front, Socket = socket, Knob = knob });
        return machine;
    }

    /// <summary>
    /// Only the top takes the colour. The bottom is a later sibling, so it covers the top where
    /// they overlap.
    /// </summary>
    public static Node Capsule(Color color, out SpriteRenderer top, out Node bottom) => new("Capsule",
        new Node("Top", new SpriteRenderer(Art.Get("capsule/capsule-top")) { Color = color }.Keep(out top)),
        Ui.Picture("capsule/capsule-bottom").Keep(out bottom));
}
