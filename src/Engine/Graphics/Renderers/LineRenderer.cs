namespace Vantoria.Engine;

/// <summary>Draws a line through local points.</summary>
public sealed class LineRenderer : Renderer
{
    /// <summary>Moving a point within the array is not seen: <see cref="Scene.NoteDrawnChange"/> tells of it.</summary>
    public Vector2[] Points
    {
        get;
        set
        {
            field = value;
            NoteChange();
        }
    } = [];

    public float Width { get; set => SetDrawn(ref field, value); } = 0.05f;

    protected internal override void Draw(Painter painter) => painter.Ribbon(Points, (Width, Width), (Color, Color));
}
