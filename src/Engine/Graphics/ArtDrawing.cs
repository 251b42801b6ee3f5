/*
 * Turns SVG text into a recorded Skia picture in two passes. Element.Parse first reads the XML
 * into a tree and refuses unknown elements, unknown attributes and text; Drawing then walks that
 * tree, handing each child the style worked out for its parent. Clips and gradients are looked up
 * by id when a shape or group names them, so they may stand anywhere below the root. Bad values
 * are reported with the line of an element, while malformed XML leaves as an XmlException for the
 * caller to handle.
 */
using System.Collections.Frozen;
using System.Globalization;
using System.Xml;
using SkiaSharp;

namespace Vantoria.Engine;

/// <summary>
/// Records an art file as a picture. The art is drawn with a small part of SVG: shapes, groups, clips and radial gradients,
/// with their presentation attributes. Anything else is refused by name, so that a drawing never loses a part unseen.
/// </summary>
public static class ArtDrawing
{
    /// <summary>
    /// Shape must know each of these names: one added here without a case there would be drawn as a
    /// rectangle.
    /// </summary>
    private static readonly FrozenSet<string> Shapes = new[] { "path", "circle", "rect", "ellipse" }.ToFrozenSet();

    /// <summary>Elements that are only drawn where another one names them.</summary>
    private static readonly FrozenSet<string> Referenced = new[] { "defs", "clipPath", "radialGradient", "stop" }.ToFrozenSet();

    /// <summary>
    /// Checked by name alone, whichever element carries the attribute. A name added here is
    /// accepted from then on, so the drawing code has to honour it or the art loses something
    /// without an error.
    /// </summary>
    private static readonly FrozenSet<string> Attributes = new[]
    {
        "xmlns", "viewBox", "class", "id", "transform", "opacity", "clip-path",
        "fill", "fill-rule", "stroke", "stroke-width", "stroke-linecap", "stroke-linejoin", "stroke-dasharray",
        "d", "x", "y", "width", "height", "cx", "cy", "r", "rx", "ry",
        "gradientUnits", "offset", "stop-color", "stop-opacity",
    }.ToFrozenSet();

    private static readonly FrozenDictionary<string, SKStrokeCap> Caps = new Dictionary<string, SKStrokeCap>
    {
        ["butt"] = SKStrokeCap.Butt,
        ["round"] = SKStrokeCap.Round,
        ["square"] = SKStrokeCap.Square,
    }.ToFrozenDictionary();

    private static readonly FrozenDictionary<string, SKStrokeJoin> Joins = new Dictionary<string, SKStrokeJoin>
    {
        ["miter"] = SKStrokeJoin.Miter,
        ["round"] = SKStrokeJoin.Round,
        ["bevel"] = SKStrokeJoin.Bevel,
    }.ToFrozenDictionary();

    private static readonly FrozenDictionary<string, SKPathFillType> FillRules = new Dictionary<string, SKPathFillType>
    {
        ["nonzero"] = SKPathFillType.Winding,
        ["evenodd"] = SKPathFillType.EvenOdd,
    }.ToFrozenDictionary();

    /// <summary>
    /// The picture is finished before the drawing and its cached clips are disposed, since the
    /// return value is worked out first and the using declarations end after it.
    /// </summary>
    public static SKPicture Record(string path, string svg, Vector2 size)
    {
        var root = Element.Parse(path, svg);
        using var recorder = new SKPictureRecorder();
        var canvas = recorder.BeginRecording(new SKRect(0, 0, size.X, size.Y));
        using var drawing = new Drawing(path, root, size);
        drawing.Draw(canvas, root, Style.Initial);
        return recorder.EndRecording();
    }

