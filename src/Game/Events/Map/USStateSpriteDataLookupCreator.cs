/*
 * Turns atlas outlines into the sprites of the map: the land, and for each stop a state, its pin
 * position and the road leading to it. Everything is measured in atlas pixels, and OnMap and
 * ToUnits convert to map units. A state and its road share the state's heart as their pivot, so
 * USStateDisplay can place both with a single position.
 */
using SkiaSharp;

namespace Vantoria.Game;

/// <summary>Draws the pictures of the map from the atlas.</summary>
public static class USStateSpriteDataLookupCreator
{
    private const float Width = 8.2f;

    // In the atlas's pixels.
    private const float CoastWidth = 15, CoastDrop = 9, BorderWidth = 2.6f, RouteWidth = 7, Margin = 20;

    private static float UnitsPerPixel => Width / UsAtlas.Size.X;

    /// <summary>Each stop is worked out when it is first shown, so that a full map is spread over many frames.</summary>
    public static Lazy<USStateSpriteData>[] LoadData() =>
        [.. Enumerable.Range(0, USStateLookup.StateCount).Select(stop => new Lazy<USStateSpriteData>(() => Make(stop)))];

    /// <summary>
    /// The pivot is the atlas's middle, the same origin from which Make measures the pin positions,
    /// so states land on their own ground.
    /// </summary>
    public static Sprite DrawLand() => OnMap("land", new Rect(new Vector2(-60, 0), UsAtlas.Size), UsAtlas.Size / 2, canvas =>
    {
        using var coast = Shapes.Stroke(Ui.Ink, CoastWidth);
        using var ground = Shapes.Fill(Color.Hex(0xf6eedb));
        using var border = Shapes.Stroke(Color.Hex(0xbfb196), BorderWidth);
        SKPath[] states = [.. USStateLookup.Route.Select(name => UsAtlas.Get(name).ToPath())];
        // Each layer is painted for all the states before the next one begins. Painted state by
        // state, a coast would cover the ground of neighbours already drawn.
        foreach (var (paint, drop) in (ReadOnlySpan<(SKPaint, float)>)[(coast, CoastDrop), (coast, 0), (ground, 0), (border, 0)])
        {
            canvas.Translate(0, drop);
            foreach (var state in states) canvas.DrawPath(state, paint);
            // Undoes the drop, which would otherwise carry over into the following layers.
            canvas.Translate(0, -drop);
        }
        foreach (var state in states) state.Dispose();
    }, isSlowToPaint: true);

    private static USStateSpriteData Make(int stop)
    {
        var state = UsAtlas.Get(USStateLookup.Route[stop]);
        var shape = OnMap(state.Name, state.Bounds, state.Heart, canvas =>
        {
            using var path = state.ToPath();
            // White, so that the colour USStateDisplay sets on the renderer is what shows.
            using var fill = Shapes.Fill(Color.White);
            using var border = Shapes.Stroke(Ui.Ink, BorderWidth);
            canvas.DrawPath(path, fill);
            canvas.DrawPath(path, border);
        });
        // The road belongs to the stop where it ends, so it appears together with that state.
        var line = stop == 0 ? null : Leg(UsAtlas.Get(USStateLookup.Route[stop - 1]).Heart, state.Heart);
        return new USStateSpriteData(ToUnits(state.Heart - UsAtlas.Size / 2), shape, line);
    }

    private static Sprite Leg(Vector2 from, Vector2 to)
    {
        // The control point lies off the middle, at a right angle to the leg, by 0.18 of its
        // length. From (0, 0) to (100, 0) it is (50, -18), and the curve itself passes through
        // (50, -9).
        var bend = (from + to) / 2 + new Vector2(to.Y - from.Y, from.X - to.X) * 0.18f;
        // A quadratic curve stays within the triangle of its three points, so their bounds contain
        // it.
        var area = new Rect(Vector2.Min(Vector2.Min(from, to), bend), Vector2.Max(Vector2.Max(from, to), bend));
        return OnMap("route", area, to, canvas =>
        {
            using var builder = new SKPathBuilder();
            builder.MoveTo(from.X, from.Y);
            builder.QuadTo(bend.X, bend.Y, to.X, to.Y);
            using var path = builder.Detach();
            using var road = Shapes.Stroke(Ui.Ink, RouteWidth);
            using var marking = Shapes.Stroke(Color.White, RouteWidth * 0.36f);
            using var dashes = SKPathEffect.CreateDash([7, 9], 0);
            marking.PathEffect = dashes;
            canvas.DrawPath(path, road);
            canvas.DrawPath(path, marking);
        });
    }

    /// <summary>A sprite that is measured and painted in the atlas's pixels.</summary>
    private static Sprite OnMap(string name, Rect area, Vector2 pivot, Action<SKCanvas> paint, bool isSlowToPaint = false)
    {
        // Leaves room for strokes, which reach past the outline by half their width. The dropped
        // coast needs the most: 15 / 2 + 9 = 16.5 pixels, within the margin of 20.
        area = area.Grown(Margin);
        return new Sprite(name, Rect.Centered(area.Size * UnitsPerPixel, ToUnits(area.Center - pivot)), canvas =>
        {
            canvas.Scale(UnitsPerPixel);
            canvas.Translate(-pivot.X, -pivot.Y);
            paint(canvas);
        })
        { IsSlowToPaint = isSlowToPaint };
    }

    /// <summary>
    /// Atlas pixels count downwards and map units upwards, hence the flipped Y. The canvas in OnMap
    /// also counts downwards, so it needs no flip.
    /// </summary>
    private static Vector2 ToUnits(Vector2 pixels) => new Vector2(pixels.X, -pixels.Y) * UnitsPerPixel;
}
