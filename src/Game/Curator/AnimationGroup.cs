namespace Vantoria.Game;

/// <summary>Pictures shown one after another; the last one stays.</summary>
public sealed record AnimationGroup(IReadOnlyList<Sprite> Frames)
{
    private const float FramesPerSecond = 30;

    public float Duration => Frames.Count / FramesPerSecond;

    public Sprite GetCurrentFrame(float time) => Frames[FrameIndex(time)];

    /// <summary>Seconds from the given time until another picture shows; infinity from the last one on.</summary>
    public float SecondsToNextFrame(float time) =>
        FrameIndex(time) < Frames.Count - 1 ? (FrameIndex(time) + 1) / FramesPerSecond - time : float.PositiveInfinity;

    private int FrameIndex(float time) => Math.Min((int)(time * FramesPerSecond), Frames.Count - 1);
}
