namespace DV.UIKit;

/// <summary>The lettering, shapes and motions that the kit's rows share. Measures are popup units.</summary>
internal static class KitLook
{
    /// <summary>Popup units to one unit of a sprite.</summary>
    public const float Unit = 100;

    public const float Outline = 6, DropEdge = 10;

    /// <summary>From a row's edge to what is in it.</summary>
    public const float Inset = 26;

    public static TextLook TitleText => Outlined(58);

    public static TextLook ButtonText => Outlined(40);

    public static TextLook LabelText { get; } = new(36);

    public static TextLook BodyText { get; } = new(34, FontWeight.Medium) { LineSpacing = 1.06f };

    public static PuffStyle Reveal { get; } = new() { InDuration = 0.32f };

    public static PuffStyle Entrance { get; } = PuffStyle.Pulse with { PuffScale = 1.04f, InDuration = 0.18f, OutDuration = 0.12f };

    /// <summary>The flat field that a row lies in.</summary>
    public static Sprite Well => Shapes.RoundedRect(0.3f);

    public static Color Ink => DVPaletteManager.GetColor(DVColor.DropShadow);

    /// <summary>A stretchable coloured face in an ink outline, for both modes.</summary>
    public static (Sprite Light, Sprite Dark) Panel(DVColor light, DVColor dark, float radius, float drop = DropEdge) =>
        (Panel(light, radius, drop), Panel(dark, radius, drop));

    public static SpriteRenderer Picture(Sprite? sprite = null, Vector2 size = default) => new(sprite) { Unit = Unit, Size = size };

    /// <summary>One line that shrinks to fit a width.</summary>
    public static TextRenderer Line(TextLook look, float width) => new("", look) { Box = new Vector2(width, 0), AutoSize = true };

    public static UIKitTextAnimator Typewriter(TextRenderer textbox) => new() { Textbox = textbox, Duration = 0.35f };

    public static SpriteRenderer Gloss() => new(Shapes.RoundedRect(0.05f)) { Unit = Unit, Color = Color.White.WithAlpha(0.35f) };

    /// <summary>Lays a highlight along the top of a face.</summary>
    public static void LayGloss(SpriteRenderer gloss, SpriteRenderer face)
    {
        gloss.Size = new Vector2(face.Size.X - 72, 9);
        gloss.Node.LocalPosition = face.Node.LocalPosition + new Vector2(0, face.Size.Y / 2 - 16);
    }

    /// <summary>A button over a background, which darkens and sinks with all that is on it.</summary>
    public static ISceneElement[] Pressable(Vector2 size, Action press, Renderer background, params ISceneElement[] content)
    {
        var face = new Node("Face", [background, .. content]);
        return [new UIButton { Size = size, Graphic = background, Face = face, Click = press }, face];
    }

    private static TextLook Outlined(float size) =>
        new(size, FontWeight.Black) { OutlineWidth = 0.12f, OutlineColor = Ink, Drop = 0.06f };

    private static Sprite Panel(DVColor color, float radius, float drop)
    {
        var white = Shapes.Panel(radius / Unit, Outline / Unit, drop / Unit, Ink);
        return new Sprite($"{color} {white}", white.Bounds, canvas => white.Paint(canvas, DVPaletteManager.GetColor(color)))
        {
            Border = white.Border,
        };
    }
}
