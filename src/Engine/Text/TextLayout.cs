/*
 * Computes the positions of glyphs, cells and carets once, in the constructor, for TextRenderer to
 * draw and query. The text is parsed and shaped a single time at FontFace.Em; Wrap then breaks
 * lines, repeatedly if the text must shrink, and Place converts the result to local units with y
 * growing upward. Lines, runs, clusters and carets all index the parsed characters, not the source
 * string; OffsetOf maps back. A changed request needs a new layout.
 */
using System.Runtime.InteropServices;
using Topten.RichTextKit;

namespace Vantoria.Engine;

/// <summary>Everything that decides where the glyphs of a text go.</summary>
internal readonly record struct TextRequest(
    string Text, TextLook Look, TextAlignment Alignment, Vector2 Box, bool AutoSize, bool RichText, bool RightToLeft);

/// <summary>A text shaped, wrapped and aligned, in the local units of its renderer.</summary>
internal sealed class TextLayout
{
    /// <summary>In ems. Capitals stand in the middle of a line, whichever fonts it uses.</summary>
    public const float LineHeight = 1.25f, CapHeight = 0.705f, SpriteSize = 1.1f;

    /// <summary>
    /// The loop tests before it steps, so the em can end just under the limit: after 32 steps it is
    /// about 0.194 of the asked size. That size is kept even if the text still does not fit.
    /// </summary>
    private const float ShrinkStep = 0.95f, MinShrink = 0.2f;

    private readonly List<MarkedCharacter> _text;
    private readonly TextRequest _request;

    /// <summary>The em after shrinking to fit.</summary>
    private readonly float _em;

    public TextLayout(TextRequest request)
    {
        (_request, _text, _em) = (request, Markup.Parse(request.Text, request.RichText), request.Look.Size);
        Carets = new Vector2[_text.Count + 1];
        var block = Shape();
        Wrap(block);
        while (request.AutoSize && _em > request.Look.Size * MinShrink && !Fits(block))
        {
            // Steps, not an exact fit, so that labels share their glyphs' pictures.
            _em *= ShrinkStep;
            // No reshaping is needed: a smaller em only makes the box wider in points, so just the
            // line breaks can change.
            Wrap(block);
        }
        Place(block);
    }

    public Vector2 Size { get; private set; }

    public List<Glyph> Glyphs { get; } = [];

    /// <summary>Characters that are more than a glyph: sprites, links and underlined ones.</summary>
    public List<Cell> Cells { get; } = [];

    /// <summary>The middle of the caret before each character, and after the last.</summary>
    public Vector2[] Carets { get; }

    public int OffsetOf(int caret) => caret < _text.Count ? _text[caret].Offset : _request.Text.Length;

    /// <summary>
    /// Shaping works in points with 256 to the em, so an em of 32 gives 0.125 units per point.
    /// </summary>
    private float UnitsPerPoint => _em / FontFace.Em;

    private TextBlock Shape()
    {
        var block = new TextBlock
        {
            FontMapper = FontLibrary.Mapper,
            Alignment = Topten.RichTextKit.TextAlignment.Left,
            BaseDirection = _request.RightToLeft ? TextDirection.RTL : TextDirection.Auto,
        };

        // Only the face and the size part runs, so colours and alpha leave joining and kerning alone.
        var faces = FontLibrary.Choose(_text, _request.Look.Weight, Fonts.Han);
        int[] codes = [.. _text.Select(character => character.CodePoint)];
        // Each pass either extends the run or closes it at end. With faces A A B it adds
        // characters 0 to 1, then character 2 when end reaches the length. Empty text adds no run.
        for (int start = 0, end = 1; start < codes.Length; end++)
        {
            if (end < codes.Length && faces[end] == faces[start] && PointSize(end) == PointSize(start)) continue;
            block.AddText(new Topten.RichTextKit.Utils.Slice<int>(codes, start, end - start),
                new Style { FontFamily = faces[start].File, FontSize = PointSize(start) });
            start = end;
        }
        return block;

        float PointSize(int i) =>
            FontFace.Em * _text[i].Marks.Scale * (_text[i].Sprite is null ? 1 : SpriteSize / faces[i].Advance(Markup.SpriteStandIn));
    }

    private void Wrap(TextBlock block)
    {
        // With auto size and no box height, nothing but the width limits the text, so it shrinks
        // on one line instead of wrapping.
        bool oneLine = _request.Box.X <= 0 || _request is { AutoSize: true, Box.Y: <= 0 };
        block.MaxWidth = oneLine ? null : _request.Box.X / UnitsPerPoint;
        var size = Vector2.Zero;
        foreach (var line in block.Lines) size = new Vector2(Math.Max(size.X, Extent(line).Width), size.Y + Pitch(LineEm(line)));
        Size = size;
    }

    /// <summary>
    /// Width has a 0.1% tolerance for rounding. Height leaves out the quarter em that a line adds
    /// around its text: one unscaled line at em 32 and spacing 1 is 40 high but fits a box of 32. A
    /// line break inside a word also counts as not fitting.
    /// </summary>
    private bool Fits(TextBlock block) =>
        (_request.Box.X <= 0 || Size.X <= _request.Box.X * 1.001f)
        && (_request.Box.Y <= 0 || Size.Y - _em * (LineHeight - 1) <= _request.Box.Y)
        && !block.Lines.Any(line => line.End < _text.Count && IsInWord(line.End - 1) && IsInWord(line.End));

    // East Asian text may break between any two letters.
    private bool IsInWord(int index) => _text[index].CodePoint is < 0x2E80 and var code && char.IsLetterOrDigit((char)code);

