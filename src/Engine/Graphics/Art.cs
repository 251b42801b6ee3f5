using System.Globalization;
using System.Text.RegularExpressions;
using SkiaSharp;

namespace Vantoria.Engine;

/// <summary>The SVG files under <c>content/art</c> as sprites: 100 px to the unit, with the pivot in the middle.</summary>
[ProcessWide]
public static partial class Art
{
    private const float PixelsPerUnit = 100;

    /// <summary>Marks a large, soft picture: slow to paint, and no better for having more pixels than its file names.</summary>
    private const string GlowMark = "class=\"glow\"";

    private static readonly Dictionary<string, Sprite> Loaded = [];

    /// <summary>Files are parsed in the background as their sprites are made, one after another.</summary>
    private static Task s_parsed = Task.CompletedTask;

    /// <param name="name">The path without its ending, such as "board/crate-1".</param>
    public static Sprite Get(string name)
    {
        if (!Loaded.TryGetValue(name, out var sprite)) Loaded[name] = sprite = Load($"art/{name}.svg");
        return sprite;
    }

    /// <summary>The files NAME-1 to NAME-<paramref name="count"/>.</summary>
    public static Sprite[] Series(string name, int count) =>
        [.. Enumerable.Range(1, count).Select(number => Get($"{name}-{number}"))];

    private static Sprite Load(string path)
    {
        string svg = Content.ReadText(path);
        if (ViewBox().Match(svg) is not { Success: true, Groups: var box })
            throw Content.Invalid(path, "viewBox", "expected \"0 0 WIDTH HEIGHT\"");

        var pixels = new Vector2(float.Parse(box[1].Value, CultureInfo.InvariantCulture),
            float.Parse(box[2].Value, CultureInfo.InvariantCulture));
        bool isGlow = svg.Contains(GlowMark, StringComparison.Ordinal);
        var drawing = new Lazy<SKPicture>(() => Parse(path, svg, pixels));

        // Parsing takes longer than painting, and a sprite is most often made well before it is first drawn. Should it be drawn
        // sooner, the frame parses it itself, or waits for the one that has begun; an error reaches it all the same.
        s_parsed = s_parsed.ContinueWith(_ => drawing.Value, TaskScheduler.Default);
        return new Sprite(path, pixels / PixelsPerUnit, canvas =>
        {
            canvas.Scale(1 / PixelsPerUnit);
            canvas.Translate(-pixels.X / 2, -pixels.Y / 2);
            canvas.DrawPicture(drawing.Value);
        })
        { IsSlowToPaint = isGlow, MaxDensity = isGlow ? PixelsPerUnit : float.PositiveInfinity };
    }

    private static SKPicture Parse(string path, string svg, Vector2 pixels)
    {
        try
        {
            return ArtDrawing.Record(path, svg, pixels);
        }
        catch (System.Xml.XmlException error)
        {
            throw Content.Invalid(path, $"line {error.LineNumber}", error.Message);
        }
    }

    [GeneratedRegex(@"viewBox=.0 0 (\d+(?:\.\d+)?) (\d+(?:\.\d+)?)")]
    private static partial Regex ViewBox();
}
