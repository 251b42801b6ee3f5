namespace Vantoria.Engine;

/// <summary>Draws a line through local points.</summary>
public sealed class LineRenderer : Renderer
{
    public Vector2[] Points { get; set; } = [];

    public float Width { get; set; } = 0.05f;

    protected internal override void Draw(Painter painter) => painter.Ribbon(Points, (Width, Width), (Color, Color));
}
