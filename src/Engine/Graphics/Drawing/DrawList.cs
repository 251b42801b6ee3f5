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
    /// <summary>How far ahead two lists that part are searched for a place where they meet again.</summary>
    private const int LookAhead = 48;

    private readonly List<Vertex> _vertices = [];
    private readonly List<int> _indices = [];
    private readonly List<DrawBatch> _batches = [];

    // Opaque areas, each with the count of indices before it: the triangles that it hides.
    private readonly List<(Rect Area, int Hides)> _hidden = [];
    private readonly List<Rect> _hiding = [];

    // The triangles that the last comparison found only in this list, and only in the other.
    private readonly List<int> _onlyHere = [], _onlyThere = [];

    // While what is added overwrites what is there: the vertex, index and hidden area it goes to next, and the batch that
    // holds that vertex. Null otherwise.
    private (int Vertex, int Index, int Hidden, int Batch)? _over;
    private bool _overFailed;

    public Color Background { get; private set; }

    /// <summary>The triangles cover the whole window, so the background need not be drawn.</summary>
    public bool HidesBackground { get; private set; }

    public Vector2 WindowSize { get; private set; }

    public Rect Window => new(Vector2.Zero, WindowSize);

    /// <summary>How much of the window an area within it covers, from 0 to 1.</summary>
    public float ShareOf(Rect area) => WindowSize is { X: > 0, Y: > 0 } window
        ? Math.Min(area.Size.X * area.Size.Y / (window.X * window.Y), 1)
        : 0;

    public ReadOnlySpan<Vertex> Vertices => CollectionsMarshal.AsSpan(_vertices);

    public ReadOnlySpan<int> Indices => CollectionsMarshal.AsSpan(_indices);

    public ReadOnlySpan<DrawBatch> Batches => CollectionsMarshal.AsSpan(_batches);

    internal int HiddenCount => _hidden.Count;

    /// <summary>Counts the times that what was added so far was forgotten.</summary>
    internal int Drops { get; private set; }

    internal void Reset(Color background, Vector2 windowSize)
    {
        _over = null;
        DropAll();
        (Background, WindowSize, HidesBackground, Drops) = (background, windowSize, false, 0);
    }

    /// <summary>Makes this list a copy of another.</summary>
    internal void CopyFrom(DrawList other)
    {
        Reset(other.Background, other.WindowSize);
        HidesBackground = other.HidesBackground;
        _vertices.AddRange(other.Vertices);
        _indices.AddRange(other.Indices);
        _batches.AddRange(other.Batches);
        _hidden.AddRange(other._hidden);
    }

    /// <summary>
    /// Has what is added from now on take the place of what the list holds from these places on, as long as it is of the same
    /// kind and fits the same way: the same textures, clips and triangles, and the same opaque areas hidden in the same places.
    /// </summary>
    /// <param name="batch">A batch at or before the one that holds the vertex, where the search for that one begins.</param>
    internal void BeginOverwrite(int vertex, int index, int hidden, int batch) =>
        (_over, _overFailed) = ((vertex, index, hidden, Math.Clamp(batch, 0, Math.Max(_batches.Count - 1, 0))), false);

    /// <summary>Whether what was added since <see cref="BeginOverwrite"/> took exactly the place of what was there up to here.</summary>
    internal bool EndOverwrite(int vertexEnd, int indexEnd, int hiddenEnd)
    {
        bool fitted = !_overFailed && _over is var (vertex, index, hidden, _)
            && (vertex, index, hidden) == (vertexEnd, indexEnd, hiddenEnd);
        _over = null;
        return fitted;
    }

    /// <summary>Whether two lists hold the same picture, drawn the same way.</summary>
    internal bool LooksLike(DrawList other) =>
        Background == other.Background && WindowSize == other.WindowSize && HidesBackground == other.HidesBackground
        && Batches.SequenceEqual(other.Batches) && Indices.SequenceEqual(other.Indices)
        && MemoryMarshal.AsBytes(Vertices).SequenceEqual(MemoryMarshal.AsBytes(other.Vertices))
        && CollectionsMarshal.AsSpan(_hidden).SequenceEqual(CollectionsMarshal.AsSpan(other._hidden));

    /// <summary>Forgets what was added so far, because what comes next covers the whole window.</summary>
    internal void DropAll()
    {
        if (_over is not null)
        {
            _overFailed = true;
            return;
        }
        HidesBackground = true;
        Drops++;
        _vertices.Clear();
        _indices.Clear();
        _batches.Clear();
        _hidden.Clear();
    }

    /// <summary>What is added next paints this area opaque, so none of what came before shows there.</summary>
    internal void Hide(Rect area)
    {
        if (_over is not { } over)
        {
            _hidden.Add((area, _indices.Count));
            return;
        }

        // Where the area lies may change; that it is hidden before the same triangles may not.
        if (over.Hidden < _hidden.Count && _hidden[over.Hidden].Hides == over.Index) _hidden[over.Hidden] = (area, over.Index);
        else _overFailed = true;
        _over = over with { Hidden = over.Hidden + 1 };
    }

    internal void Add(ITexture? texture, Rect clip, ReadOnlySpan<Vertex> vertices, ReadOnlySpan<int> indices)
    {
        bool isOpaque = texture is null && AreOpaque(vertices);
        if (_over is not null)
        {
            Overwrite(texture, clip, isOpaque, vertices, indices);
            return;
        }
        if (_batches is not [.., var last] || last.Texture != texture || last.Clip != clip || last.IsOpaque != isOpaque)
            _batches.Add(new DrawBatch(texture, clip, _vertices.Count, 0, _indices.Count, 0) { IsOpaque = isOpaque });

        ref var batch = ref CollectionsMarshal.AsSpan(_batches)[^1];
        foreach (int index in indices) _indices.Add(batch.VertexCount + index);
        _vertices.AddRange(vertices);
        batch = batch with { VertexCount = batch.VertexCount + vertices.Length, IndexCount = batch.IndexCount + indices.Length };
    }

    private void Overwrite(ITexture? texture, Rect clip, bool isOpaque, ReadOnlySpan<Vertex> vertices, ReadOnlySpan<int> indices)
    {
        var (vertex, index, hidden, batchIndex) = _over!.Value;
        while (batchIndex < _batches.Count - 1 && _batches[batchIndex].FirstVertex + _batches[batchIndex].VertexCount <= vertex)
            batchIndex++;
        _over = (vertex + vertices.Length, index + indices.Length, hidden, batchIndex);
        if (_overFailed || vertices.IsEmpty || batchIndex >= _batches.Count)
        {
            _overFailed = true;
            return;
        }

        var batch = _batches[batchIndex];
        bool fits = batch.Texture == texture && batch.Clip == clip && batch.IsOpaque == isOpaque
            && vertex >= batch.FirstVertex && vertex + vertices.Length <= batch.FirstVertex + batch.VertexCount
            && index >= batch.FirstIndex && index + indices.Length <= batch.FirstIndex + batch.IndexCount;
        for (int i = 0; fits && i < indices.Length; i++) fits = _indices[index + i] == vertex - batch.FirstVertex + indices[i];
        if (fits) vertices.CopyTo(CollectionsMarshal.AsSpan(_vertices).Slice(vertex, vertices.Length));
        else _overFailed = true;
    }

    /// <summary>The part of the window that looks different from an earlier frame; none if they look the same.</summary>
    internal Rect? ChangeSince(DrawList other)
    {
        if (Background != other.Background || WindowSize != other.WindowSize) return Window;
        if (!Batches.SequenceEqual(other.Batches) || !Indices.SequenceEqual(other.Indices))
            return HidesBackground == other.HidesBackground ? ChangeOfTriangles(other) : Window;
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

                var (low, high) = (WindowSize, Vector2.Zero);
                foreach (int corner in triangle)
                {
                    low = Vector2.Min(low, Vector2.Min(now[corner].Position, before[corner].Position));
                    high = Vector2.Max(high, Vector2.Max(now[corner].Position, before[corner].Position));
                }
                if (IsHidden(new Rect(low, high), first, other)) continue;
                (min, max) = (Vector2.Min(min, low), Vector2.Max(max, high));
            }
        }
        return min.X > max.X ? null : new Rect(min, max).Grown(1).Intersection(Window);
    }

    /// <summary>
    /// Where two lists that draw different triangles differ: around the triangles that only one of them draws, unless an
    /// opaque area drawn after all of those hides them.
    /// </summary>
    /// <remarks>
    /// The lists are walked side by side, and where they part the nearest place where they meet again is looked for a little
    /// way ahead in each. What both draw in the same order looks the same wherever none of the others lies, so any such
    /// pairing is right; a close one keeps the area small. Once the lists have parted too often to be worth it, the whole
    /// window has changed.
    /// </remarks>
    private Rect? ChangeOfTriangles(DrawList other)
    {
        var (count, otherCount) = (Indices.Length / 3, other.Indices.Length / 3);
        _onlyHere.Clear();
        _onlyThere.Clear();
        int budget = 4 * (count + otherCount + LookAhead), here = 0, there = 0;
        while (here < count && there < otherCount)
        {
            if (SameTriangle(here, other, there))
            {
                (here, there) = (here + 1, there + 1);
                continue;
            }

            int added = 0, dropped = 0;
            int farthest = Math.Min(LookAhead, Math.Max(count - here, otherCount - there) - 1);
            for (int ahead = 1; ahead <= farthest && added == 0 && dropped == 0; ahead++)
            {
                if (here + ahead < count && SameTriangle(here + ahead, other, there)) added = ahead;
                else if (there + ahead < otherCount && SameTriangle(here, other, there + ahead)) dropped = ahead;
                budget -= 2;
            }
            if (added == 0 && dropped == 0) (added, dropped) = (1, 1);
            if ((budget -= added + dropped) < 0) return Window;
            for (int end = here + added; here < end; here++) _onlyHere.Add(here);
            for (int end = there + dropped; there < end; there++) _onlyThere.Add(there);
        }
        for (; here < count; here++) _onlyHere.Add(here);
        for (; there < otherCount; there++) _onlyThere.Add(there);

        // An area hides the same in both only if what paints it comes after every triangle that differs.
        int tail = count - 1 - Math.Max(_onlyHere.Count > 0 ? _onlyHere[^1] : -1,
            _onlyThere.Count > 0 ? _onlyThere[^1] + count - otherCount : -1);
        _hiding.Clear();
        foreach (var (area, hides) in _hidden)
        {
            if (hides >= 3 * (count - tail) && other._hidden.Contains((area, hides - 3 * (count - otherCount))))
                _hiding.Add(area);
        }

        var (min, max) = (WindowSize, Vector2.Zero);
        Include(this, _onlyHere);
        Include(other, _onlyThere);
        return min.X > max.X ? null : new Rect(min, max).Grown(1).Intersection(Window);

        void Include(DrawList list, List<int> triangles)
        {
            foreach (int triangle in triangles)
            {
                var bounds = list.Bounds(triangle);
                if (!IsHiding(bounds)) (min, max) = (Vector2.Min(min, bounds.Min), Vector2.Max(max, bounds.Max));
            }
        }
    }

    private bool IsHiding(Rect bounds)
    {
        foreach (var area in _hiding)
            if (Contains(area, bounds)) return true;
        return false;
    }

    private bool SameTriangle(int triangle, DrawList other, int otherTriangle)
    {
        var (batch, otherBatch) = (BatchOf(triangle), other.BatchOf(otherTriangle));
        if (batch.Texture != otherBatch.Texture || batch.Clip != otherBatch.Clip) return false;
        for (int corner = 0; corner < 3; corner++)
        {
            if (Vertices[batch.FirstVertex + Indices[3 * triangle + corner]]
                != other.Vertices[otherBatch.FirstVertex + other.Indices[3 * otherTriangle + corner]])
            {
                return false;
            }
        }
        return true;
    }

    private Rect Bounds(int triangle)
    {
        var batch = BatchOf(triangle);
        var (low, high) = (WindowSize, Vector2.Zero);
        for (int corner = 0; corner < 3; corner++)
        {
            var position = Vertices[batch.FirstVertex + Indices[3 * triangle + corner]].Position;
            (low, high) = (Vector2.Min(low, position), Vector2.Max(high, position));
        }
        return new Rect(low, high);
    }

    private DrawBatch BatchOf(int triangle)
    {
        var (low, high) = (0, Batches.Length - 1);
        while (low < high)
        {
            int middle = (low + high + 1) / 2;
            if (Batches[middle].FirstIndex <= 3 * triangle) low = middle;
            else high = middle - 1;
        }
        return Batches[low];
    }

    // Hidden in both pictures, by an area that lies over it in each.
    private bool IsHidden(Rect area, int firstIndex, DrawList other)
    {
        foreach (var hidden in _hidden)
        {
            if (hidden.Hides > firstIndex && Contains(hidden.Area, area) && other._hidden.Contains(hidden)) return true;
        }
        return false;
    }

    private static bool Contains(Rect outer, Rect inner) =>
        outer.Min.X <= inner.Min.X && outer.Min.Y <= inner.Min.Y && outer.Max.X >= inner.Max.X && outer.Max.Y >= inner.Max.Y;

    private static bool AreOpaque(ReadOnlySpan<Vertex> vertices)
    {
        foreach (ref readonly var vertex in vertices)
            if (vertex.Color.W < 1) return false;
        return true;
    }
}
