using DV.UIKit;
using HUX.Popups;

namespace Vantoria.Game;

/// <summary>The cards, labels and pictures that every screen is built from. Later siblings cover earlier ones.</summary>
public static partial class Ui
{
    /// <summary>The width of every outline.</summary>
    public const float Outline = CanvasUi.Outline;

    /// <summary>The height of the solid edge under cards and buttons.</summary>
    public const float DropEdge = CanvasUi.DropEdge;

    /// <summary>Offstage is far away, so a slide covers most of its way at once and spends its time where it shows.</summary>
    private static readonly Curve Slide = new(t => 1 - MathF.Pow(1 - t, 5));

    public static Color Ink => CanvasUi.Ink;

    /// <summary>What dims the screen behind a panel.</summary>
    public static Color Shade => CanvasUi.Shade;

    /// <summary>A stretchable white face in an ink outline on a drop edge.</summary>
    public static Sprite CardSprite(float radius) => Shapes.Panel(radius, Outline, DropEdge, Ink);

    /// <summary>A card in the theme's panel colour.</summary>
    public static Node Card(string name, Vector2 size, params IEnumerable<ISceneElement> elements) =>
        Themed(name, new SpriteRenderer(CardSprite(size.Y > 4 ? 0.7f : 0.5f)) { Size = size },
            PaletteSettingsUIColor.UIBackground).With(elements);

    /// <summary>A panel that the menu manager slides in from the side. It starts offstage.</summary>
    public static Node Overlay(string name, out Mover mover, params IEnumerable<ISceneElement> elements) =>
        new Node(name, mover = new Mover { Duration = 0.45f, Curve = Slide }) { LocalPosition = MenuManager.Offstage }
            .With(elements).Sorted(Layers.Panels);

    /// <summary>Dims everything behind it, once it is faded in.</summary>
    public static Node Dimmer(out SpriteFader fader)
    {
        var backdrop = new Backdrop { Color = Shade.WithAlpha(0) };
        fader = new SpriteFader { Target = backdrop, RevealColor = Shade, HiddenColor = backdrop.Color };
        return new Node("Shade", backdrop, fader);
    }

    /// <summary>A flat, slightly darker field within a card.</summary>
    public static Node Well(string name, Vector2 size, params IEnumerable<ISceneElement> elements) =>
        Themed(name, new SpriteRenderer(Shapes.RoundedRect(0.35f)) { Size = size }, PaletteSettingsUIColor.Button).With(elements);

    /// <summary>A title on a ribbon, to lie across a card's top edge.</summary>
    public static Node Banner(string text, PaletteColor color, float width, out TextRenderer title)
    {
        var size = new Vector2(width, CanvasUi.RibbonHeight);
        return new Node("Banner", Tail(-1), Tail(1),
            Themed("Face", new SpriteRenderer(CardSprite(0.45f)) { Size = size }, color),
            CanvasUi.Gloss(size),
            Label(text, TextStyles.Title, out title, width - 0.7f).At(0, DropEdge / 2));

        Node Tail(int side)
        {
            var tail = CanvasUi.RibbonTail(side, width, Color.White);
            return tail.With(new PaletteSetterSR(tail.Get<SpriteRenderer>()!, color));
        }
    }

    /// <param name="width">When given, the text shrinks to fit it on one line.</param>
    public static Node Label(string text, TextStyle style, float width = 0) => Label(text, style, out _, width);

    public static Node Label(string text, TextStyle style, out TextRenderer textbox, float width = 0)
    {
        textbox = new TextRenderer(text, style.Look) { Box = new Vector2(width, 0), AutoSize = width > 0 };
        var label = new Node("Label", textbox);
        return style.Themed is { } color ? label.With(new PaletteSetterTextSettings(textbox, color)) : label;
    }

    /// <summary>A piece of art as it is drawn.</summary>
    public static Node Picture(string art, float scale = 1) => new Node(art, new SpriteRenderer(Art.Get(art))).Scaled(scale);

    /// <summary>One of the white interface glyphs in a panel colour.</summary>
    public static Node Glyph(string name, float size, PaletteSettingsUIColor color = PaletteSettingsUIColor.UISecondary) =>
        Themed(name, new SpriteRenderer(Art.Get($"ui/{name}")), color).Scaled(size);

    public static Node Themed(string name, Renderer renderer, PaletteColor color) =>
        new(name, renderer, new PaletteSetterSR(renderer, color));

    public static Node Themed(string name, Renderer renderer, PaletteSettingsUIColor color) =>
        new(name, renderer, new PaletteSetterSRSettings(renderer, color));

    /// <summary>Gives the node a puffer and starts it at that puffer's rest.</summary>
    public static Node Puffing(this Node node, PuffStyle style, out Puffer puffer)
    {
        puffer = node.Add(new Puffer(style));
        return node.Scaled(style.DefaultScale);
    }

    /// <summary>The card in a holder that keeps it out of sight while any popup is up.</summary>
    public static Node UnderPopups(this Node card) =>
        new("Under popups", new StepAside(() => UIKitManager.InAnyPopup), card);
}
