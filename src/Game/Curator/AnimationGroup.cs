namespace Vantoria.Game;

/// <summary>Pictures shown one after another; the last one stays.</summary>
public sealed record AnimationGroup(IReadOnlyList<Sprite> Frames)
{
    private const float FramesPerSecond = 30;

    public float Duration => Frames.Count / FramesPerSecond;

    public Sprite GetCurrentFrame(float time) => Frames[FrameIndex(time)];

    /// <summary>
    /// Seconds from the given time until another picture shows; infinity from the last one on. A frame that repeats the one
    /// before it changes nothing, so it is not waited for.
    /// </summary>
    public float SecondsToNextFrame(float time)
    {
        int shown = FrameIndex(time);
        for (int next = shown + 1; next < Frames.Count; next++)
            if (Frames[next] != Frames[shown]) return next / FramesPerSecond - time;
        return float.PositiveInfinity;
    }

    private int FrameIndex(float time) => Math.Min((int)(time * FramesPerSecond), Frames.Count - 1);
}