    private float Pitch(float em) => em * LineHeight * _request.Look.LineSpacing;

    /// <summary>
    /// The largest scale on the line sets its height, so a line of only small text takes less room.
    /// </summary>
    private float LineEm(TextLine line)
    {
        float scale = 0;
        foreach (var character in CollectionsMarshal.AsSpan(_text)[line.Start..line.End])
            scale = Math.Max(scale, character.Marks.Scale);
        return _em * scale;
    }

    /// <summary>
    /// Runs that are not Normal, such as trailing spaces, are left out so that they do not shift
    /// the alignment. A line without any normal run gives zeros.
    /// </summary>
    private (float Left, float Width) Extent(TextLine line)
    {
        var (left, right) = (float.MaxValue, float.MinValue);
        foreach (var run in line.Runs)
        {
            if (run.RunKind != FontRunKind.Normal) continue;
            (left, right) = (Math.Min(left, run.XCoord), Math.Max(right, run.XCoord + run.Width));
        }
        return left > right ? default : (left * UnitsPerPoint, (right - left) * UnitsPerPoint);
    }

    private void Place(TextBlock block)
    {
        // The alignments form a three by three grid read row by row. Right is 5, which gives
        // across 1 and down 0.5.
        var (across, down) = ((int)_request.Alignment % 3 / 2f, (int)_request.Alignment / 3 / 2f);
        float anchor = (across - 0.5f) * _request.Box.X;
        // In a box 100 high, text 40 high starts at 50, 20 or -10 for top, middle or bottom.
        float top = (0.5f - down) * _request.Box.Y + down * Size.Y;
        foreach (var line in block.Lines)
        {
            var (left, width) = Extent(line);
            float em = LineEm(line), middle = top - Pitch(em) / 2;
            foreach (var run in line.Runs) Place(run, anchor - across * width - left, middle, middle - em * CapHeight / 2);
            top -= Pitch(em);
        }
        // Empty text has no run to set its caret. After a final newline the last caret belongs on
        // the line below, so it overrides the one set by the run.
        if (_text.Count == 0) Carets[0] = new Vector2(anchor, top + (down - 0.5f) * Pitch(_em));
        else if (_text[^1].CodePoint == '\n') Carets[^1] = new Vector2(anchor, top - Pitch(_em) / 2);
    }

    private void Place(FontRun run, float shift, float middle, float baseline)
    {
        var face = FontLibrary.Face(run.Style.FontFamily);
        float outline = _request.Look.OutlineWidth;
        for (int i = 0; i < run.Glyphs.Length; i++)
        {
            var character = _text[run.Clusters[i]];
            if (character.Sprite is not null || FontLibrary.IsInvisible(character.CodePoint)) continue;
            // A glyph without ink, such as a space, is null here. Ink does not depend on the
            // outline, so the outlined glyph below cannot be null.
            if (face.Glyph(run.Glyphs[i]) is not { } fill) continue;

            var point = run.GlyphPositions[i];
            // Removes the line's own baseline from the glyph's y, which grows downward, leaving
            // only its lift above the baseline.
            float raised = run.Line.YCoord + run.Line.BaseLine - point.Y;
            var position = new Vector2(shift + point.X * UnitsPerPoint, baseline + raised * UnitsPerPoint);
            Glyphs.Add(new Glyph(fill, face.Glyph(run.Glyphs[i], outline)!, position, _em * character.Marks.Scale, character.Marks));
        }

        for (int i = run.Start; i < run.End; i++)
        {
            float from = shift + run.GetXCoordOfCodePointIndex(i) * UnitsPerPoint;
            float to = shift + run.GetXCoordOfCodePointIndex(i + 1) * UnitsPerPoint;
            Carets[i] = new Vector2(from, middle);
            // Other carets come from the character that follows them; the last has none and uses
            // this character's far edge.
            if (i == _text.Count - 1) Carets[i + 1] = new Vector2(to, middle);

            if (run.RunKind == FontRunKind.Normal) AddCell(_text[i], from, to, baseline);
        }
    }

    private void AddCell(MarkedCharacter character, float from, float to, float baseline)
    {
        var (_, _, marks, sprite) = character;
        if (sprite is null && marks is { Link: null, Underline: false }) return;

        float em = _em * marks.Scale;
        // In right-to-left runs to lies left of from, hence the absolute width.
        var size = new Vector2(Math.Abs(to - from), em * LineHeight);
        var area = Rect.Centered(size, new Vector2((from + to) / 2, baseline + em * CapHeight / 2));

        // Neighbours on a line become one cell, so that an underline has no seams.
        if (sprite is null && Cells is [.., { Sprite: null } last] && last.Marks == marks
            && last.Area.Min.Y == area.Min.Y && last.Area.Grown(em / 100).Overlaps(area))
        {
            // Taking the minimum and maximum also joins a neighbour that lies to the left, as in
            // right-to-left text.
            Cells[^1] = last with { Area = new Rect(Vector2.Min(last.Area.Min, area.Min), Vector2.Max(last.Area.Max, area.Max)) };
        }
        else
        {
            Cells.Add(new Cell(area, em, marks, sprite));
        }
    }

    internal readonly record struct Glyph(Sprite Fill, Sprite Outline, Vector2 Position, float Em, Marks Marks);

    /// <summary>
    /// Sprite is the number from the tag, not checked against the available sprites here; the
    /// renderer skips one past the end of its list.
    /// </summary>
    internal readonly record struct Cell(Rect Area, float Em, Marks Marks, int? Sprite);
}
