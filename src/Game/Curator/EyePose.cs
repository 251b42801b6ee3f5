using SkiaSharp;

namespace Vantoria.Game;

/// <summary>The curator's lids and brows in one expression. They are painted over the pupils, which move alone.</summary>
/// <param name="Upper">The upper lid, in eye radii.</param>
/// <param name="Brow">The brows, in eye radii from their rest.</param>
internal readonly record struct EyePose(EyePose.Line Upper, EyePose.Line Lower, EyePose.Line Brow)
{
    /// <summary>How far each eye is from the nose.</summary>
    public const float Spacing = 0.32f;

    private const float Radius = 0.24f;
    private const float BrowHeight = 1.6f;
    private const float InkWidth = 0.21f;

    private static readonly Color Skin = Color.Hex(0xffd2a8);

    public static EyePose Open => new(new(1.2f), new(-1.2f), default);

    /// <summary>How much of a bead of sweat shows, from 0 to 1.</summary>
    public float Sweat { get; init; }

    public float Tear { get; init; }

    /// <summary>A picture this far along the way from open eyes to the pose.</summary>
    public Sprite Frame(float share)
    {
        var pose = new EyePose(Open.Upper.Towards(Upper, share), Open.Lower.Towards(Lower, share), Open.Brow.Towards(Brow, share))
        {
            Sweat = Sweat * share,
            Tear = Tear * share,
        };
        return new Sprite("curator eyes", new Rect(-0.86f, -0.42f, 0.72f, 0.68f), pose.Paint);
    }

    private static void PaintDrop(SKCanvas canvas, float x, float y, float size)
    {
        if (size <= 0) return;
        using var drop = SKPath.ParseSvgPathData("M0 1.4C.4 .7 .9 .2 .9-.3C.9-1.4-.9-1.4-.9-.3C-.9 .2-.4 .7 0 1.4Z");
        drop.Transform(SKMatrix.CreateScaleTranslation(size, size, x, y));
        PaintOutlined(canvas, drop, Color.Hex(0x8fe0ff), InkWidth * 0.65f);
    }

    private static void PaintOutlined(SKCanvas canvas, SKPath path, Color color, float outline)
    {
        using var fill = Shapes.Fill(color);
        using var ink = Shapes.Stroke(Ui.Ink, outline);
        canvas.DrawPath(path, fill);
        canvas.DrawPath(path, ink);
    }

    private void Paint(SKCanvas canvas)
    {
        foreach (int side in (int[])[1, -1])
        {
            // From here on x runs outwards from the eye's middle and y up, in eye radii.
            canvas.Save();
            canvas.Translate(side * Spacing, 0);
            canvas.Scale(side * Radius, -Radius);
            PaintLids(canvas);
            PaintBrow(canvas);
            if (side < 0)
            {
                PaintDrop(canvas, 1.6f, 0.7f, Sweat * 0.45f);
                PaintDrop(canvas, 0.75f, -1.05f, Tear * 0.34f);
            }
            canvas.Restore();
        }
    }

    private void PaintLids(SKCanvas canvas)
    {
        const int Steps = 24;
        var outline = new SKPoint[2 * (Steps + 1)];
        for (int i = 0; i <= Steps; i++)
        {
            var (rim, across) = MathF.SinCos(MathF.PI * i / Steps);
            float upper = Upper.At(across), lower = Lower.At(across);
            float top = Math.Min(upper, rim), bottom = Math.Max(lower, -rim);

            // Where the lids have met, the opening is a line along the one that came further.
            if (top < bottom) top = bottom = upper < lower ? upper : Math.Clamp(0, lower, upper);
            outline[i] = new SKPoint(across * 0.92f, top);
            outline[^(i + 1)] = new SKPoint(across * 0.92f, bottom);
        }

        using var builder = new SKPathBuilder();
        builder.AddPoly(outline);
        using var opening = builder.Detach();
        using var skin = Shapes.Fill(Skin);
        using var ink = Shapes.Stroke(Ui.Ink, InkWidth);
        canvas.Save();
        canvas.ClipPath(opening, SKClipOperation.Difference, antialias: true);
        canvas.DrawOval(0, 0, 1.02f, 1.1f, skin);
        canvas.Restore();
        canvas.DrawPath(opening, ink);
    }

    private void PaintBrow(SKCanvas canvas)
    {
        using var brow = SKPath.ParseSvgPathData(
            "M-.8-.2C-1.1 0-.9 .4-.5 .35C-.3 .55 .1 .55 .3 .36C.7 .42 1 .2 1.2-.25C.6-.1 0-.1-.8-.2Z");
        canvas.Save();
        canvas.Translate(0, BrowHeight + Brow.Height);
        canvas.RotateRadians(MathF.Atan(Brow.Slope));
        PaintOutlined(canvas, brow, Color.White, InkWidth * 0.85f);
        canvas.Restore();
    }

    /// <param name="Slope">Above 0 it rises away from the nose.</param>
    /// <param name="Arch">How far its ends hang below its middle.</param>
    public readonly record struct Line(float Height, float Slope = 0, float Arch = 0)
    {
        public float At(float x) => Height + Slope * x - Arch * x * x;

        public Line Towards(Line other, float share) => new(
            float.Lerp(Height, other.Height, share), float.Lerp(Slope, other.Slope, share), float.Lerp(Arch, other.Arch, share));
    }
}
