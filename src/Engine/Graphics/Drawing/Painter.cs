namespace Vantoria.Engine;

/// <summary>How a sprite at rest is aligned with the pixels, which keeps its edges crisp.</summary>
public enum PixelSnap { None, Vertical, Both }

/// <summary>What a renderer draws with. Positions are local to its node.</summary>
public sealed class Painter
{
    /// <summary>Anything drawn smaller than this many pixels is left out.</summary>
    private const float MinPixels = 0.5f;

    /// <summary>
    /// Plain colour fills several times faster than a texture, which from this many pixels on is worth a batch of its own.
    /// </summary>
    private const float MinPlainPixels = 10_000;

    private static readonly int[] QuadIndices = [0, 1, 2, 0, 2, 3];

    private readonly SpriteAtlas _atlas;
    private readonly List<Vertex> _scratch = [];
    private DrawList _list = new();
    private DrawState _state;
    private float _restGrowth;

    internal Painter(SpriteAtlas atlas) => _atlas = atlas;

    /// <summary>Draws a sprite with its pivot at the origin of <paramref name="placement"/>.</summary>
    public void Sprite(Sprite sprite, Matrix3x2 placement, Color color, PixelSnap snap = PixelSnap.Both) =>
        Sprite(sprite, placement, color, color, snap);

    public void Sprite(Sprite sprite, Matrix3x2 placement, Color top, Color bottom, PixelSnap snap = PixelSnap.Both)
    {
        var matrix = placement * _state.Matrix;
        if (Prepare(sprite, sprite.Bounds, matrix, Math.Max(top.A, bottom.A), _restGrowth) is not { } raster) return;

        if (snap != PixelSnap.None && _restGrowth == 0 && matrix.M12 == 0)
            matrix.Translation = new(snap == PixelSnap.Both ? MathF.Round(matrix.M31) : matrix.M31, MathF.Round(matrix.M32));
        Quad(raster, raster.Area, raster.Area, matrix, top, bottom);
    }

    /// <summary>Draws a sprite whose size changes all the time, from a picture made for <paramref name="fullScale"/>.</summary>
    public void Particle(Sprite sprite, Vector2 position, float degrees, Vector2 scale, float fullScale, Color color)
    {
        var matrix = Maths.Placement(position, degrees, scale) * _state.Matrix;
        float growth = fullScale / Math.Max(Math.Abs(scale.X), Math.Abs(scale.Y));
        if (Prepare(sprite, sprite.Bounds, matrix, color.A, growth) is { } raster)
            Quad(raster, raster.Area, raster.Area, matrix, color, color);
    }

    /// <summary>Draws exactly a sprite's bounds, so that tiles which paint past them join without a seam.</summary>
    public void Tile(Sprite sprite, Vector2 position, Color color)
    {
        var matrix = Matrix3x2.CreateTranslation(position) * _state.Matrix;
        if (Prepare(sprite, sprite.Bounds, matrix, color.A, _restGrowth) is { } raster)
            Quad(raster, sprite.Bounds, sprite.Bounds, matrix, color, color, raster.PlainMiddle);
    }

    /// <summary>
    /// Fills an area with a sprite, keeping its border at <paramref name="unit"/> local units to the sprite's one.
    /// </summary>
    public void Stretched(Sprite sprite, Rect area, float unit, Color top, Color bottom)
    {
        if (area.Size.X <= 0 || area.Size.Y <= 0) return;
        var matrix = Matrix3x2.CreateScale(unit) * _state.Matrix;
        area = new Rect(area.Min / unit, area.Max / unit);
        if (sprite.Border == Vector2.Zero)
        {
            var scale = area.Size / sprite.Size;
            Sprite(sprite, Maths.Placement((area.Min - sprite.Bounds.Min * scale) * unit, 0, scale * unit), top, bottom,
                PixelSnap.None);
            return;
        }
        if (Prepare(sprite, area, matrix, Math.Max(top.A, bottom.A), _restGrowth) is not { } raster) return;

        // An area smaller than the two borders shrinks them, both alike, so that corners stay round.
        var room = area.Size / (2 * sprite.Border);
        float squeeze = Math.Min(1, Math.Min(room.X, room.Y));
        var (bounds, border) = (sprite.Bounds, sprite.Border);
        ReadOnlySpan<Vector2> from = [raster.Area.Min, bounds.Min + border, bounds.Max - border, raster.Area.Max];
        ReadOnlySpan<Vector2> to =
        [
            area.Min + (from[0] - bounds.Min) * squeeze, area.Min + border * squeeze,
            area.Max - border * squeeze, area.Max + (from[3] - bounds.Max) * squeeze,
        ];
        var middle = (to[2] - to[1]) * Density(matrix);
        var plain = middle.X * middle.Y > MinPlainPixels ? raster.PlainMiddle : null;
        if (raster.OpaqueMiddle is { } opaque && Math.Min(top.A, bottom.A) * _state.Opacity >= 1)
            Hide(opaque, from, to, matrix);
        for (int y = 0; y < 3; y++)
        {
            var upper = Color.Lerp(bottom, top, Maths.InverseLerp(area.Min.Y, area.Max.Y, to[y + 1].Y));
            var lower = Color.Lerp(bottom, top, Maths.InverseLerp(area.Min.Y, area.Max.Y, to[y].Y));
            for (int x = 0; x < 3; x++)
            {
                Quad(raster, new Rect(to[x].X, to[y].Y, to[x + 1].X, to[y + 1].Y),
                    new Rect(from[x].X, from[y].Y, from[x + 1].X, from[y + 1].Y),
                    matrix, upper, lower, x == 1 && y == 1 ? plain : null);
            }
        }
    }

