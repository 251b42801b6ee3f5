using SkiaSharp;

namespace Vantoria.Engine;

/// <summary>A vector picture. It becomes pixels when it is first drawn, and again for each size that it rests at.</summary>
/// <param name="bounds">What it covers around its pivot, in units, y up.</param>
/// <param name="paint">Draws it in units around the pivot, y down.</param>
public sealed class Sprite(string name, Rect bounds, Action<SKCanvas> paint)
{
    public Sprite(string name, Vector2 size, Action<SKCanvas> paint) : this(name, Rect.Centered(size), paint) { }

    public Rect Bounds { get; } = bounds;

    public Vector2 Size => Bounds.Size;

    /// <summary>How much of each side, in units, keeps its size when the sprite is stretched.</summary>
    public Vector2 Border { get; init; }

    /// <summary>
    /// Painting it would hold up a frame, so a window does that on another thread and shows it a moment late. Its paint must be
    /// safe there.
    /// </summary>
    public bool IsSlowToPaint { get; init; }

    /// <summary>The pixels to a unit beyond which it has no more detail to show.</summary>
    public float MaxDensity { get; init; } = float.PositiveInfinity;

    /// <summary>Whether it was ever turned into pixels.</summary>
    public bool WasDrawn => Rasters is not null;

    /// <summary>The pictures that an atlas holds of this sprite.</summary>
    internal List<SpriteAtlas.Raster>? Rasters { get; set; }

    /// <summary>A sprite of a decoded picture. The pivot runs from (0, 0) at its bottom left to (1, 1).</summary>
    public static Sprite FromImage(string name, SKImage image, Vector2 pivot, float pixelsPerUnit)
    {
        var size = new Vector2(image.Width, image.Height) / pixelsPerUnit;
        var area = new Rect(-pivot * size, (Vector2.One - pivot) * size);
        return new Sprite(name, area, canvas => canvas.DrawImage(
            image, new SKRect(area.Min.X, -area.Max.Y, area.Max.X, -area.Min.Y), new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear)));
    }

    public void Paint(SKCanvas canvas) => paint(canvas);

    /// <summary>Paints it as a renderer of this colour would show it, for a sprite that is made of others.</summary>
    public void Paint(SKCanvas canvas, Color tint)
    {
        using var filter = SKColorFilter.CreateBlendMode(tint.ToSkia(), SKBlendMode.Modulate);
        using var layer = new SKPaint { ColorFilter = filter };
        int saved = canvas.SaveLayer(layer);
        paint(canvas);
        canvas.RestoreToCount(saved);
    }

    public override string ToString() => name;
}
