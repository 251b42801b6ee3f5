using SkiaSharp;

namespace Vantoria.Engine;

/// <summary>Plain white shapes to tint and stretch. The same measures always give the same sprite.</summary>
[ProcessWide]
public static class Shapes
{
    private static readonly Dictionary<(float, float, float, Color), Sprite> Panels = [];

    /// <summary>A disc one unit across.</summary>
    public static Sprite Circle { get; } = new("circle", Vector2.One, canvas =>
    {
        using var paint = Fill(Color.White);
        canvas.DrawCircle(0, 0, 0.5f, paint);
    });

    /// <summary>A stretchable rectangle with round corners.</summary>
    public static Sprite RoundedRect(float radius) => Panel(radius, 0, 0, Color.Clear);

    /// <summary>A stretchable white panel in an outline, on a drop edge of the same ink. Both lie inside its size.</summary>
    public static Sprite Panel(float radius, float outline, float drop, Color ink)
    {
        var key = (radius, outline, drop, ink);
        if (Panels.TryGetValue(key, out var sprite)) return sprite;

        // The middle is wide enough that filtering never blends a corner into it.
        var border = new Vector2(Math.Max(radius, outline), Math.Max(radius, outline) + drop);
        var half = border + new Vector2(0.05f + radius * 0.1f);
        return Panels[key] = new Sprite($"panel {radius}", half * 2, canvas =>
        {
            using var edge = Fill(ink);
            using var face = Fill(Color.White);
            float inner = Math.Max(radius - outline, 0);
            canvas.DrawRoundRect(new SKRect(-half.X, -half.Y, half.X, half.Y), radius, radius, edge);
            canvas.DrawRoundRect(new SKRect(outline - half.X, outline - half.Y, half.X - outline, half.Y - outline - drop),
                inner, inner, face);
        })
        { Border = border };
    }

    /// <summary>A paint for a sprite's own drawing. The caller disposes of it.</summary>
    public static SKPaint Fill(Color color) => new() { Color = color.ToSkia(), IsAntialias = true };

    /// <summary>A paint with round joins and caps for a sprite's own drawing. The caller disposes of it.</summary>
    public static SKPaint Stroke(Color color, float width) => new()
    {
        Color = color.ToSkia(),
        IsAntialias = true,
        Style = SKPaintStyle.Stroke,
        StrokeWidth = width,
        StrokeJoin = SKStrokeJoin.Round,
        StrokeCap = SKStrokeCap.Round,
    };
}
