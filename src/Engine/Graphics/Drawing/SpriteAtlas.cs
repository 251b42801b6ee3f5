namespace Vantoria.Engine;

/// <summary>Turns sprites into pixels in shared textures, at the densities they are drawn at.</summary>
/// <remarks>
/// A change of texture costs a batch, so what is on screen should share one page. When that is full the atlas begins a fresh one,
/// moves what is still drawn over to it in the next few frames, and then lets go of the rest.
/// </remarks>
internal sealed class SpriteAtlas(Func<Int2, ITexture> createTexture, bool paintsInBackground) : IDisposable
{
    private const int MaxRasterSize = 2048;

    /// <summary>
    /// Sharpening and moving are put off to later frames beyond this many pixels, each raster counting for at least a few.
    /// </summary>
    private const int PixelsPerFrame = 400_000, MinRasterCost = 12_000;

    /// <summary>
    /// Pages held back for the next to be begun. A screen that closed may hand back several, and its pictures are not drawn
    /// again; each is a whole page of the driver's memory.
    /// </summary>
    private const int SparePagesKept = 1;

    /// <summary>
    /// How long, in real seconds, the pages handed back beyond <see cref="SparePagesKept"/> wait before they are let go. A
    /// screen that turns to pictures it has not shown, such as the collection's next page, begins its next pages on them
    /// rather than make each anew in the middle of the turn.
    /// </summary>
    private const float SparePagesWait = 5;

    private readonly Stack<ITexture> _sparePages = [];
    private readonly Dictionary<Sprite, Task<SpritePixels>> _painting = [];

    // A rehearsal keeps what it paints, and the first real frame takes it rather than paint it again.
    private Dictionary<(Sprite, float), SpritePixels>? _kept, _paintedAhead;
    private TextureShelves? _current, _retired;
    private int _pageSize;
    private bool _needsRetired;
    private long _pixelsMoved;

    // When the last pages were handed back, on the real clock.
    private float _handedBackAt;
    private int _budget;
    private bool _unhurried;
    private bool _drewStandIn;

    // The frame's answers so far, while they are kept.
    private Dictionary<(Sprite, float, float), Raster?>? _answers;

    /// <summary>A sprite is being painted on another thread, and is drawn in the first frame after that is done.</summary>
    public bool IsPainting
    {
        get
        {
            foreach (var painting in _painting.Values)
                if (!painting.IsCompleted) return true;
            return false;
        }
    }

    /// <summary>
    /// The frame drew every sprite from a picture made for it, and the atlas is moving none to a fresh page: the same frame
    /// again would be drawn the same.
    /// </summary>
    public bool IsSettled => !_drewStandIn && _retired is null && !IsPainting;

    /// <summary>A fresh page was begun, and what is still drawn from the one before is to move over to it.</summary>
    public bool IsMoving => _retired is not null;

    private TextureShelves Current => _current ??= new TextureShelves(_pageSize, createTexture, _sparePages);

    /// <summary>
    /// Answers a question asked before in the same frame as it was answered then: for a frame built again as a check, which
    /// would otherwise paint afresh what the first one painted, and draw from another picture.
    /// </summary>
    public bool KeepsAnswers
    {
        get => _answers is not null;
        set => _answers = value ? _answers ?? [] : null;
    }

    public void BeginFrame(bool unhurried)
    {
        int pageSize = Screen.Size.Y <= 1200 ? 1024 : 2048;
        if (pageSize != _pageSize) Dispose();
        if (_retired is not null && !_needsRetired)
        {
            _retired.Dispose();
            (_retired, _pixelsMoved, _handedBackAt) = (null, Current.PixelsUsed, Time.RealElapsed);
        }
        if (Time.RealElapsed - _handedBackAt >= SparePagesWait)
        {
            while (_sparePages.Count > SparePagesKept) _sparePages.Pop().Dispose();
        }
        (_pageSize, _unhurried, _budget) = (pageSize, unhurried, unhurried ? int.MaxValue : PixelsPerFrame);
        (_needsRetired, _drewStandIn) = (false, false);
        _answers?.Clear();
    }

    /// <summary>Null while the first picture of a slow sprite is being painted.</summary>
    /// <param name="density">Pixels per unit of the sprite, as drawn now.</param>
    /// <param name="restDensity">For a sprite whose size is changing, a guess at where it will stop; 0 for one at rest.</param>
    public Raster? Get(Sprite sprite, float density, float restDensity)
    {
        if (_answers is null) return Answer(sprite, density, restDensity);
        if (!_answers.TryGetValue((sprite, density, restDensity), out var raster))
            _answers[(sprite, density, restDensity)] = raster = Answer(sprite, density, restDensity);
        return raster;
    }

