using SkiaSharp;

namespace Vantoria.Game;

/// <summary>A picture that can be drawn as the layers of a tile icon: in white, about 0.9 units across, y down.</summary>
internal abstract class IconLayers
{
    protected const float Extent = 0.9f;

    private const float BevelDepth = 0.04f;

    // The accent lets a little of the colour through.
    private const float AccentAlpha = 0.88f;

    private static readonly Color BevelShade = Color.Hex(0xd0ccd8);

    /// <summary>The four sprites of a picture that is not read until one of them is drawn.</summary>
    public static TileIcon ToIcon(string name, Func<IconLayers> read)
    {
        var layers = new Lazy<IconLayers>(read, LazyThreadSafetyMode.None);
        return new TileIcon(
            Outline: new Sprite($"{name} outline", Vector2.One, canvas => layers.Value.DrawOutline(canvas)),
            Fill: new Sprite($"{name} fill", Vector2.One, canvas => layers.Value.DrawBevelledFill(canvas)),
            Accent: new Sprite($"{name} accent", Vector2.One, canvas => layers.Value.DrawTranslucentAccent(canvas)),
            FillFlat: new Sprite($"{name} flat fill", Vector2.One, canvas => layers.Value.DrawFill(canvas)));
    }

    /// <summary>Lies behind the fill and reaches a little under it, so that no hairline opens between the two.</summary>
    protected abstract void DrawOutline(SKCanvas canvas);

    protected abstract void DrawFill(SKCanvas canvas);

    protected abstract void DrawAccent(SKCanvas canvas);

    protected static void Draw(SKCanvas canvas, SKPath path, SKBlendMode mode = SKBlendMode.SrcOver)
    {
        using var paint = Shapes.Fill(Color.White);
        paint.BlendMode = mode;
        canvas.DrawPath(path, paint);
    }

    protected static void Trace(SKCanvas canvas, SKPath path, float width)
    {
        using var paint = Shapes.Stroke(Color.White, width);
        canvas.DrawPath(path, paint);
    }

    /// <summary>Scales a drawing and brings the middle of its bounds to the pivot.</summary>
    protected static SKMatrix Centring(SKRect bounds, float scale) =>
        SKMatrix.CreateScaleTranslation(scale, scale, -bounds.MidX * scale, -bounds.MidY * scale);

    // The shade is what a copy of the fill, moved up and to the left, leaves uncovered.
    private void DrawBevelledFill(SKCanvas canvas)
    {
        using var onFill = new SKPaint { BlendMode = SKBlendMode.SrcATop };
        DrawFill(canvas);
        canvas.DrawColor(BevelShade.ToSkia(), SKBlendMode.SrcATop);
        canvas.SaveLayer(onFill);
        canvas.Translate(-BevelDepth / 2, -BevelDepth);
        DrawFill(canvas);
        canvas.Restore();
    }

    private void DrawTranslucentAccent(SKCanvas canvas)
    {
        DrawAccent(canvas);
        canvas.DrawColor(Color.White.WithAlpha(AccentAlpha).ToSkia(), SKBlendMode.DstIn);
    }
}
