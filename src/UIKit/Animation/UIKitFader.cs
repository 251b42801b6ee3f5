namespace DV.UIKit;

/// <summary>Fades a renderer between two colours. Its hold runs in real time, whichever phases are asked for.</summary>
public sealed class UIKitFader : FadeAnimator
{
    public Color OutColor { get; set; } = Color.Clear;

    public Color InColor { get; set; } = Color.White;

    /// <summary>When set, the fade runs between the mode's palette colour and the same without alpha.</summary>
    public (DVColor Light, DVColor Dark)? SolidColor { get; init; }

    public SoundGroup? FadeInSound { get; init; }

    public bool InFading => IsAnimating;

    protected override Wait? Hold => MidDelay > NegligibleDelay ? Wait.RealSeconds(MidDelay) : default(Wait?);

    private Color? Solid => SolidColor is var (light, dark) ? DVPaletteManager.GetColor(light, dark) : null;

    /// <param name="loop">How many more times to run.</param>
    public Routine? FadeInAndOut(float delay = 0, int loop = 0) => Request(true, true, delay, loop);

    /// <summary>Fades out, even after a request for both phases.</summary>
    public void StopFading() => Request(false, true, 0);

    protected override bool Repeats(int loop) => loop > 0;

    protected override IEnumerator<Wait> InPhase()
    {
        FadeInSound?.PlayRandom();
        return FadeTo(Solid ?? InColor, InDuration);
    }

    protected override IEnumerator<Wait> OutPhase() => FadeTo(Solid?.WithAlpha(0) ?? OutColor, OutDuration);
}