    private Raster? Answer(Sprite sprite, float density, float restDensity)
    {
        var rasters = sprite.Rasters ??= [];
        float limit = Math.Min((MaxRasterSize - 3 * SpritePixels.Padding) / Math.Max(sprite.Size.X, sprite.Size.Y),
            sprite.MaxDensity);
        density = Math.Min(density, limit);

        var best = Closest(rasters, density, orRetired: false);
        if (best is not null && (restDensity > 0 ? best.Density * 1.35f > density : Math.Abs(best.Density / density - 1) < 0.01f))
            return best;

        var standIn = Closest(rasters, density, orRetired: true);
        float wanted = restDensity > 0 ? Math.Min(Math.Max(density * 1.15f, restDensity), limit) : density;
        var pixels = sprite.IsSlowToPaint && paintsInBackground && !_unhurried ? PaintInBackground(sprite, wanted)
            : standIn is null || _budget > 0 ? Paint(sprite, wanted)
            : null;
        if (pixels is null)
        {
            _drewStandIn = true;
            _needsRetired |= standIn?.Shelves == _retired;
            return standIn;
        }

        ForgetFreed(rasters);
        rasters.Add(Store(pixels));
        if (_kept?.TryAdd((sprite, pixels.Density), pixels) != true) pixels.Dispose();
        return rasters[^1];
    }

    /// <summary>Keeps the pictures of the frames to come, for another atlas to <see cref="TakePainted"/>.</summary>
    public void KeepPainted() => _kept = [];

    /// <summary>Takes what a rehearsal painted, for the next frame.</summary>
    public void TakePainted(SpriteAtlas rehearsal) => (_paintedAhead, rehearsal._kept) = (rehearsal._kept, null);

    /// <summary>Lets go of the pictures painted ahead that this frame did not need.</summary>
    public void EndFrame()
    {
        if (_paintedAhead is null) return;
        foreach (var pixels in _paintedAhead.Values) pixels.Dispose();
        _paintedAhead = null;
    }

    /// <summary>For an idle frame: the next page is otherwise made just when a new screen has most to paint.</summary>
    public void MakeSparePage()
    {
        if (_retired is null && _sparePages.Count == 0) _sparePages.Push(createTexture(new Int2(_pageSize, _pageSize)));
    }

    public void Dispose()
    {
        _current?.Dispose();
        _retired?.Dispose();
        while (_sparePages.TryPop(out var page)) page.Dispose();
        (_current, _retired, _pixelsMoved) = (null, null, 0);
    }

    // Shrinking a picture looks better than enlarging one.
    private static float Misfit(Raster raster, float density) =>
        raster.Density >= density ? raster.Density / density - 1 : 3 * (density / raster.Density - 1);

    private Raster? Closest(List<Raster> rasters, float density, bool orRetired)
    {
        Raster? best = null;
        foreach (var raster in rasters)
        {
            bool isHeld = raster.Shelves == _current || (orRetired && raster.Shelves == _retired);
            if (isHeld && (best is null || Misfit(raster, density) < Misfit(best, density))) best = raster;
        }
        return best;
    }

    private void ForgetFreed(List<Raster> rasters) =>
        rasters.RemoveAll(raster => raster.Shelves != _current && raster.Shelves != _retired);

    private SpritePixels Paint(Sprite sprite, float density) =>
        _paintedAhead?.Remove((sprite, density), out var pixels) == true ? pixels : new SpritePixels(sprite, density);

    private SpritePixels? PaintInBackground(Sprite sprite, float density)
    {
        if (!_painting.TryGetValue(sprite, out var painting))
            _painting[sprite] = painting = Task.Run(() => new SpritePixels(sprite, density));
        return painting.IsCompleted && _painting.Remove(sprite) ? painting.GetAwaiter().GetResult() : null;
    }

    private Raster Store(SpritePixels pixels)
    {
        _budget -= Math.Max(pixels.Count, MinRasterCost);
        if (pixels.InkSize == default)
            return new Raster(Current, null, pixels.Density, pixels.Area, default, default, default, null, null);

        // Beginning afresh is of no use while nearly all that is held has only just been moved in.
        float pagesAdded = (Current.PixelsUsed - _pixelsMoved) / (float)(_pageSize * _pageSize);
        if (_retired is null && pagesAdded > (Current.IsFullFor(pixels.InkSize) ? 0.2f : 1.5f))
            (_retired, _current, _needsRetired) = (_current, null, true);

        var (texture, corner, textureSize) = Current.Allocate(pixels.InkSize);
        pixels.UploadInk(texture, corner);
        var plainMiddle = pixels.PlainMiddle();
        return new Raster(Current, texture, pixels.Density, pixels.Area, pixels.Ink,
            (Vector2)(corner + pixels.PivotInInk) / textureSize, new Vector2(1, -1) * pixels.Density / textureSize,
                plainMiddle, pixels.OpaqueMiddle(plainMiddle));
    }

    /// <summary>
    /// A sprite's pixels in a texture; in none if all are clear. <see cref="SpritePixels"/> explains the measures.
    /// </summary>
    internal sealed record Raster(
        TextureShelves Shelves, ITexture? Texture, float Density, Rect Area, Rect Ink, Vector2 PivotUV, Vector2 UVPerUnit,
            Vector4? PlainMiddle, Rect? OpaqueMiddle)
    {
        public Vector2 UV(Vector2 point) => PivotUV + point * UVPerUnit;
    }
}
