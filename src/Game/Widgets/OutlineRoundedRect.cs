/*
 * Sets up two meshes at creation: the outline at the full Size and the fill inset by the
 * thickness, one sorting group higher so that it leaves only the rim visible. Shape stores size
 * and rounding before it regenerates the mesh, which is built from them.
 */
namespace Vantoria.Game;

/// <summary>Two rounded-rectangle meshes as one filled shape with an outline. It is shaped once, when it is created.</summary>
public sealed class OutlineRoundedRect : Component
{
    public required RoundedRectangle Fill { get; init; }

    public required RoundedRectangle Outline { get; init; }

    public required MaterialLookup Lookup { get; init; }

    public required Vector2 Size { get; init; }

    public required float OutlineThickness { get; init; }

    public required float Roundness { get; init; }

    public int SortingLayer { get; init; }

    public PaletteColor FillColor { get; init; } = PaletteColor.Secondary;

    public PaletteColor OutlineColor { get; init; } = PaletteColor.Primary;

    protected override void OnCreate()
    {
        Shape(Fill, OutlineThickness, SortingLayer, FillColor);
        Shape(Outline, 0, SortingLayer - 1, OutlineColor);
    }

    private void Shape(RoundedRectangle rectangle, float inset, int order, PaletteColor color)
    {
        // The inset comes off both sides: width 100 with thickness 3 leaves a fill of 94. Where
        // roundings are lengths, a radius of 10 likewise becomes 7, so both arcs share a centre.
        rectangle.Size = Size - new Vector2(2 * inset);
        rectangle.RoundEdges = Roundness - inset;
        rectangle.Node.SortingGroup = order;
        rectangle.SetMaterial(Lookup.GetMaterial(color));
        rectangle.RegenerateMesh();
    }
}