    /// <summary>What a child takes from its parent unless it says otherwise.</summary>
    private sealed record Style(
        string Fill, string Stroke, float StrokeWidth, SKStrokeCap Cap, SKStrokeJoin Join, float[]? Dashes, SKPathFillType FillType)
    {
        /// <summary>
        /// Opacity, transform and clip-path are missing from the style because they are not
        /// inherited: Draw applies them once, to the element that has them, and the canvas carries
        /// the effect down to its children.
        /// </summary>
        public static readonly Style Initial =
            new("#000", "none", 1, SKStrokeCap.Butt, SKStrokeJoin.Miter, null, SKPathFillType.Winding);
    }

    /// <summary>
    /// A node of the parsed file. It keeps its line number so that errors found later, while
    /// drawing, can still point to the source.
    /// </summary>
    private sealed class Element(string name, int line)
    {
        public string Name => name;
        public Dictionary<string, string> Attributes { get; } = [];
        public List<Element> Children { get; } = [];

        public string? this[string attribute] => Attributes.GetValueOrDefault(attribute);

        /// <summary>
        /// Gives the elements in document order, each before its own children, and leaves out the
        /// element it is called on.
        /// </summary>
        public IEnumerable<Element> Descendants() => Children.SelectMany(child => child.Descendants().Prepend(child));

        public static Element Parse(string path, string svg)
        {
            // A document type declaration makes the reader throw an XmlException.
            var settings = new XmlReaderSettings { DtdProcessing = DtdProcessing.Prohibit, IgnoreComments = true, IgnoreWhitespace = true };
            using var reader = XmlReader.Create(new StringReader(svg), settings);
            var lines = (IXmlLineInfo)reader;
            Stack<Element> open = [];
            Element? root = null;
            while (reader.Read())
            {
                // The stack holds the elements that are still open, so its top is the parent of
                // whatever comes next. An element written as <circle/> brings no end node, which
                // is why it is not pushed further down.
                if (reader.NodeType == XmlNodeType.EndElement) open.Pop();
                if (reader.NodeType is XmlNodeType.Text or XmlNodeType.CDATA)
                    throw Content.Invalid(path, $"line {lines.LineNumber}", "text is not drawn");
                if (reader.NodeType != XmlNodeType.Element) continue;

                var element = new Element(reader.LocalName, lines.LineNumber);
                if (!Shapes.Contains(element.Name) && !Referenced.Contains(element.Name) && element.Name is not ("svg" or "g"))
                    throw element.Invalid(path, $"<{element.Name}> is not drawn");
                // Must be read before moving to the attributes: from then on the reader stands on
                // an attribute and no longer answers for the element. An empty element would be
                // pushed, never popped, and would adopt its later siblings.
                bool isEmpty = reader.IsEmptyElement;
                while (reader.MoveToNextAttribute())
                {
                    // Declarations such as xmlns:a pass through their prefix, whatever name they
                    // declare.
                    if (!ArtDrawing.Attributes.Contains(reader.LocalName) && reader.Prefix != "xmlns")
                        throw element.Invalid(path, $"{reader.LocalName} is not drawn");
                    element.Attributes[reader.LocalName] = reader.Value;
                }

                if (open.TryPeek(out var parent)) parent.Children.Add(element);
                else root = element;
                if (!isEmpty) open.Push(element);
            }
            return root is { Name: "svg" } ? root : throw Content.Invalid(path, "svg", "the file holds no <svg> element");
        }

        public ContentException Invalid(string path, string problem) => Content.Invalid(path, $"line {line}", problem);
    }

    /// <summary>
    /// Draws one parsed file. It owns the clip paths it builds, so it must stay undisposed until
    /// the recording is done.
    /// </summary>
    private sealed class Drawing(string path, Element root, Vector2 size) : IDisposable
    {
        /// <summary>
        /// Where two elements share an id, the first in the file is used. The root itself is not
        /// among them.
        /// </summary>
        private readonly Dictionary<string, Element> _named = root.Descendants()
            .Where(element => element["id"] is not null).DistinctBy(element => element["id"]).ToDictionary(element => element["id"]!);

