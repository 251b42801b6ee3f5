/*
 * Shows text with a pool of sprite renderers that grows and is never shrunk. UpdateText hides the
 * pool, places one renderer per visible character from left to right, then shifts the row for its
 * alignment. Changes to Font, FontSize or FontAlignment show at the next UpdateText; SortingOrder
 * and Tint need UpdateGlyphDisplaySettings.
 */
namespace HUX.EngineHelpers.CustomFonts;

/// <summary>Lays a short text out as a row of sprites, on its node's children.</summary>
public sealed class CustomFontDisplay : Component
{
    /// <summary>
    /// The renderer at index i sits on the node's child i, so other children should not be put in
    /// front of them.
    /// </summary>
    private readonly List<SpriteRenderer> _glyphDisplays = [];

    public enum Alignment { Left, Center, Right }

    public required CustomFont Font { get; set; }

    public float FontSize { get; set; } = 1;

    public Alignment FontAlignment { get; set; }

    public int SortingOrder { get; set; }

    public Color Tint { get; set; } = Color.White;

    /// <summary>How many renderers are made ahead. A longer text adds more.</summary>
    public int MaxCharacters { get; init; } = 15;

    /// <summary>What is shown until <see cref="UpdateText"/> is called.</summary>
    public string Text { get; init; } = "";

    public void Initialize()
    {
        CreateGlyphPool();
        UpdateGlyphDisplaySettings();
    }

    public void CreateGlyphPool()
    {
        while (_glyphDisplays.Count < MaxCharacters) AddGlyphDisplay();
    }

    public void UpdateGlyphDisplaySettings()
    {
        foreach (var display in _glyphDisplays) (display.SortingOrder, display.Color) = (SortingOrder, Tint);
    }

    public void UpdateText(string text)
    {
        CreateGlyphPool();
        foreach (var display in _glyphDisplays) display.Enabled = false;

        float x = 0;
        int shown = 0;
        foreach (char character in text)
        {
            // A blank only moves x on; it takes no renderer and needs no glyph. Other characters
            // must be in the font, or GetGlyph throws.
            if (character == ' ')
            {
                x += Font.DefaultSpaceSpacing * FontSize;
                continue;
            }
            var glyph = Font.GetGlyph(character).GlyphSprite;
            if (shown == _glyphDisplays.Count) AddGlyphDisplay();
            var display = _glyphDisplays[shown++];
            (display.Enabled, display.Sprite) = (true, glyph.Sprite);

            // Sprite widths play no part in the advance. With size 2, spacing 0.1 and front
            // kerning 0.05, the glyph is placed 0.3 further on, and x then grows by 0.2 plus any
            // back kerning.
            x += (glyph.CustomFrontKerning + Font.DefaultGlyphSpacing) * FontSize;
            display.Node.At(x, 0).Scaled(FontSize);
            x += (glyph.CustomBackKerning + Font.DefaultGlyphSpacing) * FontSize;
        }

        // The full width is known only now: a centred row of width 6 moves left by 3.
        var shift = new Vector2(FontAlignment switch { Alignment.Center => x / 2, Alignment.Right => x, _ => 0 }, 0);
        foreach (var display in _glyphDisplays.Take(shown)) display.Node.LocalPosition -= shift;
    }

    protected override void OnCreate()
    {
        // A filled pool means that Initialize, CreateGlyphPool or UpdateText ran earlier, and Text
        // is then not applied.
        if (_glyphDisplays.Count == 0) UpdateText(Text);
    }

    private void AddGlyphDisplay()
    {
        int index = _glyphDisplays.Count;
        // Takes over an existing child and its renderer where there is one, and otherwise adds
        // them.
        var node = Node.Children.ElementAtOrDefault(index) ?? Node.Add(new Node($"Glyph Display - {index}"));
        var display = node.Get<SpriteRenderer>() ?? node.Add(new SpriteRenderer());
        (display.SortingOrder, display.Color) = (SortingOrder, Tint);
        _glyphDisplays.Add(display);
    }
}
