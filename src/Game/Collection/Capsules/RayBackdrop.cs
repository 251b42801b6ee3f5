namespace Vantoria.Game;

/// <summary>Rays that fan out from the node to beyond any window. Scaled up from nothing, they open like an iris.</summary>
public sealed class RayBackdrop : Renderer
{
    private const int Rays = 28;
    private const float GlowRadius = 11, OuterRadius = 45;

    private static ReadOnlySpan<int> Indices => [0, 1, 2, 1, 3, 4, 1, 4, 2];

    public Color Center { get; set => SetDrawn(ref field, value); }

    public Color Edge { get; set => SetDrawn(ref field, value); }

    // Plain triangles that never overlap: the cheapest way to cover the window.
    protected override void Draw(Painter painter)
    {
        if (Center.A == 1 && Edge.A == 1) painter.Conceal(OuterRadius * MathF.Cos(MathF.PI / Rays));
        for (int ray = 0; ray < Rays; ray++)
        {
            var (from, to) = (Maths.Direction(360f * ray / Rays), Maths.Direction(360f * ((ray + 1) % Rays) / Rays));
            var (center, edge) = (Color.Lerp(Center, Color.White, ray % 2 * 0.16f), Color.Lerp(Edge, Color.White, ray % 2 * 0.04f));
            painter.Triangles(
                [Vector2.Zero, from * GlowRadius, to * GlowRadius, from * OuterRadius, to * OuterRadius],
                [center, edge, edge, edge, edge], Indices);
        }
    }
}
