using System.Runtime.InteropServices;
using SkiaSharp;

namespace Vantoria.Engine;

/// <summary>A sprite painted at one density, and what its pixels say about the cheapest way to draw it.</summary>
internal sealed class SpritePixels : IDisposable
{
    /// <summary>Pixels around a sprite. Quads reach one pixel into them at most, so filtering never meets a neighbour.</summary>
    public const int Padding = 2;

    private readonly Sprite _sprite;
    private readonly SKBitmap _bitmap;
    private readonly Int2 _pivot, _size, _inkCorner;

    public SpritePixels(Sprite sprite, float density)
    {
        (_sprite, Density) = (sprite, density);

        // The pivot lies on a pixel corner, so that layers which share it line up exactly.
        var (min, max) = (sprite.Bounds.Min * density, sprite.Bounds.Max * density);
        _pivot = new Int2(Padding - (int)MathF.Floor(min.X), Padding + (int)MathF.Ceiling(max.Y));
        _size = _pivot + new Int2(Padding + (int)MathF.Ceiling(max.X), Padding - (int)MathF.Floor(min.Y));

        _bitmap = new SKBitmap(new SKImageInfo(_size.X, _size.Y, SKColorType.Rgba8888, SKAlphaType.Premul));
        using (var canvas = new SKCanvas(_bitmap))
        {
            canvas.Clear();
            canvas.Translate(_pivot.X, _pivot.Y);
            canvas.Scale(density);
            sprite.Paint(canvas);
        }
        (_inkCorner, InkSize) = FindInk();
    }

    /// <summary>Pixels to one of the sprite's units.</summary>
    public float Density { get; }

    public int Count => _size.X * _size.Y;

    /// <summary>The sprite's bounds and the soft pixel around them, in its units.</summary>
    public Rect Area => ToUnits(default, _size, inset: Padding - 1);

    /// <summary>The part of <see cref="Area"/> in which filtering finds anything to draw.</summary>
    public Rect Ink => ToUnits(_inkCorner, InkSize, inset: Padding - 0.5f).Intersection(Area);

    /// <summary>Of the pixels that are not clear, with their padding. Zero if there are none.</summary>
    public Int2 InkSize { get; }

    public Int2 PivotInInk => _pivot - _inkCorner;

    public void UploadInk(ITexture texture, Int2 corner) =>
        texture.Upload(corner, InkSize, _bitmap.GetPixelSpan()[(_inkCorner.Y * _bitmap.RowBytes + _inkCorner.X * 4)..],
            _bitmap.RowBytes);

    /// <summary>The premultiplied colour of everything within the sprite's border, if that is all one.</summary>
    public Vector4? PlainMiddle()
    {
        var (left, right, top, bottom) = Middle();
        if (left >= right || top >= bottom) return null;

        uint color = Row(top)[left];
        for (int y = top; y < bottom; y++)
            if (Row(y)[left..right].ContainsAnyExcept(color)) return null;
        return new Vector4((byte)color, (byte)(color >> 8), (byte)(color >> 16), color >> 24) / 255;
    }

    /// <summary>
    /// In the sprite's units, as much around an opaque plain middle as is opaque too, reaching into the border; none without
    /// such a middle. Whatever lies under it cannot be seen.
    /// </summary>
    /// <param name="plainMiddle">What <see cref="PlainMiddle"/> gave, which need not be looked for again.</param>
    public Rect? OpaqueMiddle(Vector4? plainMiddle)
    {
        if (plainMiddle is not { W: 1 }) return null;
        var (left, right, top, bottom) = Middle();
        while (top > 0 && IsOpaque(Row(top - 1)[left..right])) top--;
        while (bottom < _size.Y && IsOpaque(Row(bottom)[left..right])) bottom++;
        while (left > 0 && IsOpaqueColumn(left - 1, top, bottom)) left--;
        while (right < _size.X && IsOpaqueColumn(right, top, bottom)) right++;
        return ToUnits(new Int2(left, top), new Int2(right - left, bottom - top), inset: 0);

        static bool IsOpaque(ReadOnlySpan<uint> pixels)
        {
            foreach (uint pixel in pixels)
                if (pixel >> 24 != 0xFF) return false;
            return true;
        }

        bool IsOpaqueColumn(int x, int from, int to)
        {
            for (int y = from; y < to; y++)
                if (Row(y)[x] >> 24 != 0xFF) return false;
            return true;
        }
    }

    public void Dispose() => _bitmap.Dispose();

    // The pixels within the border.
    private (int Left, int Right, int Top, int Bottom) Middle()
    {
        var (min, max) = ((_sprite.Bounds.Min + _sprite.Border) * Density, (_sprite.Bounds.Max - _sprite.Border) * Density);
        return (_pivot.X + (int)MathF.Floor(min.X), _pivot.X + (int)MathF.Ceiling(max.X),
            _pivot.Y - (int)MathF.Ceiling(max.Y), _pivot.Y - (int)MathF.Floor(min.Y));
    }

    private ReadOnlySpan<uint> Row(int y) => MemoryMarshal.Cast<byte, uint>(_bitmap.GetPixelSpan()).Slice(y * _size.X, _size.X);

    private (Int2 Corner, Int2 Size) FindInk()
    {
        var (left, right, top, bottom) = (_size.X, 0, _size.Y, 0);
        for (int y = 0; y < _size.Y; y++)
        {
            var row = Row(y);
            if (row.IndexOfAnyExcept(0u) is >= 0 and var first)
                (left, right, top, bottom) =
                    (Math.Min(left, first), Math.Max(right, row.LastIndexOfAnyExcept(0u) + 1), Math.Min(top, y), y + 1);
        }
        if (bottom == 0) return default;

        var corner = new Int2(Math.Max(left - Padding, 0), Math.Max(top - Padding, 0));
        return (corner, new Int2(Math.Min(right + Padding, _size.X), Math.Min(bottom + Padding, _size.Y)) - corner);
    }

    private Rect ToUnits(Int2 corner, Int2 size, float inset)
    {
        var topLeft = new Vector2(corner.X - _pivot.X, _pivot.Y - corner.Y);
        var pixels = new Rect(topLeft.X, topLeft.Y - size.Y, topLeft.X + size.X, topLeft.Y).Grown(-inset);
        return new Rect(pixels.Min / Density, pixels.Max / Density);
    }
}