    /// <summary>Tells the list that what comes next hides an opaque area of a stretched sprite, if it lies square.</summary>
    private void Hide(Rect opaque, ReadOnlySpan<Vector2> from, ReadOnlySpan<Vector2> to, Matrix3x2 matrix)
    {
        if (matrix.M12 != 0 || matrix.M21 != 0) return;
        var (min, max) = (Vector2.Transform(Stretch(opaque.Min, from, to), matrix), Vector2.Transform(Stretch(opaque.Max, from, to), matrix));

        // Filtering softens the pixel at the edge.
        var hidden = new Rect(Vector2.Min(min, max), Vector2.Max(min, max)).Grown(-1.5f).Intersection(_state.Clip);
        if (hidden.Size.X > 0 && hidden.Size.Y > 0) _list.Hide(hidden);

        static Vector2 Stretch(Vector2 point, ReadOnlySpan<Vector2> from, ReadOnlySpan<Vector2> to) =>
            new(Along(point.X, from[0].X, from[1].X, from[2].X, from[3].X, to[0].X, to[1].X, to[2].X, to[3].X),
                Along(point.Y, from[0].Y, from[1].Y, from[2].Y, from[3].Y, to[0].Y, to[1].Y, to[2].Y, to[3].Y));

        static float Along(float value, float a, float b, float c, float d, float toA, float toB, float toC, float toD) =>
            value < b ? float.Lerp(toA, toB, Maths.InverseLerp(a, b, value))
            : value < c ? float.Lerp(toB, toC, Maths.InverseLerp(b, c, value))
            : float.Lerp(toC, toD, Maths.InverseLerp(c, d, value));
    }

    /// <summary>Draws plain triangles. Their edges are not smoothed.</summary>
    public void Triangles(ReadOnlySpan<Vector2> points, ReadOnlySpan<Color> colors, ReadOnlySpan<int> indices)
    {
        _scratch.Clear();
        for (int i = 0; i < points.Length; i++)
            _scratch.Add(new Vertex(Vector2.Transform(points[i], _state.Matrix), Premultiply(colors[i]), default));
        _list.Add(null, _state.Clip, System.Runtime.InteropServices.CollectionsMarshal.AsSpan(_scratch), indices);
    }

    /// <summary>Draws a smooth-edged band through the points; width and colour run evenly from its start to its end.</summary>
    public void Ribbon(ReadOnlySpan<Vector2> points, (float Start, float End) width, (Color Start, Color End) color)
    {
        float density = Math.Max(width.Start, width.End) * Density(_state.Matrix);
        if (points.Length < 2 || density < MinPixels) return;

        // Across the band runs the middle column of a disc, whose soft rim smooths both edges.
        var raster = _atlas.Get(Shapes.Circle, density, density)!;
        var (upper, lower) = (new Vector2(0, raster.Ink.Max.Y), new Vector2(0, raster.Ink.Min.Y));
        Vertex left = default, right = default;
        for (int i = 0; i < points.Length; i++)
        {
            float t = i / (points.Length - 1f);
            var along = points[Math.Min(i + 1, points.Length - 1)] - points[Math.Max(i - 1, 0)];
            var across = new Vector2(-along.Y, along.X) * (float.Lerp(width.Start, width.End, t) / Math.Max(along.Length(), 1e-6f));
            var tint = Premultiply(Color.Lerp(color.Start, color.End, t));
            var nextLeft = new Vertex(Vector2.Transform(points[i] + across * upper.Y, _state.Matrix), tint, raster.UV(upper));
            var nextRight = new Vertex(Vector2.Transform(points[i] + across * lower.Y, _state.Matrix), tint, raster.UV(lower));
            if (i > 0) _list.Add(raster.Texture, _state.Clip, [left, nextLeft, nextRight, right], QuadIndices);
            (left, right) = (nextLeft, nextRight);
        }
    }

    /// <summary>Covers the whole window, wherever the node is.</summary>
    public void Window(Color top, Color bottom)
    {
        if (top.A <= 0 && bottom.A <= 0) return;
        var size = _list.WindowSize;
        var (upper, lower) = (Premultiply(top), Premultiply(bottom));
        if (upper.W == 1 && lower.W == 1) _list.DropAll();
        _list.Add(null, new Rect(Vector2.Zero, size),
            [new(Vector2.Zero, upper, default), new(size with { Y = 0 }, upper, default), new(size, lower, default),
                new(size with { X = 0 }, lower, default)],
            QuadIndices);
    }

