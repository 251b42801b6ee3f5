using HUX.EngineHelpers.AspectRatio;
using static Vantoria.Game.Ui;

namespace Vantoria.Game;

/// <summary>The card at the top of the screen that tells the player something in passing.</summary>
public static class NoticesScene
{
    public static Node Build()
    {
        var node = new Node("Notices",
            new AspectRatioSafeAreaAligner { YOnly = true, Alignment = new(Vector2.UnitY, new(0, -0.3f)) },
            Card("Card", Vector2.One, Label("", TextStyles.Body, out var text).At(0, DropEdge / 2)).Puffing(Puffs.Card, out var puffer));
        (text.Box, text.RichText) = (new Vector2(8.4f, 0), false);
        return node.With(new NoticeBoard { Textbox = text, Card = puffer.Node.Get<SpriteRenderer>()!, Puffer = puffer }).Sorted(Layers.Notices);
    }
}
