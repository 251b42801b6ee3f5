namespace Vantoria.Engine;

/// <summary>
/// Triangles over a list of points. A material's gradient follows the v of their UVs. Setting an array, even the same one
/// again, tells the drawer that the mesh changed.
/// </summary>
public sealed class Mesh
{
    public Vector2[] Vertices
    {
        get;
        set
        {
            field = value;
            Scene.NoteDrawnChange();
        }
    } = [];

    public Vector2[] UV
    {
        get;
        set
        {
            field = value;
            Scene.NoteDrawnChange();
        }
    } = [];

    public int[] Triangles
    {
        get;
        set
        {
            field = value;
            Scene.NoteDrawnChange();
        }
    } = [];
}

/// <summary>Draws a mesh in plain colour.</summary>
public sealed class MeshRenderer : Renderer
{
    private Color[] _colors = [];

    public Mesh? Mesh { get; set => SetDrawn(ref field, value); }

    protected internal override bool IsBlank => Mesh is not { Triangles.Length: > 0 };

    protected internal override void Draw(Painter painter)
    {
        var mesh = Mesh!;
        Array.Resize(ref _colors, mesh.Vertices.Length);
        for (int i = 0; i < _colors.Length; i++) _colors[i] = Color.Lerp(BottomColor, TopColor, i < mesh.UV.Length ? mesh.UV[i].Y : 1);
        painter.Triangles(mesh.Vertices, _colors, mesh.Triangles);
    }
}
