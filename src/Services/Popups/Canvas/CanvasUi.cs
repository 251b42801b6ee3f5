using HUX.EngineHelpers.Sound;

namespace HUX.Popups;

/// <summary>
/// The cards, buttons and labels of everything that the services draw over the game. They are in the game's look and in
/// the units of its 10-wide screen; <see cref="PixelsPerUnit"/> fits them to a canvas.
/// </summary>
public static class CanvasUi
{
    public const float Outline = 0.075f, DropEdge = 0.12f, RibbonHeight = 1.55f;

    public static Color Ink => Color.Hex(0x2d2440);
    public static Color Paper => Color.Hex(0xfffaf0);
    public static Color Sand => Color.Hex(0xeee4d0);
    public static Color Slate => Color.Hex(0x8d85a8);
    public static Color Red => Color.Hex(0xf0505f);
    public static Color Orange => Color.Hex(0xff9f2e);
    public static Color Yellow => Color.Hex(0xf9d838);
    public static Color Green => Color.Hex(0x4fc46a);
    public static Color Blue => Color.Hex(0x3f8cf2);
    public static Color Purple => Color.Hex(0xae6cf0);

    /// <summary>What dims the game behind a card.</summary>
    public static Color Shade => Color.Hex(0x22134f).WithAlpha(0.72f);

    public static Vector2 PageSize => new(10, 17.78f);

    /// <summary>The scale at which a page fits the screen, or a smaller one if something this high would not.</summary>
    public static float PixelsPerUnit(float height = 0) =>
        Math.Min(Screen.Size.X / PageSize.X, Screen.Size.Y / Math.Max(PageSize.Y, height));

    public static SpriteRenderer Panel(Vector2 size, Color color, float radius = 0.5f) =>
        new(Shapes.Panel(radius, Outline, DropEdge, Ink)) { Size = size, Color = color };

    public static SpriteRenderer Card(Vector2 size) => Panel(size, Paper, 0.7f);

    public static SpriteRenderer Flat(Vector2 size, Color color, float radius) =>
        new(Shapes.RoundedRect(radius)) { Size = size, Color = color };

    /// <summary>Ink text that shrinks to fit its box; in a box of no height, on one line.</summary>
    public static TextRenderer Text(string text, float size, Vector2 box = default, FontWeight weight = FontWeight.ExtraBold) =>
        new(text, new TextLook(size, weight)) { Color = Ink, Box = box, AutoSize = box != default };

    /// <summary>White in an ink outline.</summary>
    public static TextRenderer Headline(string text, float size, float width) =>
        new(text, new TextLook(size, FontWeight.Black) { OutlineWidth = 0.11f, OutlineColor = Ink, Drop = 0.05f })
        {
            Box = new Vector2(width, 0),
            AutoSize = true,
        };

    /// <summary>A picture of the given size along its longer side, whatever the size of its art.</summary>
    public static Node Picture(string art, float size)
    {
        var sprite = Art.Get(art);
        return new Node(art, new SpriteRenderer(sprite)).Scaled(size / Math.Max(sprite.Size.X, sprite.Size.Y));
    }

    /// <summary>A title on a ribbon, to lie across a card's top edge.</summary>
    public static Node Ribbon(Color color, float width, TextRenderer title)
    {
        var size = new Vector2(width, RibbonHeight);
        return new Node("Ribbon", RibbonTail(-1, width, color), RibbonTail(1, width, color),
            new Node("Face", Panel(size, color, 0.45f)), Gloss(size), Label(title));
    }

    /// <summary>The left (-1) or right (1) end of a ribbon, a shade darker than its face.</summary>
    public static Node RibbonTail(int side, float ribbonWidth, Color color) =>
        new("Tail", new SpriteRenderer(Art.Get("ui/ribbon-tail")) { Color = color, Material = new(new Color(0.86f, 0.84f, 0.9f)) })
        {
            LocalPosition = new Vector2(side * (ribbonWidth / 2 + 0.05f), -0.42f),
            LocalScale = new Vector2(-side * 1.6f, 1.6f),
        };

    public static Node Button(string text, Color color, float width, Action click) =>
        Button(text, color, new Vector2(width, 1.4f), click);

    /// <summary>A chunky coloured button. Its node is named after its text.</summary>
    public static Node Button(string text, Color color, Vector2 size, Action click) =>
        Button(text, Panel(size, color, Math.Min(0.5f, size.Y * 0.38f)), click,
            Gloss(size), Label(Headline(text, size.Y * 0.41f, size.X - 0.6f)));

    public static Node CloseButton(Action click) =>
        Button("Close", Panel(new(1.1f, 1.16f), Red, 0.375f), click, Picture("ui/close", 0.62f).At(0, DropEdge / 2));

    /// <summary>Makes anything a button that tints its body, sinks and clicks.</summary>
    public static Node Button(string name, SpriteRenderer body, Action click, params IEnumerable<ISceneElement> content)
    {
        var face = new Node("Face", body).With(content);
        return new Node(name, face,
            new UIButton { Size = body.Size, Graphic = body, Face = face, Click = SoundManager.PlayButtonSound + click });
    }

    /// <summary>The highlight along the top of a face of this size.</summary>
    public static Node Gloss(Vector2 size) =>
        new Node("Gloss", Flat(new(size.X - 0.9f, 0.12f), Color.White.WithAlpha(0.35f), 0.06f)).At(0, size.Y / 2 - 0.22f);

    /// <summary>Runs from 0 to 1 in real time, which goes on while the game stands still.</summary>
    public static IEnumerator<Wait> Animate(float seconds, Action<float> apply)
    {
        for (float t = 0; t < 1; t += Time.RealDelta / seconds)
        {
            apply(t);
            yield return Wait.Frame;
        }
        apply(1);
    }

    private static Node Label(TextRenderer text) => new Node("Label", text).At(0, DropEdge / 2);
}
