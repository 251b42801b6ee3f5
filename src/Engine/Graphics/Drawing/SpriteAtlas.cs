namespace Vantoria.Engine;

/// <summary>Turns sprites into pixels on shelves of shared textures, at the densities they are drawn at.</summary>
internal sealed class SpriteAtlas(Func<Int2, ITexture> createTexture) : IDisposable
{
    private const int PageSize = 1024;
    private const int MaxRasterSize = 2048;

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

        float limit = (MaxRasterSize - 3 * SpritePixels.Padding) / Math.Max(sprite.Size.X, sprite.Size.Y);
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
        using var pixels = new SpritePixels(sprite, density);
        _budget -= Math.Max(pixels.Count, MinRasterCost);
        if (pixels.InkSize == default) return new Raster(null, density, pixels.Area, default, default, default, null);

        var (texture, corner, textureSize) = Allocate(pixels.InkSize);
        pixels.UploadInk(texture, corner);
        Changed = true;
        return new Raster(texture, density, pixels.Area, pixels.Ink,
            (Vector2)(corner + pixels.PivotInInk) / textureSize, new Vector2(density, -density) / textureSize, pixels.PlainMiddle());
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

    /// <summary>A sprite's pixels in a texture; in none if all are clear. <see cref="SpritePixels"/> explains the measures.</summary>
    internal sealed record Raster(
        ITexture? Texture, float Density, Rect Area, Rect Ink, Vector2 PivotUV, Vector2 UVPerUnit, Vector4? PlainMiddle)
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