        /// <summary>
        /// Joined clip paths by id. A clip's geometry depends on its own definition and not on the
        /// element that uses it, so one path serves all its users.
        /// </summary>
        private readonly Dictionary<string, SKPath> _clips = [];

        /// <summary>
        /// Draws an element and what lies below it, and leaves the canvas as it was found.
        /// Definitions are passed over here, along with their children, and take effect only
        /// through the elements that name them.
        /// </summary>
        public void Draw(SKCanvas canvas, Element element, Style inherited)
        {
            if (Referenced.Contains(element.Name)) return;

            var style = StyleOf(element, inherited);
            float opacity = Number(element, "opacity", 1);
            int saved = canvas.Save();
            // The transform comes before the clip so that the clip is laid out in the element's
            // own, transformed coordinates.
            if (element["transform"] is { } transform) canvas.Concat(Transform(element, transform));
            if (element["clip-path"] is { } clip) canvas.ClipPath(Clip(element, clip), antialias: true);

            if (Shapes.Contains(element.Name)) Fill(canvas, element, style, opacity);
            else
            {
                // The layer lets overlapping children fade as one picture. Fading each child by
                // itself would show one through the other.
                if (opacity < 1) Fade(canvas, opacity);
                foreach (var child in element.Children) Draw(canvas, child, style);
            }
            // Fade may have added a layer on top of the save above, so the canvas goes back to a
            // known depth instead of one step. This is also the moment when a layer is blended
            // into what lies below.
            canvas.RestoreToCount(saved);
        }

        private void Fill(SKCanvas canvas, Element element, Style style, float opacity)
        {
            using var shape = Shape(element, style.FillType);
            // The bounds are those of the bare shape, without its stroke, and they size a gradient
            // for the fill and the stroke alike.
            var bounds = shape.TightBounds;
            using var fill = Paint(element, style.Fill, bounds);
            // Skia draws a stroke of width 0 as a hairline, while in SVG it draws nothing, so no
            // paint is made for it.
            using var stroke = style.StrokeWidth > 0 ? Paint(element, style.Stroke, bounds) : null;

            // The fill and the stroke fade together, as one: where both are drawn, the stroke would show the fill through it.
            if (opacity < 1 && fill is not null && stroke is not null) Fade(canvas, opacity);
            else if (opacity < 1)
            {
                // With a single paint, the opacity can go straight into its alpha, which saves a
                // layer. An opaque colour at opacity 0.5 gets alpha 128. For a gradient, the
                // paint's alpha scales the whole shader.
                foreach (var paint in new[] { fill, stroke }.OfType<SKPaint>())
                    paint.Color = paint.Color.WithAlpha(Alpha(paint.Color.Alpha / 255f * opacity));
            }

            if (fill is not null) canvas.DrawPath(shape, fill);
            if (stroke is null) return;
            stroke.Style = SKPaintStyle.Stroke;
            stroke.StrokeWidth = style.StrokeWidth;
            stroke.StrokeCap = style.Cap;
            stroke.StrokeJoin = style.Join;
            // Lives until the end of the method, so the effect is still there when the path is
            // drawn.
            using var dashes = style.Dashes is { } lengths ? SKPathEffect.CreateDash(lengths, 0) : null;
            stroke.PathEffect = dashes;
            canvas.DrawPath(shape, stroke);
        }

        public void Dispose()
        {
            foreach (var clip in _clips.Values) clip.Dispose();
        }

        /// <summary>
        /// Opens a layer that is blended with this opacity once it is restored. It does not restore
        /// it: that is left to the end of Draw. Only the alpha of the paint matters, not its black.
        /// </summary>
        private static void Fade(SKCanvas canvas, float opacity)
        {
            using var layer = new SKPaint { Color = SKColors.Black.WithAlpha(Alpha(opacity)) };
            canvas.SaveLayer(layer);
        }

