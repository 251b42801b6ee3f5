using System.Text.RegularExpressions;
using SkiaSharp;

namespace Vantoria.Game;

/// <summary>Which part of a duotone drawing carries the tile's colour. The rest is accent.</summary>
internal enum IconColouring { Tone, Swap, Solid }

/// <summary>A drawing of the icon package: its full-strength path is the outline, and what that encloses is the fill.</summary>
internal sealed partial class DuotoneIcon : IconLayers
{
    // Small drawings are enlarged only this far, so that all outlines weigh about the same.
    private const float MaxScale = 1.1f / 256;

    // Less than the outline's own width, so that a line traced along its inner edge never shows outside it.
    private const float Underlap = 0.05f;

    private readonly SKPath _outline;
    private readonly SKPath _tone;
    private readonly SKPath[] _enclosed;
    private readonly IconColouring _colouring;

    public DuotoneIcon(string drawing, IconColouring colouring)
    {
        string file = FileOf(drawing);
        var paths = PathElement().Matches(Content.ReadText(file))
            .ToLookup(path => path.Groups["faint"].Success, path => path.Groups["data"].Value);
        _outline = Parse(file, paths[false]);
        _tone = Parse(file, paths[true]);
        _colouring = colouring;

        var bounds = _outline.TightBounds;
        var fit = Centring(bounds, Math.Min(MaxScale, Extent / Math.Max(bounds.Width, bounds.Height)));
        _outline.Transform(fit);
        _tone.Transform(fit);

        var contours = Contours(_outline);
        _enclosed = [.. contours.Where(inner => contours.Any(outer => outer != inner && Encloses(outer, inner)))];
    }

    public static string FileOf(string drawing) => $"packages/icons/{drawing}-duotone.svg";

    protected override void DrawOutline(SKCanvas canvas)
    {
        Draw(canvas, _outline);
        foreach (var contour in _enclosed) Trace(canvas, contour, Underlap);
    }

    protected override void DrawFill(SKCanvas canvas)
    {
        Draw(canvas, _tone);
        foreach (var contour in _enclosed)
        {
            Draw(canvas, contour);
            Trace(canvas, contour, Underlap);
        }
        Draw(canvas, _outline, SKBlendMode.DstOut);
    }

    protected override void DrawAccent(SKCanvas canvas)
    {
        if (_colouring == IconColouring.Solid) return;
        if (_colouring == IconColouring.Swap)
        {
            Draw(canvas, _tone);
            Draw(canvas, _outline, SKBlendMode.DstOut);
        }
        else
        {
            DrawFill(canvas);
            Draw(canvas, _tone, SKBlendMode.DstOut);
        }
    }

    private static SKPath Parse(string file, IEnumerable<string> data) =>
        SKPath.ParseSvgPathData(string.Concat(data)) is { IsEmpty: false } path
            ? path
            : throw Content.Invalid(file, "path", "expected one at full strength and a faint one");

    // Skia writes a path out in absolute coordinates, so each piece stands on its own.
    private static SKPath[] Contours(SKPath path) =>
        [.. path.ToSvgPathData().Split('M', StringSplitOptions.RemoveEmptyEntries)
            .Select(data => SKPath.ParseSvgPathData("M" + data))];

    private static bool Encloses(SKPath outer, SKPath inner) => outer.Contains(inner[0].X, inner[0].Y);

    [GeneratedRegex("""<path d="(?<data>[^"]+)"(?<faint> opacity)?""")]
    private static partial Regex PathElement();
}
