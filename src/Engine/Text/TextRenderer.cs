namespace Vantoria.Engine;

/// <summary>Draws shaped text, a cached sprite to a glyph. It is laid out only when it is drawn or measured.</summary>
public sealed class TextRenderer(string text, TextLook look) : Renderer
{
    /// <summary>In ems; the depth is measured from the middle of the capitals.</summary>
    private const float UnderlineDepth = 0.5f, UnderlineThickness = 0.08f;

    private TextRequest _laidOut;

    public string Text { get; set => SetDrawn(ref field, value); } = text;

    public TextLook Look { get; set => SetDrawn(ref field, value); } = look;

    /// <summary>Where the text sits in <see cref="Box"/>; with no box, which side of the text sits on the node.</summary>
    public TextAlignment Alignment { get; set => SetDrawn(ref field, value); } = TextAlignment.Center;

    /// <summary>Centred on the node. Lines wrap at its width, unless that is 0.</summary>
    public Vector2 Box { get; set => SetDrawn(ref field, value); }

    /// <summary>Shrinks the text until it fits <see cref="Box"/>. In a box of no height it does not wrap.</summary>
    public bool AutoSize { get; set => SetDrawn(ref field, value); }

    /// <summary>Whether the tags alpha, size, b, u, color, link and sprite are read.</summary>
    public bool RichText { get; set => SetDrawn(ref field, value); } = true;

    /// <summary>Makes paragraphs run from the right even when they do not begin with a right-to-left letter.</summary>
    public bool RightToLeft { get; set => SetDrawn(ref field, value); }

    public IReadOnlyList<Sprite> InlineSprites { get; set => SetDrawn(ref field, value); } = [];

    public Vector2 RenderedSize => Layout.Size;

    protected internal override bool IsBlank => string.IsNullOrEmpty(Text) || Color.A <= 0;

    private TextLayout Layout
    {
        get
        {
            var request = new TextRequest(Text ?? "", Look, Alignment, Box, AutoSize, RichText, RightToLeft);
            if (field is null || request != _laidOut) (field, _laidOut) = (new TextLayout(request), request);
            return field;
        }
    }

    /// <summary>The id of the link under a point.</summary>
    public string? LinkAt(Vector2 localPoint) =>
        Layout.Cells.Find(cell => cell.Marks.Link is not null && cell.Area.Contains(localPoint)).Marks?.Link;

    /// <summary>The middle of a caret that stands before this index of <see cref="Text"/>.</summary>
    public Vector2 CaretPosition(int index)
    {
        var layout = Layout;
        int caret = 0;
        while (caret < layout.Carets.Length - 1 && layout.OffsetOf(caret) < index) caret++;
        return layout.Carets[caret];
    }

    /// <summary>The index of <see cref="Text"/> whose caret is nearest to a point, on the nearest line.</summary>
    public int IndexAt(Vector2 localPoint)
    {
        var layout = Layout;
        return layout.OffsetOf(layout.Carets.Index()
            .MinBy(caret => (Math.Abs(caret.Item.Y - localPoint.Y), Math.Abs(caret.Item.X - localPoint.X))).Index);
    }

    protected internal override void Draw(Painter painter)
    {
        var layout = Layout;
        if (Look.Drop > 0) DrawOutlines(painter, layout, Look.Drop);
        if (Look.OutlineWidth > 0) DrawOutlines(painter, layout, 0);

        var (top, bottom) = (TopColor, BottomColor);
        foreach (var glyph in layout.Glyphs)
        {
            painter.Sprite(glyph.Fill, Maths.Placement(glyph.Position, 0, new Vector2(glyph.Em)),
                Tint(top, glyph.Marks), Tint(bottom, glyph.Marks), PixelSnap.Vertical);
        }
        foreach (var cell in layout.Cells) DrawCell(painter, cell);
    }

    private static Color Tint(Color color, Marks marks) =>
        marks.Color is { } own ? own.WithAlpha(own.A * color.A * marks.Alpha) : color.WithAlpha(color.A * marks.Alpha);

    private void DrawOutlines(Painter painter, TextLayout layout, float drop)
    {
        foreach (var glyph in layout.Glyphs)
        {
            // Outlines overlap each other and show through a fading fill, so they fade faster.
            float alpha = Color.A * glyph.Marks.Alpha;
            var placement = Maths.Placement(glyph.Position - new Vector2(0, drop * glyph.Em), 0, new Vector2(glyph.Em));
            var color = Look.OutlineColor.WithAlpha(Look.OutlineColor.A * alpha * alpha);
            painter.Sprite(glyph.Outline, placement, color, PixelSnap.Vertical);
        }
    }

    private void DrawCell(Painter painter, TextLayout.Cell cell)
    {
        if (cell.Sprite is { } index && index < InlineSprites.Count)
        {
            var sprite = InlineSprites[index];
            float scale = cell.Em * TextLayout.SpriteSize / Math.Max(sprite.Size.X, sprite.Size.Y);
            painter.Sprite(sprite, Maths.Placement(cell.Area.Center - sprite.Bounds.Center * scale, 0, new Vector2(scale)),
                Color.White.WithAlpha(Color.A * cell.Marks.Alpha));
        }
        if (cell.Marks.Underline)
        {
            var middle = cell.Area.Center - new Vector2(0, cell.Em * UnderlineDepth);
            var line = Rect.Centered(cell.Area.Size with { Y = cell.Em * UnderlineThickness }, middle);
            var color = Tint(BottomColor, cell.Marks);
            painter.Stretched(Shapes.RoundedRect(UnderlineThickness / 2), line, cell.Em, color, color);
        }
    }
}