        /// <summary>
        /// Builds the outline of a shape, before any transform of its own, and hands the path to
        /// the caller to dispose. Missing measures count as 0 and a path without data is empty,
        /// while data that cannot be parsed is an error.
        /// </summary>
        private SKPath Shape(Element element, SKPathFillType fillType)
        {
            using var shape = new SKPathBuilder { FillType = fillType };
            switch (element.Name)
            {
                case "path":
                    using (var parsed = SKPath.ParseSvgPathData(element["d"] ?? "")
                        ?? throw element.Invalid(path, "d: expected path data")) shape.AddPath(parsed);
                    break;
                case "circle":
                    shape.AddCircle(Number(element, "cx", 0), Number(element, "cy", 0), Number(element, "r", 0));
                    break;
                case "ellipse":
                    var (cx, cy) = (Number(element, "cx", 0), Number(element, "cy", 0));
                    var (rx, ry) = (Number(element, "rx", 0), Number(element, "ry", 0));
                    shape.AddOval(new SKRect(cx - rx, cy - ry, cx + rx, cy + ry));
                    break;
                default:
                    var box = SKRect.Create(Number(element, "x", 0), Number(element, "y", 0),
                        Number(element, "width", 0), Number(element, "height", 0));
                    // One corner radius given stands for both.
                    float cornerX = Number(element, "rx", element["ry"] is null ? 0 : Number(element, "ry", 0));
                    // Taken from the radius before it is cut down to size. With rx 8 on a box 10
                    // wide and 40 high, the corners become 5 across and 8 down; limiting rx first
                    // would make both 5.
                    float cornerY = Number(element, "ry", cornerX);
                    cornerX = Math.Min(cornerX, box.Width / 2);
                    cornerY = Math.Min(cornerY, box.Height / 2);
                    if (cornerX > 0 && cornerY > 0) shape.AddRoundRect(box, cornerX, cornerY);
                    else shape.AddRect(box);
                    break;
            }
            return shape.Detach();
        }

        /// <summary>A paint of the colour or gradient that a fill or stroke names, or null for none.</summary>
        private SKPaint? Paint(Element element, string value, SKRect bounds)
        {
            if (value == "none") return null;
            var paint = new SKPaint { IsAntialias = true };
            if (Reference(value) is not { } id) paint.Color = Color(element, value, 1);
            else
            {
                var gradient = Named(element, id, "radialGradient");
                // Without userSpaceOnUse, gradient measures are fractions of the shape's box. The
                // matrix below scales first and moves afterwards: with a box from 20 and 40 wide,
                // a centre of 0.5 lands at 0.5 * 40 + 20 = 40.
                bool ownUnits = gradient["gradientUnits"] == "userSpaceOnUse";
                var units = ownUnits ? SKMatrix.Identity
                    : SKMatrix.CreateScale(bounds.Width, bounds.Height).PostConcat(SKMatrix.CreateTranslation(bounds.Left, bounds.Top));
                // Left out, the centre and radius are half of the box or of the picture, as SVG has it.
                var half = ownUnits ? size / 2 : new Vector2(0.5f);
                // SVG measures a radius in percent against the diagonal divided by the root of 2.
                // A picture of 300 by 400 has a diagonal of 500, so half of that measure is about
                // 176.8.
                float radius = ownUnits ? size.Length() / MathF.Sqrt(2) / 2 : 0.5f;
                var stops = gradient.Children.Where(child => child.Name == "stop").ToArray();
                // The shader supplies the colours, but the paint's alpha still multiplies them, so
                // it starts opaque. Fill lowers it when the shape has an opacity.
                paint.Color = SKColors.Black;
                using var shader = SKShader.CreateRadialGradient(
                    new SKPoint(Number(gradient, "cx", half.X), Number(gradient, "cy", half.Y)), Number(gradient, "r", radius),
                    [.. stops.Select(stop => Color(stop, stop["stop-color"] ?? "#000", Number(stop, "stop-opacity", 1)))],
                    [.. stops.Select(stop => Offset(stop))], SKShaderTileMode.Clamp, units);
                paint.Shader = shader;
            }
            return paint;
        }

