using SkiaSharp;

namespace Vantoria.Engine;

/// <summary>One font file, opened when it is first asked for something, with its glyphs as sprites of one unit to the em.</summary>
internal sealed class FontFace(string file)
{
    /// <summary>The size at which text is shaped and outlines are taken, large enough that rounding does not show.</summary>
    public const float Em = 256;

    private readonly Dictionary<(ushort Id, float Outline), Sprite?> _glyphs = [];

    public string File => file;

    public SKTypeface Typeface => field ??= SKTypeface.FromFile(Content.FullPath($"packages/fonts/{file}.ttf"))
        ?? throw new ContentException($"content/packages/fonts/{file}.ttf", "it is missing or is not a font");

    private SKFont Font => field ??= new SKFont(Typeface, Em) { Hinting = SKFontHinting.None, LinearMetrics = true };

    public bool Has(int codePoint) => Font.ContainsGlyph(codePoint);

    /// <summary>In ems.</summary>
    public float Advance(char character) => Font.MeasureText([character]) / Em;

    /// <summary>A white glyph with its pivot on the baseline, grown by the outline; null for one with no ink.</summary>
    public Sprite? Glyph(ushort id, float outline = 0)
    {
        if (!_glyphs.TryGetValue((id, outline), out var sprite)) _glyphs[(id, outline)] = sprite = Trace(id, outline);
        return sprite;
    }

    private Sprite? Trace(ushort id, float outline)
    {
        if (Font.GetGlyphPath(id) is not { IsEmpty: false } path) return null;

        var ink = path.Bounds;
        var bounds = new Rect(ink.Left / Em, -ink.Bottom / Em, ink.Right / Em, -ink.Top / Em).Grown(outline);
        return new Sprite($"{file} {id}", bounds, canvas =>
        {
            using var paint = Shapes.Stroke(Color.White, 2 * outline * Em);
            paint.Style = outline > 0 ? SKPaintStyle.StrokeAndFill : SKPaintStyle.Fill;
            canvas.Scale(1 / Em);
            canvas.DrawPath(path, paint);
        });
    }
}
