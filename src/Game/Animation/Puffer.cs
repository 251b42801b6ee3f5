namespace Vantoria.Game;

/// <summary>Scales its node in and out. Its hold runs in real time, whichever phases are asked for.</summary>
public sealed class Puffer(PuffStyle style) : PuffAnimator(style)
{
    /// <summary>Puffers that are puffed out whenever this one starts. The lists must not lead back here.</summary>
    public List<Puffer> StopPuffers => field ??= [];

    protected override Wait? Hold => Style.MidDelay > NegligibleDelay ? Wait.RealSeconds(Style.MidDelay) : default(Wait?);

    /// <summary>Puffs out, even after a full puff.</summary>
    public void StopPuffing() => Request(false, true, 0);

    protected override void OnPlay()
    {
        foreach (var other in StopPuffers) other.StopPuffing();
    }
}
