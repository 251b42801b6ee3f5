/*
 * Checks text layout through what a label reports (its size, caret positions and links) and, in
 * the last test, through the drawn pixels. Sizes are compared between labels or with a box, so
 * that the tests do not hold exact glyph widths.
 */
namespace Vantoria.Engine.Tests;

public class TextTests
{
    private static readonly TextLook Look = new(20);

    /// <summary>
    /// The tag inside the Arabic word must not stop its letters from joining, which would change
    /// the width. In the last row the unknown tags, the bad values and the lone bracket all stay as
    /// text.
    /// </summary>
    [Theory]
    [InlineData("AVA<alpha=#00>TAR", "AVATAR")]
    [InlineData("الإع<alpha=#00>داد<alpha=#FF>ات", "الإعدادات")]
    [InlineData("<color=#f0505f><u>red</u></color> <link=\"a\">link</link><alpha=.9f>!", "red link!")]
    [InlineData("<size=50%><b></b></size>after", "after")]
    [InlineData("a <i>b</i> <size=big> <alpha=2> <", "a <i>b</i> <size=big> <alpha=2> <")]
    public void Tags_take_no_room_and_leave_shaping_alone_while_unknown_ones_show(string marked, string plain) =>
        Assert.Equal(new TextRenderer(plain, Look) { RichText = false }.RenderedSize, new TextRenderer(marked, Look).RenderedSize);

    [Theory]
    [InlineData("Earn 514 more points to earn a Rare Token", 120, 0)]
    [InlineData("Earn 514 more points to earn a Rare Token", 120, 40)]
    [InlineData("Datenschutzeinstellungen", 120, 100)]
    public void Auto_size_fits_the_box_without_breaking_a_word(string text, float width, float height)
    {
        var label = new TextRenderer(text, Look) { Box = new Vector2(width, height), AutoSize = true };

        Assert.InRange(label.RenderedSize.X, width * 0.7f, width);
        Assert.InRange(label.RenderedSize.Y, 5, 44);
        // The first and last letter of the first word must share a line: for "Earn" these are
        // carets 0 and 3.
        Assert.Equal(label.CaretPosition(0).Y, label.CaretPosition(text.Split(' ')[0].Length - 1).Y);
    }

    [Fact]
    public void A_link_is_found_on_both_of_its_lines_and_nowhere_else()
    {
        const string Text = "Please read <link=\"terms\">our long terms</link> first";
        var label = new TextRenderer(Text, Look) { Box = new Vector2(170, 0) };
        // Positions count in the marked text. The last match is taken because "terms" also stands
        // in the tag, and one further on lies inside the word.
        Vector2 On(string word) => label.CaretPosition(Text.LastIndexOf(word, StringComparison.Ordinal) + 1);

        // Makes sure that the box really breaks the link over two lines, or the next assert would
        // prove less.
        Assert.NotEqual(On("our").Y, On("terms").Y);
        Assert.Equal([null, "terms", "terms", null], new[] { "read", "our", "terms", "first" }.Select(word => label.LinkAt(On(word))));
    }

    [Fact]
    public void Capitals_sit_in_the_middle_and_a_still_label_is_not_drawn_again()
    {
        var label = new TextRenderer("HOH", new TextLook(100));
        using var host = HeadlessHost.With(new Node("Canvas", label) { IsCanvas = true });
        using var picture = host.Screenshot();

        // The middle column runs through the O, so the first and last bright rows are its top and
        // bottom.
        int[] rows = [.. Enumerable.Range(0, picture.Height).Where(y => picture.GetPixel(picture.Width / 2, y).Red > 128)];
        // The 1 is added because a row covers a whole pixel: rows 440 and 519 would centre on 480.
        Assert.InRange((rows[0] + rows[^1] + 1) / 2f, 479, 481);
        Assert.False(host.FrameChanged());
        label.Text = "OHO";
        Assert.True(host.FrameChanged());
    }
}
