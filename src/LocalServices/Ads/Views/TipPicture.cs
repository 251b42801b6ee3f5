using static HUX.Popups.CanvasUi;

namespace Vantoria.LocalServices;

/// <summary>The parts of a view that change with its card. The view places them.</summary>
internal sealed class TipPicture : Component
{
    private const float PopSeconds = 0.35f;

    private Routine? _pop;

    public required TextRenderer Title { get; init; }

    public required TextRenderer Body { get; init; }

    /// <summary>Takes a light shade of the card's colour.</summary>
    public required SpriteRenderer Well { get; init; }

    /// <summary>The room for the art, on this node.</summary>
    public required Vector2 ArtSize { get; init; }

    /// <summary>One line and one picture, for a banner.</summary>
    public bool IsBrief { get; init; }

    public HouseCard? Card { get; private set; }

    public void Show(HouseCard card)
    {
        if (card == Card) return;
        (Card, Title.Text, Body.Text) = (card, card.Title, IsBrief ? card.Brief : card.Text);
        Well.Color = Color.Lerp(card.Color, Paper, 0.68f);

        foreach (var old in Node.Children.ToArray()) old.Destroy();
        string[] art = IsBrief ? [card.Art[card.Art.Length / 2]] : card.Art;
        float pitch = Math.Min(ArtSize.X / art.Length, ArtSize.Y);
        foreach (var (index, name) in art.Index())
        {
            float place = index - (art.Length - 1) / 2f;
            Node.Add(Picture(name, pitch * 0.94f).At(place * pitch, 0).Turned(place * -8));
        }
        RestartRoutine(ref _pop, Animate(PopSeconds, t => Node.Scale = Curve.Overshoot.Evaluate(t)));
    }
}
