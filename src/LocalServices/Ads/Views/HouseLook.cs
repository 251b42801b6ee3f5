using HUX.EngineHelpers.Sound;

namespace Vantoria.LocalServices;

/// <summary>The pieces that the ads are drawn from, in the game's look and in the units of its 10-wide screen.</summary>
internal static class HouseLook
{
    private const float Outline = 0.075f, DropEdge = 0.12f;

    public static Color Ink => Color.Hex(0x2d2440);

    public static Color Paper => Color.Hex(0xfffaf0);

    public static Color Red => Color.Hex(0xf0505f);

    public static Color Yellow => Color.Hex(0xf9d838);

    public static Color Green => Color.Hex(0x4fc46a);

    public static Color Blue => Color.Hex(0x3f8cf2);

    public static SpriteRenderer Panel(Vector2 size, Color color, float radius = 0.5f) =>
        new(Shapes.Panel(radius, Outline, DropEdge, Ink)) { Size = size, Color = color };

    public static SpriteRenderer Flat(Vector2 size, Color color, float radius) => new(Shapes.RoundedRect(radius)) { Size = size, Color = color };

    /// <summary>Ink text that shrinks to fit its box; in a box of no height, on one line.</summary>
    public static TextRenderer Text(string text, float size, Vector2 box = default, FontWeight weight = FontWeight.ExtraBold) =>
        new(text, new TextLook(size, weight)) { Color = Ink, Box = box, AutoSize = box != default };

    /// <summary>White in an ink outline.</summary>
    public static TextRenderer Headline(string text, float size, float width) =>
        new(text, new TextLook(size, FontWeight.Black) { OutlineWidth = 0.13f, OutlineColor = Ink, Drop = 0.06f })
        {
            Box = new Vector2(width, 0),
            AutoSize = true,
        };

    public static Node AdMark(float scale) => new Node("Ad",
        new SpriteRenderer(Shapes.Panel(0.3f, Outline, 0, Ink)) { Size = new(1.3f, 0.85f), Color = Yellow },
        Text("Ad", 0.5f, weight: FontWeight.Black)).Scaled(scale);

    /// <summary>A picture of the given size across, whatever the size of its art.</summary>
    public static Node Picture(string art, float size) => new Node(art, new SpriteRenderer(Art.Get(art))).Scaled(size / Art.Get(art).Size.X);

    public static Node Button(string text, Color color, float width, Action click) => Button(text, Panel(new(width, 1.4f), color), click,
        new Node("Gloss", Flat(new(width - 0.9f, 0.12f), Color.White.WithAlpha(0.35f), 0.06f)).At(0, 0.48f),
        new Node("Label", Headline(text, 0.58f, width - 0.7f)).At(0, DropEdge / 2));

    public static Node CloseButton(Action click) =>
        Button("Close", Panel(new(1.1f, 1.16f), Red, 0.375f), click, Picture("ui/close", 0.62f).At(0, DropEdge / 2));

    /// <summary>Makes anything a button that tints its body, sinks and clicks.</summary>
    public static Node Button(string name, SpriteRenderer body, Action click, params IEnumerable<ISceneElement> content)
    {
        var face = new Node("Face", body).With(content);
        return new Node(name, face, new UIButton { Size = body.Size, Graphic = body, Face = face, Click = SoundManager.PlayButtonSound + click });
    }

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
}