        /// <summary>
        /// Joins the shapes of a clipPath into one path and caches it. The result belongs to the
        /// cache, so callers must not dispose it.
        /// </summary>
        private SKPath Clip(Element element, string value)
        {
            string id = Reference(value) ?? throw element.Invalid(path, $"clip-path: expected url(#NAME), found \"{value}\"");
            if (_clips.TryGetValue(id, out var clip)) return clip;

            clip = new SKPath();
            foreach (var part in Named(element, id, "clipPath").Children)
            {
                if (!Shapes.Contains(part.Name)) throw part.Invalid(path, $"<{part.Name}> cannot clip");
                using var shape = Shape(part, SKPathFillType.Winding);
                if (part["transform"] is { } transform) shape.Transform(Transform(part, transform));
                // Hands the path so far to this pass, which disposes it after its successor is
                // built. The first shape is copied because it, too, is disposed when the pass
                // ends.
                using var joined = clip;
                clip = clip.IsEmpty ? new SKPath(shape)
                    : clip.Op(shape, SKPathOp.Union) ?? throw part.Invalid(path, "the clip's parts cannot be joined");
            }
            return _clips[id] = clip;
        }

        /// <summary>
        /// The kind must match as well as the id: a fill that names a clipPath fails just like one
        /// that names nothing.
        /// </summary>
        private Element Named(Element element, string id, string kind) =>
            _named.GetValueOrDefault(id) is { } named && named.Name == kind ? named
                : throw element.Invalid(path, $"no <{kind}> is named \"{id}\"");

        /// <summary>
        /// Fill and stroke are kept as written and are read when a shape is painted. A bad colour
        /// on a group is therefore reported at the line of the shape that inherits it, and not at
        /// all if no shape uses it.
        /// </summary>
        private Style StyleOf(Element element, Style inherited) => inherited with
        {
            Fill = element["fill"] ?? inherited.Fill,
            Stroke = element["stroke"] ?? inherited.Stroke,
            StrokeWidth = Number(element, "stroke-width", inherited.StrokeWidth),
            Cap = Keyword(element, "stroke-linecap", Caps, inherited.Cap, "cap"),
            Join = Keyword(element, "stroke-linejoin", Joins, inherited.Join, "join"),
            Dashes = element["stroke-dasharray"] switch
            {
                null => inherited.Dashes,
                "none" => null,
                var list => Dashes(element, list),
            },
            FillType = Keyword(element, "fill-rule", FillRules, inherited.FillType, "rule"),
        };

        /// <summary>
        /// Words must match exactly, case included. A missing attribute inherits, but an unknown
        /// word is an error and does not fall back.
        /// </summary>
        private T Keyword<T>(Element element, string attribute, FrozenDictionary<string, T> words, T inherited, string kind) =>
            element[attribute] switch
            {
                null => inherited,
                var word when words.TryGetValue(word, out var value) => value,
                var other => throw element.Invalid(path, $"{attribute}: \"{other}\" is not a {kind}"),
            };

        private float[] Dashes(Element element, string list)
        {
            // Skia takes dashes as pairs of drawn and skipped lengths. A list of 5, 3, 2 becomes
            // 5, 3, 2, 5, 3, 2.
            float[] lengths = Numbers(element, "stroke-dasharray", list);
            // An odd list is repeated to make it even, as SVG says.
            return lengths.Length % 2 == 0 ? lengths : [.. lengths, .. lengths];
        }

