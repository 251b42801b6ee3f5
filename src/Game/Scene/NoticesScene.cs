using HUX.EngineHelpers.AspectRatio;
using static Vantoria.Game.Ui;

namespace Vantoria.Game;

/// <summary>The card at the top of the screen that tells the player something in passing. Yellow, to stand out from the bar.</summary>
public static class NoticesScene
{
    public static Node Build()
    {
        var node = new Node("Notices",
            new AspectRatioSafeAreaAligner { YOnly = true, Alignment = new(Vector2.UnitY, new(0, -0.3f)) },
            Themed("Card", new SpriteRenderer(CardSprite(0.5f)).Keep(out var card), PaletteColor.Yellow)
                .With(Label("", TextStyles.Plate.Sized(0.4f), out var text).At(0, DropEdge / 2)).Puffing(Puffs.Card, out var puffer));
        (text.Box, text.RichText, text.Color) = (new Vector2(8.4f, 0), false, Ink);
        return node.With(new NoticeBoard { Textbox = text, Card = card, Puffer = puffer }).Sorted(Layers.Notices);
    }
}
