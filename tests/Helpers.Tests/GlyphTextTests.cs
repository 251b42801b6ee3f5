/*
 * Checks where a text display puts its glyphs, by reading the x positions of the sprite renderers
 * that are switched on. The display starts with "BBB" and is then given the text under test, so
 * glyphs left over from the longer or different first text would show up in the result.
 */
using HUX.EngineHelpers.CustomFonts;
using static HUX.EngineHelpers.CustomFonts.CustomFontDisplay;

namespace Vantoria.Helpers.Tests;

public class GlyphTextTests
{
    [Theory]
    [InlineData("A B", Alignment.Left, "0.2 1.6")]
    [InlineData("A B", Alignment.Center, "-0.7 0.7")]
    [InlineData("AK", Alignment.Right, "-3.6 -2.2")]
    [InlineData("AAAA", Alignment.Left, "0.2 0.6 1.0 1.4")]
    [InlineData("    ", Alignment.Left, "")]
    public void Glyphs_stand_in_a_row(string text, Alignment alignment, string positions)
    {
        // At size 2 each glyph has 0.1 * 2 = 0.2 on either side, and a space takes 0.5 * 2 = 1. K
        // adds 0.5 before and 1 after, so it takes 1.2 and 2.2. "AK" is thus 3.8 wide and, ending
        // at 0, stands at -3.6 and -2.2.
        var font = new CustomFont(
            [new('A', new(Shapes.Circle)), new('B', new(Shapes.Circle)), new('K', new(Shapes.Circle, 0.5f, 1))], 0.1f, 0.5f);
        // MaxCharacters does not cut a text off: "AAAA" shows four glyphs with a limit of 3.
        var display = new CustomFontDisplay { Font = font, FontSize = 2, FontAlignment = alignment, MaxCharacters = 3, Text = "BBB" };
        using var host = HeadlessHost.With(new Node("Text", display));
        display.UpdateText(text);

        var shown = display.Node.Descendants<SpriteRenderer>().Where(glyph => glyph.Enabled);
        Assert.Equal(positions, string.Join(' ', shown.Select(glyph => $"{glyph.Node.Position.X:0.0}")));
    }
}
