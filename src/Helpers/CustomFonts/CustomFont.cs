namespace HUX.EngineHelpers.CustomFonts;

/// <summary>A font of hand-made sprites, one to a character. Spacing and kerning are in units of the font size.</summary>
/// <param name="DefaultGlyphSpacing">Added before and after every glyph.</param>
/// <param name="DefaultSpaceSpacing">The advance of a blank.</param>
public sealed record CustomFont(IReadOnlyList<CustomFont.CustomGlyph> Glyphs, float DefaultGlyphSpacing, float DefaultSpaceSpacing)
{
    public CustomGlyph GetGlyph(char character) => Glyphs.FirstOrDefault(glyph => glyph.Glyph == character)
        ?? throw new KeyNotFoundException($"No glyph [{character}] in the CustomFont!");

    public sealed record CustomGlyph(char Glyph, CustomGlyph.CustomGlyphSprite GlyphSprite)
    {
        public readonly record struct CustomGlyphSprite(Sprite Sprite, float CustomFrontKerning = 0, float CustomBackKerning = 0);
    }
}
