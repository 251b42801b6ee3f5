namespace Vantoria.Game;

/// <summary>Pictures shown one after another; the last one stays.</summary>
public sealed record AnimationGroup(IReadOnlyList<Sprite> Frames)
{
    private const float FramesPerSecond = 30;

    public float Duration => Frames.Count / FramesPerSecond;

    public Sprite GetCurrentFrame(float time) => Frames[Math.Min((int)(time * FramesPerSecond), Frames.Count - 1)];
}