        /// <summary>
        /// Reads a list of transforms into one matrix. Splitting at the closing bracket leaves
        /// steps such as "translate(10,0", each of which is split again at the opening one.
        /// </summary>
        private SKMatrix Transform(Element element, string list)
        {
            var matrix = SKMatrix.Identity;
            foreach (var step in list.Split(')', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
            {
                string[] parts = step.Split('(', 2, StringSplitOptions.TrimEntries);
                float[] n = parts.Length == 2 ? Numbers(element, "transform", parts[1]) : [];
                // The name and the count of numbers are matched together, so a rotate with two
                // numbers is refused. SVG lists a matrix by columns and SKMatrix takes it by rows,
                // hence the mixed order of the indices.
                var next = (parts[0].TrimStart(','), n.Length) switch
                {
                    ("translate", 1 or 2) => SKMatrix.CreateTranslation(n[0], n.Length == 2 ? n[1] : 0),
                    ("scale", 1 or 2) => SKMatrix.CreateScale(n[0], n.Length == 2 ? n[1] : n[0]),
                    ("rotate", 1) => SKMatrix.CreateRotationDegrees(n[0]),
                    ("rotate", 3) => SKMatrix.CreateRotationDegrees(n[0], n[1], n[2]),
                    ("matrix", 6) => new SKMatrix(n[0], n[2], n[4], n[1], n[3], n[5], 0, 0, 1),
                    _ => throw element.Invalid(path, $"transform: \"{step})\" is not a transform"),
                };
                // The last transform in the list acts on a point first. Under "translate(10,0)
                // scale(2)", x = 3 becomes 6 and then 16; joined the other way round it would be
                // 26.
                matrix = matrix.PreConcat(next);
            }
            return matrix;
        }

        private SKColor Color(Element element, string value, float opacity)
        {
            string hex = value.StartsWith('#') ? value[1..] : "";
            // Each digit is doubled, so #f80 becomes ff8800. A value without the leading # was
            // emptied above and fails the length test, which is how colour names are refused.
            if (hex.Length == 3) hex = string.Concat(hex.Select(digit => $"{digit}{digit}"));
            if (hex.Length != 6 || !uint.TryParse(hex, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out uint rgb))
                throw element.Invalid(path, $"\"{value}\" is not a colour: expected #RGB or #RRGGBB");
            // The shift binds before the or, which puts the alpha in the top byte: ff8800 at
            // opacity 1 becomes ffff8800.
            return new SKColor(rgb | (uint)Alpha(opacity) << 24);
        }

        private float Offset(Element stop)
        {
            string value = stop["offset"] ?? "0";
            // A percentage is read without its sign, so 25% gives 0.25. Values beyond the ends are
            // moved to 0 or 1.
            return Math.Clamp(value.EndsWith('%') ? Parse(stop, "offset", value[..^1]) / 100 : Parse(stop, "offset", value), 0, 1);
        }

        /// <summary>
        /// The fallback stands in for a missing attribute alone. One that is present but
        /// unreadable, even if empty, is an error.
        /// </summary>
        private float Number(Element element, string attribute, float fallback) =>
            element[attribute] is { } value ? Parse(element, attribute, value) : fallback;

        private float[] Numbers(Element element, string attribute, string list) =>
            [.. list.Split([' ', ','], StringSplitOptions.RemoveEmptyEntries).Select(value => Parse(element, attribute, value))];

        /// <summary>
        /// The invariant culture keeps the point as the decimal mark on any system. NaN, Infinity
        /// and numbers too large for a float, such as 1e99, would pass the parse, so the finite
        /// test turns them away.
        /// </summary>
        private float Parse(Element element, string attribute, string value) =>
            float.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out float number) && float.IsFinite(number)
                ? number
                : throw element.Invalid(path, $"{attribute}: \"{value}\" is not a number");

        /// <summary>
        /// Takes the id out of a reference: "url(#a1)" gives "a1". Null tells Paint to read the
        /// value as a colour and Clip to report an error.
        /// </summary>
        private static string? Reference(string value) =>
            value.StartsWith("url(#", StringComparison.Ordinal) && value.EndsWith(')') ? value[5..^1] : null;

        /// <summary>
        /// Clamping comes first because a cast to byte would not hold a value outside 0 to 255, and
        /// opacities in a file are not limited to 0 to 1.
        /// </summary>
        private static byte Alpha(float opacity) => (byte)MathF.Round(Math.Clamp(opacity, 0, 1) * 255);
    }
}
