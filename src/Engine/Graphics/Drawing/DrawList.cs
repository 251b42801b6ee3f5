using System.Runtime.InteropServices;

namespace Vantoria.Engine;

/// <summary>A corner of a triangle: window pixels, a premultiplied colour, and texture coordinates from 0 to 1.</summary>
[StructLayout(LayoutKind.Sequential)]
public readonly record struct Vertex(Vector2 Position, Vector4 Color, Vector2 UV);

/// <summary>Triangles that share a texture (none for plain colour) and a clip rectangle in window pixels.</summary>
/// <remarks>Its indices count from its first vertex.</remarks>
public readonly record struct DrawBatch(ITexture? Texture, Rect Clip, int FirstVertex, int VertexCount, int FirstIndex,
    int IndexCount)
{
    /// <summary>Nothing shows through it, so it need not be blended.</summary>
    public bool IsOpaque { get; init; }
}

/// <summary>One frame's picture, back to front, to be blended as premultiplied alpha.</summary>
public sealed class DrawList
{
    private readonly List<Vertex> _vertices = [];
    private readonly List<int> _indices = [];
    private readonly List<DrawBatch> _batches = [];

    public Color Background { get; private set; }

    /// <summary>The triangles cover the whole window, so the background need not be drawn.</summary>
    public bool HidesBackground { get; private set; }

    public Vector2 WindowSize { get; private set; }

    public Rect Window => new(Vector2.Zero, WindowSize);

    public ReadOnlySpan<Vertex> Vertices => CollectionsMarshal.AsSpan(_vertices);

    public ReadOnlySpan<int> Indices => CollectionsMarshal.AsSpan(_indices);

    public ReadOnlySpan<DrawBatch> Batches => CollectionsMarshal.AsSpan(_batches);

    internal void Reset(Color background, Vector2 windowSize)
    {
        DropAll();
        (Background, WindowSize, HidesBackground) = (background, windowSize, false);
    }

    /// <summary>Forgets what was added so far, because what comes next covers the whole window.</summary>
    internal void DropAll()
    {
        HidesBackground = true;
        _vertices.Clear();
        _indices.Clear();
        _batches.Clear();
    }

    internal void Add(ITexture? texture, Rect clip, ReadOnlySpan<Vertex> vertices, ReadOnlySpan<int> indices)
    {
        bool isOpaque = texture is null && AreOpaque(vertices);
        if (_batches is not [.., var last] || last.Texture != texture || last.Clip != clip || last.IsOpaque != isOpaque)
            _batches.Add(new DrawBatch(texture, clip, _vertices.Count, 0, _indices.Count, 0) { IsOpaque = isOpaque });

        ref var batch = ref CollectionsMarshal.AsSpan(_batches)[^1];
        foreach (int index in indices) _indices.Add(batch.VertexCount + index);
        _vertices.AddRange(vertices);
        batch = batch with { VertexCount = batch.VertexCount + vertices.Length, IndexCount = batch.IndexCount + indices.Length };
    }

    /// <summary>The part of the window that looks different from an earlier frame; none if they look the same.</summary>
    internal Rect? ChangeSince(DrawList other)
    {
        bool sameTriangles = Background == other.Background && WindowSize == other.WindowSize
            && Batches.SequenceEqual(other.Batches) && Indices.SequenceEqual(other.Indices);
        if (!sameTriangles) return Window;
        if (MemoryMarshal.AsBytes(Vertices).SequenceEqual(MemoryMarshal.AsBytes(other.Vertices))) return null;

        var (min, max) = (WindowSize, Vector2.Zero);
        foreach (var batch in Batches)
        {
            var now = Vertices[batch.FirstVertex..];
            var before = other.Vertices[batch.FirstVertex..];
            for (int first = batch.FirstIndex; first < batch.FirstIndex + batch.IndexCount; first += 3)
            {
                var triangle = Indices.Slice(first, 3);
                bool changed = false;
                foreach (int corner in triangle) changed |= now[corner] != before[corner];
                if (!changed) continue;

                foreach (int corner in triangle)
                {
                    min = Vector2.Min(min, Vector2.Min(now[corner].Position, before[corner].Position));
                    max = Vector2.Max(max, Vector2.Max(now[corner].Position, before[corner].Position));
                }
            }
        }
        return new Rect(min, max).Grown(1).Intersection(Window);
    }

    private static bool AreOpaque(ReadOnlySpan<Vertex> vertices)
    {
        foreach (ref readonly var vertex in vertices)
            if (vertex.Color.W < 1) return false;
        return true;
    }
}
