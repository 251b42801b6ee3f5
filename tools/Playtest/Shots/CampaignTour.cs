/*
 * Enters the levels one by one, shrinks a screenshot of each board to a captioned tile, and lays
 * the tiles out on sheets. Play keeps all tiles in one list: the end of it makes the sheet of the
 * track just finished, and the whole list makes the campaign sheet. Tile and SaveSheet share the
 * tile measures, so a change to these alters both.
 */
using SkiaSharp;
using Vantoria.Game;

namespace Vantoria.Playtest;

/// <summary>A contact sheet of every level as it is dealt, and a larger one of each track.</summary>
internal sealed class CampaignTour : Tour
{
    private const int TileWidth = 300, TileHeight = 366, CaptionHeight = 44;
    private const string CaptionFont = "content/packages/fonts/Nunito_800ExtraBold.ttf";

    private static SKSamplingOptions Smooth => new(SKFilterMode.Linear, SKMipmapMode.Linear);

    protected override void Play()
    {
        var game = Start();
        List<SKImage> tiles = [];
        foreach (var (number, track) in LevelFile.ListTracks().Index())
        {
            foreach (var level in track.Puzzles)
            {
                // One tile is added per level, so the count so far is also the index of the next
                // level. This holds only while the tracks list their levels in campaign order.
                game.EnterLevel(tiles.Count);
                TestGame.Balloons.PopBalloonForNothing();
                for (int step = 0; step < 4; step++) game.Step(Time.MaxStep);
                // The name is cut after its first hyphen; one without a hyphen stays whole.
                tiles.Add(Tile(game, $"{tiles.Count + 1}  {level.PuzzleName.Split('-', 2)[^1]}",
                    $"{level.PuzzleData.Difficulty}, {PuzzleManager.MovesStart} moves"));
            }
            SaveSheet($"campaign-track-{number + 1:00}", tiles[^track.Puzzles.Count..], columns: 6, scale: 1);
        }
        // Uses the tiles of all tracks again, so they can only be disposed of after this.
        SaveSheet("campaign", tiles, columns: 15, scale: 0.6f);
        tiles.ForEach(tile => tile.Dispose());
    }

    /// <summary>
    /// The caller owns the returned image, which outlives the surface it was drawn on.
    /// </summary>
    private static SKImage Tile(TestGame game, params string[] caption)
    {
        var center = GridExtensions.GetGlobalGridPosition((GridExtensions.Width / 2, GridExtensions.Height / 2));
        var reach = BoardScene.OuterSize / 2 * GridExtensions.GridTransform.WorldScale;
        var a = Screen.ToWindow(Camera.Main.WorldToScreen(center - reach));
        var b = Screen.ToWindow(Camera.Main.WorldToScreen(center + reach));
        // Standardized puts the edges in order, whichever way the vertical axis runs between world
        // and window.
        var board = new SKRect(a.X, a.Y, b.X, b.Y).Standardized;

        using var window = game.Screenshot();
        using var picture = SKImage.FromBitmap(window);
        using var surface = SKSurface.Create(new SKImageInfo(TileWidth, TileHeight + CaptionHeight));
        surface.Canvas.Clear(SKColors.White);
        surface.Canvas.DrawImage(picture, board, SKRect.Create(TileWidth, TileHeight), Smooth);

        using var typeface = SKTypeface.FromFile(Path.Combine(AppContext.BaseDirectory, CaptionFont));
        using var font = new SKFont(typeface, 18);
        using var ink = new SKPaint { IsAntialias = true };
        // With font size 18 the two baselines lie at 384 and 402, inside the tile's full height of
        // 410. A third line would fall off the end.
        foreach (var (line, text) in caption.Index())
            surface.Canvas.DrawText(text, TileWidth / 2, TileHeight + (line + 1) * font.Size, SKTextAlign.Center, font, ink);
        return surface.Snapshot();
    }

    private void SaveSheet(string name, List<SKImage> tiles, int columns, float scale)
    {
        var size = new SKSizeI((int)(TileWidth * scale), (int)((TileHeight + CaptionHeight) * scale));
        // The division rounds up so that a part-filled last row has room: 31 tiles in 15 columns
        // give 45 / 15 = 3 rows.
        using var sheet = new SKBitmap(columns * size.Width, (tiles.Count + columns - 1) / columns * size.Height);
        using var canvas = new SKCanvas(sheet);
        canvas.Clear(SKColors.White);
        foreach (var (index, tile) in tiles.Index())
        {
            var corner = new SKPoint(index % columns * size.Width, index / columns * size.Height);
            canvas.DrawImage(tile, SKRect.Create(corner, size), Smooth);
        }
        Save(name, sheet);
    }
}
