/*
 * Tells the headless host whether a frame changed, and paints that frame on the CPU when a picture
 * is wanted. Build only assembles the draw list, and Change and ChangedShare are read from the
 * same drawer afterwards. Capture builds once more, then paints the batches in list order onto a
 * new bitmap, taking texels from the BitmapTexture that each batch names.
 */
using SkiaSharp;

namespace Vantoria.Headless;

/// <summary>Draws the scene's draw list into a bitmap, with no display.</summary>
internal sealed class SoftwareScreen : IDisposable
{
    private readonly SceneDrawer _drawer = new(size => new BitmapTexture(size)) { ChecksUnchangedFrames = true, ChecksPatchedFrames = true };

    public Rect? Change => _drawer.Change;

    public float ChangedShare => _drawer.ChangedShare;

    public bool Build() => _drawer.Build();

    public SKBitmap Capture()
    {
        _drawer.Build(unhurried: true);
        var frame = _drawer.Frame;
        var picture = new SKBitmap((int)frame.WindowSize.X, (int)frame.WindowSize.Y, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var canvas = new SKCanvas(picture);
        canvas.Clear(frame.Background.ToSkia());
        foreach (var batch in frame.Batches) Draw(canvas, frame, batch);
        return picture;
    }

    public void Dispose() => _drawer.Dispose();

    private static void Draw(SKCanvas canvas, DrawList frame, DrawBatch batch)
    {
        var bitmap = (batch.Texture as BitmapTexture)?.Bitmap;
        // Indices count from the batch's first vertex: with FirstVertex 100, index 2 is vertex
        // 102. Writing out one corner per index lets Skia take them as plain triangles.
        var corners = frame.Indices.Slice(batch.FirstIndex, batch.IndexCount).ToArray().Select(index => frame.Vertices[batch.FirstVertex + index]).ToArray();
        using var image = bitmap is null ? null : SKImage.FromPixels(bitmap.PeekPixels());
        using var shader = image?.ToShader(SKShaderTileMode.Clamp, SKShaderTileMode.Clamp, new SKSamplingOptions(SKFilterMode.Linear));
        using var paint = new SKPaint { Shader = shader, Color = SKColors.White };
        // Skia wants texture coordinates in texels, so a U of 0.5 on a 256 wide bitmap becomes
        // 128. Without a bitmap the vertex colours alone fill the triangles.
        using var vertices = SKVertices.CreateCopy(
            SKVertexMode.Triangles,
            [.. corners.Select(corner => new SKPoint(corner.Position.X, corner.Position.Y))],
            bitmap is null ? null : [.. corners.Select(corner => new SKPoint(corner.UV.X * bitmap.Width, corner.UV.Y * bitmap.Height))],
            [.. corners.Select(corner => Unpremultiply(corner.Color))]);

        // Clips only ever shrink by intersection, so each batch must restore the canvas for the
        // next.
        canvas.Save();
        canvas.ClipRect(new SKRect(batch.Clip.Min.X, batch.Clip.Min.Y, batch.Clip.Max.X, batch.Clip.Max.Y));
        canvas.DrawVertices(vertices, SKBlendMode.Modulate, paint);
        canvas.Restore();
    }

    /// <summary>
    /// Skia takes straight alpha here: (0.25, 0, 0, 0.5) becomes (0.5, 0, 0, 0.5). Zero alpha would
    /// divide by zero.
    /// </summary>
    private static SKColor Unpremultiply(Vector4 color) =>
        (color.W > 0 ? new Color(color.X / color.W, color.Y / color.W, color.Z / color.W, color.W) : Color.Clear).ToSkia();

    private sealed class BitmapTexture(Int2 size) : ITexture
    {
        public SKBitmap Bitmap { get; } = new(size.X, size.Y, SKColorType.Rgba8888, SKAlphaType.Premul);

        public void Upload(Int2 corner, Int2 size, ReadOnlySpan<byte> pixels, int stride)
        {
            var target = Bitmap.GetPixelSpan();
            // Source rows lie stride bytes apart, target rows RowBytes. With corner (2, 3) and
            // RowBytes 64, the first row lands at byte 3 * 64 + 2 * 4 = 200.
            for (int row = 0; row < size.Y; row++)
                pixels.Slice(row * stride, size.X * 4).CopyTo(target[((corner.Y + row) * Bitmap.RowBytes + corner.X * 4)..]);
        }

        public void Dispose() => Bitmap.Dispose();
    }
}
