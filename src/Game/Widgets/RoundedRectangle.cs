/*
 * Builds the mesh from the size and rounding properties, which only store values until
 * RegenerateMesh or UpdateMesh is called. RegenerateMesh gives the renderer a new mesh and fills
 * it; UpdateMesh refills the current one, which is on the renderer only after a first
 * RegenerateMesh. CornerRadii turns the roundings into radii that fit the rectangle, and the first
 * frame generates the mesh in any case.
 */
namespace Vantoria.Game;

/// <summary>Generates the mesh of a rectangle with round corners: a fan from its centre over four arcs, clockwise.</summary>
public sealed class RoundedRectangle : Component
{
    private const int CornerVertices = 12;
    private const int RimVertices = 4 * CornerVertices;

    private readonly Vector2[] _vertices = new Vector2[1 + RimVertices];
    private readonly Vector2[] _uv = new Vector2[1 + RimVertices];
    /// <summary>
    /// Vertex 0 is the centre. The remainder closes the fan: for i = 48 it gives 48 % 48 + 1 = 1,
    /// the first rim vertex.
    /// </summary>
    private readonly int[] _triangles = [.. Enumerable.Range(1, RimVertices).SelectMany(i => new[] { 0, i, i % RimVertices + 1 })];
    private Mesh _mesh = new();

    public Vector2 Size { get; set; } = Vector2.One;

    public float RoundEdges { get; set; } = 0.5f;

    /// <summary>Added to the rounding of the top-left, top-right, bottom-left and bottom-right corner.</summary>
    public Vector4 CustomRounding { get; set; }

    /// <summary>Roundings are shares of half the shorter side, rather than lengths.</summary>
    public bool UsePercentage { get; set; } = true;

    public float Scale { get; set; } = 1;

    public bool CreateUV { get; set; } = true;

    private MeshRenderer MeshRenderer => Node.Get<MeshRenderer>() ?? Node.Add(new MeshRenderer());

    public void RegenerateMesh()
    {
        MeshRenderer.Mesh = _mesh = new Mesh();
        UpdateMesh();
    }

    public void SetMaterial(Material material) => MeshRenderer.Material = material;

    public Mesh UpdateMesh()
    {
        var radii = CornerRadii();
        // The radii are stored row by row but the rim runs clockwise, hence W, the bottom-right
        // corner, before Z.
        ReadOnlySpan<(Vector2 Side, float Radius)> corners =
            [(new(-1, 1), radii.X), (new(1, 1), radii.Y), (new(1, -1), radii.W), (new(-1, -1), radii.Z)];
        _uv[0] = new Vector2(0.5f);
        for (int i = 0; i < RimVertices; i++)
        {
            var (corner, step) = Math.DivRem(i, CornerVertices);
            var (side, radius) = corners[corner];
            // Starts at the centre of the corner's arc and goes out by the radius. Dividing by 11
            // rather than 12 makes the arc include both its ends: the first corner runs from 180
            // to exactly 90 degrees.
            var point = side * (Size / 2 - new Vector2(radius))
                + radius * Maths.Direction(180 - 90 * (corner + step / (CornerVertices - 1f)));
            _vertices[1 + i] = point * Scale;
            _uv[1 + i] = point / Size + new Vector2(0.5f);
        }
        (_mesh.Vertices, _mesh.UV, _mesh.Triangles) = (_vertices, CreateUV ? _uv : [], _triangles);
        return _mesh;
    }

    protected override void OnFirstFrame() => RegenerateMesh();

    /// <summary>Scales two neighbouring corners down until they no longer overlap.</summary>
    private static void Fit(ref float first, ref float second, float length)
    {
        // For lengths 8 and 12 on a side of 10 the share is 0.5, giving 4 and 6. Two zero radii
        // give infinity or NaN, which fails the test and leaves them alone.
        float share = length / (first + second);
        if (share < 1) (first, second) = (first * share, second * share);
    }

    private Vector4 CornerRadii()
    {
        var radii = Vector4.Max(new Vector4(RoundEdges) + CustomRounding, Vector4.Zero);
        // A share of at most 1 keeps each radius within half the shorter side, so no fitting is
        // needed: 0.5 on 100 by 40 gives 10.
        if (UsePercentage) return Vector4.Min(radii, Vector4.One) * (Math.Min(Size.X, Size.Y) / 2);

        // Each fit only shrinks radii, so a later side cannot undo an earlier one.
        Fit(ref radii.X, ref radii.Y, Size.X);
        Fit(ref radii.Z, ref radii.W, Size.X);
        Fit(ref radii.X, ref radii.Z, Size.Y);
        Fit(ref radii.Y, ref radii.W, Size.Y);
        return radii;
    }
}
