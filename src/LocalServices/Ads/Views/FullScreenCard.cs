/*
 * Shows a card on a takeover page and reports back through Clicked and Closed. An interstitial can
 * be left by its button at once; a rewarded ad runs a countdown first, and only its end sets
 * _isRewarded and brings up the claim button. Both the close button and that button end in Close,
 * which passes the flag on.
 */
using HUX.EngineHelpers.Sound;
using static HUX.Popups.CanvasUi;
using static Vantoria.LocalServices.HouseLook;

namespace Vantoria.LocalServices;

/// <summary>A house card as an interstitial or, given a time to watch it for, as a rewarded ad.</summary>
internal sealed class FullScreenCard(HouseCard card, float? rewardSeconds) : Component
{
    private const float BarWidth = 5.6f, BarHeight = 0.5f;

    private readonly Takeover _takeover = new();
    private bool _isRewarded;

    /// <summary>Answers with the card to show from now on.</summary>
    public required Func<HouseCard> Clicked { get; init; }

    /// <summary>Tells whether the reward was earned.</summary>
    public required Action<bool> Closed { get; init; }

    private TextRenderer Countdown { get; } = Headline("", 0.56f, 8);

    private SpriteRenderer Bar { get; } = Flat(default, Yellow, BarHeight / 2);

    /// <summary>
    /// Kept after the first use, because Build places the very node that CountDown hides later; the
    /// same goes for Leave.
    /// </summary>
    private Node Waiting => field ??= new("Countdown",
        new Node("Seconds", Countdown).At(0, 0.55f),
        new Node("Track", Flat(new Vector2(BarWidth, BarHeight) + new Vector2(0.16f), Ink, BarHeight / 2 + 0.08f),
            new Node("Bar", Bar)).At(0, -0.35f));

    private Node Leave => field ??= Button(rewardSeconds is null ? "Continue" : "Claim reward", Green, 5.6f, Close);

    private TipPicture Tip { get; } = new()
    {
        Title = Text("", 0.9f, new(7.6f, 0), FontWeight.Black),
        Body = Text("", 0.5f, new(7.4f, 2.2f)),
        Well = Flat(new(7.8f, 4.8f), Paper, 0.5f),
        ArtSize = new(7, 3.8f),
    };

    /// <summary>
    /// The countdown and the leave button share one spot, and just one of them is active at a time.
    /// </summary>
    public Node Build() => _takeover.Build("Full-screen ad", this,
        new Node("Rays", new SpriteRenderer(Art.Get("capsule/sunbeam")) { Color = Color.White.WithAlpha(0.3f) }).Scaled(3.4f).At(0, 2),
        new Node("Card", Panel(new(8.8f, 12.4f), Paper, 0.7f),
            new Node("Well", Tip.Well, new Node("Art", Tip)).At(0, 3.3f),
            new Node("Title", Tip.Title).At(0, -0.1f),
            new Node("Text", Tip.Body).At(0, -2),
            Button(HouseNetwork.HasLink ? "Learn more" : "Next tip", Blue, 4.4f, Click).At(0, -4.7f)).At(0, 0.8f),
        AdMark(1.15f).At(-3.65f, 7.9f),
        CloseButton(Close).At(3.85f, 7.9f),
        (rewardSeconds is null ? Waiting.Inactive() : Waiting).At(0, -6.9f),
        (rewardSeconds is null ? Leave : Leave.Inactive()).At(0, -6.9f));

    protected override void OnFirstFrame()
    {
        Show(card);
        if (rewardSeconds is { } seconds) StartRoutine(CountDown(seconds));
    }

    private void Show(HouseCard shown)
    {
        Tip.Show(shown);
        _takeover.Tint(shown.Color);
    }

    private void Click()
    {
        // Once the page is closing, a click neither reaches the network nor changes the card.
        if (!_takeover.IsClosing) Show(Clicked());
    }

    /// <summary>
    /// The flag is read when the takeover calls back. CountDown gives up once closing has begun, so
    /// a late finish can't earn the reward.
    /// </summary>
    private void Close() => _takeover.Close(() => Closed(_isRewarded));

    /// <summary>
    /// With a time of 0 the loop is skipped and the reward is earned at once.
    /// </summary>
    private IEnumerator<Wait> CountDown(float seconds)
    {
        for (float left = seconds; left > 0; left -= Time.RealDelta)
        {
            // Rounded up, so 4.2 seconds left reads 5 and the text never gets to 0.
            Countdown.Text = $"Reward in {MathF.Ceiling(left)}";
            // Grows from 0.65 to the full 5.6 as the time runs out, and is 3.125 at half time. It
            // starts a little longer than it is high, which leaves room for its round ends.
            Bar.Size = new Vector2(float.Lerp(BarWidth, BarHeight * 1.3f, left / seconds), BarHeight);
            // The bar is placed by its centre, so it moves by half the missing width to keep its
            // left end fixed: at 3.125 wide, x is about -1.24.
            Bar.Node.At((Bar.Size.X - BarWidth) / 2, 0);
            yield return Wait.Frame;
            // Checked after the wait and before the loop can end, so closing during the last frame
            // still forfeits the reward.
            if (_takeover.IsClosing) yield break;
        }
        (_isRewarded, Waiting.Active, Leave.Active) = (true, false, true);
        SoundGroup.Load("star-claim").PlayNext();
        yield return Wait.For(Animate(0.3f, t => Leave.Scale = Curve.Overshoot.Evaluate(t)));
    }
}
