using SkiaSharp;

namespace Vantoria.Game;

/// <summary>
/// The frame under the pieces, which takes the shape of the level: a drop edge, an outline, paper and chequered cells.
/// </summary>
public static class BoardFrame
{
    private const int InkLayer = 0, PaperLayer = 1, CellLayer = 2;
    private const float CornerRadius = 0.34f, CellSize = 0.93f, CellRadius = 0.17f, DropEdge = 0.14f;

    // One colour for each theme. The dark themes' cells stay light enough for the gems' ink outlines to read.
    private static readonly Color[] Inks = [Ui.Ink, Color.Hex(0x120e20), Ui.Ink, Color.Hex(0x061420)];
    private static readonly Color[] Papers = [Color.Hex(0xfaf3e0), Color.Hex(0x5c5194), Color.Hex(0xf6fbee), Color.Hex(0x2c6f88)];
    private static readonly Color[] Cells = [Color.Hex(0xe8dcc0), Color.Hex(0x9388c9), Color.Hex(0xd2e6cc), Color.Hex(0x64a9bf)];

    public static RuleTile Tile { get; } = new(Paint);

    public static Node Build() => new("Frame",
        Map("Drop edge", InkLayer, Inks).At(0, -DropEdge),
        Map("Outline", InkLayer, Inks),
        Map("Paper", PaperLayer, Papers),
        Map("Cells", CellLayer, Cells));

    private static Node Map(string name, int layer, Color[] colors) =>
        new(name, new Tilemap { Layer = layer, EdgesOnly = layer == InkLayer }.Keep(out var map),
            new PaletteSetterTilemap(map, colors));

    private static void Paint(SKCanvas canvas, int layer, TileCorners filled, bool isOdd)
    {
        if (layer == CellLayer)
        {
            foreach (var (_, center) in RuleTile.Cells(filled))
            {
                using var tint = Shapes.Fill(Color.White.WithAlpha(center.X * center.Y > 0 == isOdd ? 1 : 0.62f));
                canvas.DrawRoundRect(center.X - CellSize / 2, center.Y - CellSize / 2,
                    CellSize, CellSize, CellRadius, CellRadius, tint);
            }
            return;
        }

        using var shape = RuleTile.Outline(filled, GridManager.FrameMargin, CornerRadius);
        using var fill = Shapes.Fill(Color.White);
        canvas.DrawPath(shape, fill);
        if (layer != InkLayer) return;
        using var stroke = Shapes.Stroke(Color.White, 2 * Ui.Outline);
        canvas.DrawPath(shape, stroke);
    }
}
