namespace Vantoria.Game;

/// <summary>Fades a renderer between a hidden and a revealed colour, and switches it off while it is hidden.</summary>
public sealed class SpriteFader : FadeAnimator
{
    public Color HiddenColor { get; set; } = Color.Clear;

    public Color RevealColor { get; set; } = Color.White;

    public bool PreventSpriteDisabling { get; init; }

    public bool InFade
    {
        get => IsAnimating;
        set => IsAnimating = value;
    }

    protected override Wait? Hold => ExecuteIn && ExecuteOut && MidDelay > 0 ? Wait.Seconds(MidDelay) : default(Wait?);

    /// <param name="loop">How many more times to run; negative for ever.</param>
    public void FadeFull(float delay = 0, int loop = 0) => Request(true, true, delay, loop);

    /// <summary>Fades out, even after a full fade.</summary>
    public void StopFade() => Request(false, true, 0);

    public void UpdateColor(Color c)
    {
        (RevealColor, HiddenColor) = (c, c.WithAlpha(0));
        Target.Color = Target.Color.A > 0.5f ? RevealColor : HiddenColor;
    }

    protected override IEnumerator<Wait> InPhase()
    {
        Target.Enabled = true;
        return FadeTo(RevealColor, InDuration);
    }

    protected override IEnumerator<Wait> OutPhase()
    {
        yield return Wait.For(FadeTo(HiddenColor, OutDuration));
        Target.Enabled = PreventSpriteDisabling;
    }
}
