using SkiaSharp;

namespace Vantoria.Engine;

/// <summary>Turns sprites into pixels on shelves of shared textures, at the densities they are drawn at.</summary>
internal sealed class SpriteAtlas(Func<Int2, ITexture> createTexture) : IDisposable
{
    private const int PageSize = 1024;
    private const int MaxRasterSize = 2048;

    /// <summary>Clear pixels around a raster. Quads reach one pixel into them, so filtering never meets a neighbour.</summary>
    private const int Padding = 2;

    /// <summary>Sharpening is put off to later frames beyond this many pixels, each raster counting for at least a few.</summary>
    private const int PixelsPerFrame = 400_000, MinRasterCost = 8_000;

    private readonly List<ITexture> _textures = [];
    private readonly List<Shelf> _shelves = [];
    private ITexture? _page;
    private int _pageFill;
    private long _pixelsHeld;
    private int _budget;
    private object _generation = new();

    /// <summary>Whether textures changed in this frame.</summary>
    public bool Changed { get; private set; }

    /// <summary>Starts afresh once sizes that are no longer drawn have piled up.</summary>
    public void BeginFrame(bool unhurried)
    {
        Changed = false;
        _budget = unhurried ? int.MaxValue : PixelsPerFrame;
        if (_pixelsHeld > 6L * PageSize * PageSize + 10 * (long)(Screen.Size.X * Screen.Size.Y)) Dispose();
    }

    /// <param name="density">Pixels per unit of the sprite, as drawn now.</param>
    /// <param name="restDensity">For a sprite whose size is changing, a guess at where it will stop; 0 for one at rest.</param>
    public Raster Get(Sprite sprite, float density, float restDensity)
    {
        if (sprite.Rasters?.Generation != _generation) sprite.Rasters = new RasterSet(_generation);
        var rasters = sprite.Rasters.Items;

        float limit = (MaxRasterSize - 3 * Padding) / Math.Max(sprite.Size.X, sprite.Size.Y);
        density = Math.Min(density, limit);

        Raster? best = null;
        foreach (var raster in rasters)
            if (best is null || Misfit(raster, density) < Misfit(best, density)) best = raster;

        bool fits = best is not null && (restDensity > 0 ? best.Density * 1.35f > density : Math.Abs(best.Density / density - 1) < 0.01f);
        if (best is not null && (fits || _budget <= 0)) return best;

        rasters.Add(best = Rasterize(sprite, restDensity > 0 ? Math.Min(Math.Max(density * 1.15f, restDensity), limit) : density));
        return best;
    }

    public void Dispose()
    {
        foreach (var texture in _textures) texture.Dispose();
        _textures.Clear();
        _shelves.Clear();
        (_page, _pixelsHeld, _generation) = (null, 0, new object());
    }

    // Shrinking a picture looks better than enlarging one.
    private static float Misfit(Raster raster, float density) =>
        raster.Density >= density ? raster.Density / density - 1 : 3 * (density / raster.Density - 1);

    private Raster Rasterize(Sprite sprite, float density)
    {
        // The pivot lies on a pixel corner, so that layers which share it line up exactly.
        var (min, max) = (sprite.Bounds.Min * density, sprite.Bounds.Max * density);
        var pivot = new Int2(Padding - (int)MathF.Floor(min.X), Padding + (int)MathF.Ceiling(max.Y));
        var size = pivot + new Int2(Padding + (int)MathF.Ceiling(max.X), Padding - (int)MathF.Floor(min.Y));

        using var bitmap = new SKBitmap(new SKImageInfo(size.X, size.Y, SKColorType.Rgba8888, SKAlphaType.Premul));
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear();
            canvas.Translate(pivot.X, pivot.Y);
            canvas.Scale(density);
            sprite.Paint(canvas);
        }

        var (texture, corner, textureSize) = Allocate(size);
        texture.Upload(corner, size, bitmap.GetPixelSpan());
        Changed = true;
        _budget -= Math.Max(size.X * size.Y, MinRasterCost);

        var reach = new Rect(1 - pivot.X, pivot.Y + 1 - size.Y, size.X - 1 - pivot.X, pivot.Y - 1);
        return new Raster(texture, density, new Rect(reach.Min / density, reach.Max / density),
            (Vector2)(corner + pivot) / textureSize, new Vector2(density, -density) / textureSize);
    }

    private (ITexture Texture, Int2 Corner, Vector2 TextureSize) Allocate(Int2 size)
    {
        if (size.X > PageSize || size.Y > PageSize / 3) return (CreateTexture(size), default, size);

        var shelf = _shelves.Find(shelf => shelf.Height >= size.Y && shelf.Height <= size.Y * 1.3f + 8 && shelf.Fill + size.X <= PageSize);
        if (shelf is null)
        {
            int height = (size.Y + 7) / 8 * 8;
            if (_page is null || _pageFill + height > PageSize) (_page, _pageFill) = (CreateTexture(new Int2(PageSize, PageSize)), 0);
            _shelves.Add(shelf = new Shelf(_page, _pageFill, height));
            _pageFill += height;
        }
        var corner = new Int2(shelf.Fill, shelf.Top);
        shelf.Fill += size.X;
        return (shelf.Page, corner, new Vector2(PageSize));
    }

    private ITexture CreateTexture(Int2 size)
    {
        _pixelsHeld += size.X * size.Y;
        _textures.Add(createTexture(size));
        return _textures[^1];
    }

    /// <summary>A sprite's pixels. <c>Area</c> is what a quad should cover, in the sprite's units.</summary>
    internal sealed record Raster(ITexture Texture, float Density, Rect Area, Vector2 PivotUV, Vector2 UVPerUnit)
    {
        public Vector2 UV(Vector2 point) => PivotUV + point * UVPerUnit;
    }

    internal sealed record RasterSet(object Generation)
    {
        public List<Raster> Items { get; } = [];
    }

    private sealed record Shelf(ITexture Page, int Top, int Height)
    {
        public int Fill { get; set; }
    }
}
