using HUX.Popups;

namespace Vantoria.Game;

public static partial class Ui
{
    /// <summary>The size of a screen's main button.</summary>
    public static Vector2 MainButtonSize => new(5.2f, 1.4f);

    /// <summary>Makes anything a button. It sinks on an inner node, so the returned one is free to puff or move.</summary>
    public static Node Pressable(string name, Vector2 size, GameButton button, params IEnumerable<ISceneElement> face) =>
        new(name, button, new BoxCollider { Size = size }, new Node("Face", button.Puffer = new Puffer(Puffs.Press)).With(face));

    /// <summary>A chunky coloured button with a text. Its node is named after that text.</summary>
    public static Node Button(string text, PaletteColor color, Vector2 size, GameButton button) =>
        Button(text, color, size, button, out _);

    public static Node Button(string text, PaletteColor color, Vector2 size, GameButton button, out TextRenderer label) =>
        Pressable(text, size, button,
            ButtonBody(color, size, Math.Min(0.5f, size.Y * 0.38f)),
            CanvasUi.Gloss(size),
            Label(text, TextStyles.Button.Sized(Math.Min(0.6f, size.Y * 0.42f)), out label, size.X - 0.7f).At(0, DropEdge / 2));

    /// <summary>A button too low for a gloss, with its text close to its edges.</summary>
    public static Node SmallButton(string name, string text, PaletteColor color, Vector2 size, GameButton button) =>
        Pressable(name, size, button,
            ButtonBody(color, size, 0.22f),
            Label(text, TextStyles.Button.Sized(0.32f), size.X - 0.26f).At(0, DropEdge / 2));

    /// <summary>A square coloured button with one of the white interface glyphs.</summary>
    public static Node IconButton(string name, string glyph, PaletteColor color, float size, GameButton button) =>
        Pressable(name, new Vector2(size + 0.2f), button,
            ButtonBody(color, new Vector2(size, size + DropEdge / 2), size * 0.34f),
            Picture($"ui/{glyph}", size * 0.56f).At(0, DropEdge / 2));

    public static Node CloseButton(GameButton button) => IconButton("Close", "close", PaletteColor.Red, 1.1f, button);

    private static Node ButtonBody(PaletteColor color, Vector2 size, float radius) =>
        Themed("Body", new SpriteRenderer(CardSprite(radius)) { Size = size }, color);
}