    /// <summary>
    /// Promises that what follows fills a disc around the node with opaque colour. What that hides is then not drawn.
    /// </summary>
    public void Conceal(float radius)
    {
        var window = new Rect(Vector2.Zero, _list.WindowSize);
        if (_state.Opacity < 1 || _state.Clip != window || !Matrix3x2.Invert(_state.Matrix, out var toLocal)) return;
        var seen = window.Transformed(toLocal);
        if (Vector2.Max(-seen.Min, seen.Max).Length() < radius) _list.DropAll();
    }

    /// <summary>Makes the rest of this renderer's positions world positions.</summary>
    public void UseWorldSpace() => _state = _state with { Matrix = _state.View };

    /// <summary>Nothing drawn since <see cref="Begin"/> is still settling on its size or changes with time.</summary>
    internal bool IsSettled { get; private set; }

    internal void Begin(DrawList list) => (_list, IsSettled) = (list, true);

    /// <summary>The list that is drawn into.</summary>
    internal DrawList List => _list;

    /// <summary>Goes on drawing into another list, as settled as before.</summary>
    internal void Continue(DrawList list, bool isSettled) => (_list, IsSettled) = (list, isSettled);

    /// <summary>Draws a renderer, and tells whether it is settled: at rest, and not changing with time.</summary>
    /// <param name="looksOnly">Leaves the renderer's memory of its sizes as it is: for a frame built again as a check.</param>
    internal bool Draw(Renderer renderer, in DrawState state, int frame, bool unhurried, bool looksOnly = false)
    {
        _state = state;
        float density = Density(state.Matrix);
        bool atRest = (looksOnly ? renderer.WouldRest(density, frame) : renderer.NoteDensity(density, frame)) || unhurried;
        bool isSettled = atRest && !renderer.ChangesOverTime;
        IsSettled &= isSettled;

        // Whatever is growing or shrinking most likely rests at scale 1.
        _restGrowth = atRest ? 0 : Math.Max(1, Density(state.View) / density);
        renderer.Draw(this);
        return isSettled;
    }

    private static float Density(Matrix3x2 matrix) => MathF.Sqrt(Math.Max(matrix.X.LengthSquared(), matrix.Y.LengthSquared()));

    private SpriteAtlas.Raster? Prepare(Sprite sprite, Rect area, Matrix3x2 matrix, float alpha, float restGrowth)
    {
        if (alpha <= 0) return null;
        var covered = area.Transformed(matrix);
        if (Math.Max(covered.Size.X, covered.Size.Y) < MinPixels || !covered.Overlaps(_state.Clip)) return null;
        float density = Density(matrix);
        return _atlas.Get(sprite, density, density * restGrowth);
    }

    /// <summary>
    /// Maps the source onto the area, leaving out whatever of it is clear: without a graphics card every pixel counts.
    /// </summary>
    /// <param name="plain">The source's one colour, to be drawn without the texture.</param>
    private void Quad(SpriteAtlas.Raster raster, Rect area, Rect source, Matrix3x2 matrix, Color top, Color bottom,
        Vector4? plain = null)
    {
        var inked = source.Intersection(raster.Ink);
        if (inked.Size.X <= 0 || inked.Size.Y <= 0) return;

        // An edge that is not trimmed stays exactly where it is, or neighbours would part.
        var (before, after) = ((inked.Min - source.Min) / source.Size, (source.Max - inked.Max) / source.Size);
        area = new Rect(area.Min + area.Size * before, area.Max - area.Size * after);
        var (upper, lower) = (Premultiply(top), Premultiply(bottom));
        (upper, lower) = (upper + (lower - upper) * after.Y, lower + (upper - lower) * before.Y);
        if (plain is { } color) (upper, lower) = (upper * color, lower * color);

        var origin = Vector2.Transform(area.Min, matrix);
        var (right, up) = (matrix.X * area.Size.X, matrix.Y * area.Size.Y);
        var (from, to) = (raster.UV(inked.Min), raster.UV(inked.Max));
        _list.Add(plain is null ? raster.Texture : null, _state.Clip,
        [
            new(origin, lower, from),
            new(origin + right, lower, new Vector2(to.X, from.Y)),
            new(origin + right + up, upper, to),
            new(origin + up, upper, new Vector2(from.X, to.Y)),
        ], QuadIndices);
    }

    private Vector4 Premultiply(Color color) => new Vector4(color.R, color.G, color.B, 1) * Maths.Clamp01(color.A * _state.Opacity);
}

/// <summary>What a node inherits from its ancestors when it is drawn. Matrices and the clip end in window pixels.</summary>
internal readonly record struct DrawState(Matrix3x2 Matrix, Matrix3x2 View, Rect Clip, float Opacity);
