namespace DV.UIKit;

/// <summary>Scales its node in and out. It holds only between the two phases, and stops where it is.</summary>
public sealed class UIKitPuffer(PuffStyle style) : PuffAnimator(style)
{
    public SoundGroup? PuffInSound { get; init; }

    /// <summary>Puffers that are stopped whenever this one starts.</summary>
    public IReadOnlyList<UIKitPuffer> StopPuffers { get; init; } = [];

    public float DefaultScale => Style.DefaultScale;

    protected override Wait? Hold =>
        ExecuteIn && ExecuteOut && Style.MidDelay > NegligibleDelay ? Wait.RealSeconds(Style.MidDelay) : default(Wait?);

    public void StopPuffing() => Halt();

    public void SetPuffScale(float scale) => Style = Style with { PuffScale = scale };

    protected override bool Repeats(int loop) => loop > 0;

    protected override void OnPlay()
    {
        foreach (var other in StopPuffers) other.StopPuffing();
    }

    protected override IEnumerator<Wait> InPhase()
    {
        PuffInSound?.PlayRandom();
        return base.InPhase();
    }
}
