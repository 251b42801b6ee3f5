/*
 * Checks the icon data of the three tile sets as a whole, and the parser that reads icon lists.
 * AllIcons joins the sets, so one rule runs over every record. Cover paints a layer into a small
 * bitmap and returns the pixels it covers, from which size and coloured area are worked out. The
 * parser test hands over its text directly and reads the exception's message.
 */
using SkiaSharp;

namespace Vantoria.Game.Tests;

public sealed class IconTests
{
    private static IEnumerable<TileIconData> AllIcons =>
        [.. TileSets.Main.AllData, .. TileSets.Bonus.AllData, .. TileSets.States.AllData];

    [Fact]
    public void The_sets_are_complete_and_no_two_icons_share_a_record()
    {
        Assert.Equal((280, 14, 50), (TileSets.Main.Count, TileSets.Bonus.Count, TileSets.States.Count));
        Assert.Distinct(AllIcons.Select(icon => icon.UnlockKey));
        // Main is cut into pages of 70, so 280 icons make four pages, and Bonus follows as a
        // fifth. Each page must hold four different rarities.
        Assert.All(TileSets.Main.AllData.Chunk(70).Append([.. TileSets.Bonus.AllData]),
            page => Assert.Equal(4, page.DistinctBy(icon => icon.Rarity).Count()));
    }

    [Fact]
    public void Every_icon_fills_its_cell_and_carries_its_colour() => Assert.All(AllIcons, icon =>
    {
        var (outline, fill, accent) = (Cover(icon.TileIcon.Outline!), Cover(icon.TileIcon.FillFlat!), Cover(icon.TileIcon.Accent!));
        int span = Math.Max(outline.Max(p => p.X) - outline.Min(p => p.X), outline.Max(p => p.Y) - outline.Min(p => p.Y));
        // Fill pixels that the accent also covers do not count, so a large fill hidden under its
        // accent still fails.
        int coloured = fill.Except(accent).Count();

        Assert.True(span is > 70 and < 98, $"{icon.KeyName} is {span} wide");
        Assert.True(coloured > 300 && coloured > fill.Count / 4, $"{icon.KeyName} shows {coloured} of {fill.Count} in colour");
    });

    [Theory]
    [InlineData("cat | Cat | Common", "expected drawing")]
    [InlineData("yeti | Yeti | Common | tone", "no drawing \"yeti\"")]
    [InlineData("cat | Puppy | Common | tone", "\"Puppy\" is taken")]
    [InlineData("cat | Cat | 7 | tone", "not one of Common")]
    public void A_faulty_list_is_refused_by_line(string line, string reason)
    {
        // The heading and the sound dog line come first, so the faulty line is the third. The dog
        // also takes the name Puppy for the duplicate case.
        var error =
            Assert.Throws<ContentException>(() => IconList.Parse("icons/pets.txt", $"# Pets\ndog | Puppy | Rare | swap\n{line}"));
        Assert.StartsWith("content/icons/pets.txt: line 3", error.Message);
        Assert.Contains(reason, error.Message);
    }

    /// <summary>The pixels that a layer covers at 100 to the unit.</summary>
    private static List<(int X, int Y)> Cover(Sprite layer)
    {
        using var bitmap = new SKBitmap(new SKImageInfo(100, 100, SKColorType.Alpha8));
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear();
        canvas.Translate(50, 50);
        canvas.Scale(100);
        layer.Paint(canvas);
        // Alpha8 stores one byte per pixel, so in this 100-wide bitmap byte 250 is the pixel at x
        // 50, y 2. Above 127 means at least half covered.
        return [.. bitmap.Bytes.Index().Where(pixel => pixel.Item > 127).Select(pixel => (pixel.Index % 100, pixel.Index / 100))];
    }
}
