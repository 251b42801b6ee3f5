/*
 * Show and Hide only set whether the card is wanted; OnFrame then moves _presence towards that and
 * Arrange turns it into a position, an opacity and the footer's height. Build must come before
 * Show, which activates the node it made. Clicks go to the callback given to Show, and the card it
 * answers with replaces the one in view.
 */
using HUX.Helpers;
using static HUX.Popups.CanvasUi;
using static Vantoria.LocalServices.HouseLook;

namespace Vantoria.LocalServices;

/// <summary>
/// Where a banner or a medium rectangle shows its card. A banner at the bottom takes its room as the screen's footer, so the
/// game moves up and nothing of it is ever covered.
/// </summary>
internal sealed class AdFrame(AdFormat format, IAdMediation mediation) : Component, IPerFrame
{
    private const float SlideSeconds = 0.25f;

    private readonly Node _card = new("Card");
    private readonly SpriteRenderer _strip = Flat(default, Ink, radius: 1);
    private readonly TipPicture _tip = format == AdFormat.Banner ? BannerTip() : RectangleTip();
    private Func<HouseCard>? _clicked;
    private AdViewPosition _position;
    private bool _isWanted;
    /// <summary>
    /// Runs from 0, fully away, to 1, fully in place.
    /// </summary>
    private float _presence;

    /// <summary>In the units that the card is drawn in.</summary>
    private Vector2 CardSize => format == AdFormat.Banner ? new(8.1f, 1.1f) : new(6, 5);

    private float DensityHeight =>
        format == AdFormat.Banner ? AdSizes.BannerHeight(mediation.IsTablet) : AdSizes.MediumRectangleHeight;

    public Node Build() => new($"{format} ad",
        this, new Node("Strip", _strip), _card.With(format == AdFormat.Banner ? Banner() : Rectangle()))
    { IsCanvas = true };

    /// <param name="clicked">Answers with the card to show from now on.</param>
    public void Show(HouseCard card, AdViewPosition position, Func<HouseCard> clicked)
    {
        (_position, _clicked, _isWanted, Node.Active) = (position, clicked, true, true);
        _tip.Show(card);
        Arrange();
    }

    /// <summary>
    /// The node stays active while the card leaves; OnFrame switches it off at the end.
    /// </summary>
    public void Hide() => _isWanted = false;

    public void OnFrame()
    {
        // A frame of 0.05 s moves it by 0.2. A change of mind halfway turns the slide around from
        // where it is, without a jump.
        _presence = Maths.Clamp01(_presence + Time.RealDelta / SlideSeconds * (_isWanted ? 1 : -1));
        Arrange();
        // Comes after Arrange, which has by then run with a presence of 0 and given the footer's
        // room back.
        Node.Active = _isWanted || _presence > 0;
    }

    private static TipPicture BannerTip() => new()
    {
        Title = LeftAligned(Text("", 0.34f, new(5.6f, 0), FontWeight.Black)),
        Body = LeftAligned(Text("", 0.28f, new(5.6f, 0), FontWeight.Bold)),
        Well = Flat(new(1.1f, 0.82f), Paper, 0.16f),
        ArtSize = new(0.8f),
        IsBrief = true,
    };

    private static TipPicture RectangleTip() => new()
    {
        Title = Text("", 0.52f, new(5.2f, 0), FontWeight.Black),
        Body = Text("", 0.32f, new(5.2f, 1.2f)),
        Well = Flat(new(5.4f, 2.2f), Paper, 0.3f),
        ArtSize = new(3.9f, 1.8f),
    };

    private static TextRenderer LeftAligned(TextRenderer text)
    {
        text.Alignment = TextAlignment.Left;
        return text;
    }

    private Node Banner() => Button("Banner", Flat(CardSize - new Vector2(0.14f), Paper, 0.22f), Click,
        new Node("Well", _tip.Well, new Node("Art", _tip)).At(-3.36f, 0),
        new Node("Title", _tip.Title).At(0.18f, 0.19f),
        new Node("Text", _tip.Body).At(0.18f, -0.2f),
        AdMark(0.56f).At(3.43f, 0));

    private Node Rectangle() => Button("Rectangle", Panel(CardSize, Paper), Click,
        new Node("Well", _tip.Well, new Node("Art", _tip)).At(0, 1.1f),
        new Node("Title", _tip.Title).At(0, -0.55f),
        new Node("Text", _tip.Body).At(0, -1.5f),
        AdMark(0.56f).At(-2.2f, 1.85f));

    private void Click()
    {
        // A card that is on its way out no longer takes clicks.
        if (_isWanted && _clicked is not null) _tip.Show(_clicked());
    }

    private void Arrange()
    {
        // Rounded to whole units, as is the part shown, so that the footer changes in whole steps.
        float height = MathF.Round(DensityHeight * Screen.DensityScale);
        float shown = MathF.Round(height * Curve.EaseOut.Evaluate(_presence));
        bool isFooter = format == AdFormat.Banner && _position.Anchor == AdViewAnchor.BottomCenter;
        // Only a banner writes this, otherwise a medium rectangle would take away the banner's
        // room. A banner that isn't at the bottom sets it to 0.
        if (format == AdFormat.Banner) Screen.FooterHeight = isFooter ? shown : 0;

        // Read after the footer's height is set, since a footer banner is placed against the edge
        // that the footer moves.
        var edge = Screen.Size / 2;
        var offset = new Vector2(_position.Offset.X, _position.Offset.Y) * Screen.DensityScale;
        // The tighter of the two fits wins: a banner 110 high in a window 729 wide could be scaled
        // by 100 or by 90, and gets 90.
        _card.Scale = Math.Min(height / CardSize.Y, Screen.WindowSize.X / CardSize.X);
        // At the top the card's centre goes from half a height above the edge to half a height
        // below it. A footer banner stays just under the lower edge, as the edge itself rises;
        // others at the bottom slide in. An offset counts from the top left corner with y pointing
        // down, so y is negated.
        _card.LocalPosition = _position.Anchor switch
        {
            AdViewAnchor.TopCenter => new Vector2(0, edge.Y + height / 2 - shown),
            AdViewAnchor.BottomCenter => new Vector2(0, -edge.Y - height / 2 + (isFooter ? 0 : shown)),
            _ => (offset + CardSize * _card.Scale / 2 - edge) * new Vector2(1, -1),
        };
        // A card at an offset has no edge to slide from, so it fades.
        _card.Opacity = _position.Anchor == AdViewAnchor.Offset ? _presence : 1;
        (_strip.Enabled, _strip.Size) = (isFooter, new Vector2(Screen.WindowSize.X + 2, height));
        // The strip is the card's sibling, not its child, so the card's scale doesn't change its
        // size and it has to be moved along here.
        _strip.Node.LocalPosition = _card.LocalPosition;
    }
}
