/*
 * Moves the curator's mustache with the loudness of his voice, and now and then has him glance
 * around. OnFrame does both: MoveMustache eases the height towards the current output level, and a
 * countdown starts LookAround when it runs out. A glance pairs a body animation with, in two of
 * three cases, a request to CuratorEyeManager.
 */
using static Vantoria.Game.CuratorEyeManager;

namespace Vantoria.Game;

/// <summary>The curator's body language: a mustache that rides on his voice, idle glances, and losing his hat.</summary>
public sealed class CuratorManager : Component, IPerFrame
{
    private const float MaxHeight = 0.13f;
    private const float MustacheSmoothness = 0.16f;
    private const float LookDuration = 0.8f;

    private static readonly (float Quiet, float Loud) VoiceLevels = (0.01f, 0.15f);
    private static readonly (float Min, float Max) TimeBetweenLookAround = (7, 15);

    private float _lookAroundTime;

    public required AudioSource AudioSource { get; init; }

    public required Node MustacheTransform { get; init; }

    public required IReadOnlyList<ExplosiveDisplayer> EyeExplosives { get; init; }

    public required Animator Animator { get; init; }

    public static void PlayExplosionAnimation() => Scene.Get<CuratorManager>().Animator.Play(CuratorAnimations.Explosion);

    public void PlayEyeExplosions()
    {
        foreach (var explosive in EyeExplosives) explosive.ExplodeAtCurrentPosition();
    }

    public void OnFrame()
    {
        MoveMustache();
        if ((_lookAroundTime -= Time.Delta) < 0) LookAround();
    }

    /// <summary>The mustache follows his voice, which is heard on another thread.</summary>
    public float SecondsToChange => MustacheTransform.LocalPosition.Y > 0 || AudioSource.OutputLevel > VoiceLevels.Quiet
        ? 0
        : Time.RealSecondsFor(_lookAroundTime);

    /// <summary>
    /// Without a first draw the countdown would start at zero and he would glance on his first
    /// frame.
    /// </summary>
    protected override void OnCreate() => _lookAroundTime = Rng.Cosmetic.Range(TimeBetweenLookAround);

    private void MoveMustache()
    {
        float target = MaxHeight * Maths.InverseLerp(VoiceLevels.Quiet, VoiceLevels.Loud, AudioSource.OutputLevel);
        // At 60 frames a second this closes about 0.48 of the gap each frame. The clamp keeps a
        // frame longer than a second from pushing the mustache away from its target.
        float pull = Maths.Clamp01(1 - MathF.Pow(Time.Delta, MustacheSmoothness));
        float height = float.Lerp(MustacheTransform.LocalPosition.Y, target, pull);

        // It must come to a true rest, or every frame would differ from the last and be drawn.
        MustacheTransform.LocalPosition = new Vector2(0, height < 0.001f ? 0 : height);
    }

    private void LookAround()
    {
        // Drawn before the check below, so a glance that finds an animation running is dropped,
        // not retried on the next frame.
        _lookAroundTime = Rng.Cosmetic.Range(TimeBetweenLookAround);
        if (Animator.IsPlaying) return;
        switch (Rng.Cosmetic.Value())
        {
            case < 0.33f:
                Animator.Play(CuratorAnimations.LookAround);
                break;
            case < 0.66f:
                CuratorEyeManager.Main.AddEmotion(Emotion.Wince, LookDuration);
                Animator.Play(CuratorAnimations.LookAround2);
                break;
            default:
                // Idle's own priority of 0 would lose to the other emotions. At 5 it also covers a
                // Sad or Angry already asked for, since the later request wins a tie.
                CuratorEyeManager.Main.AddEmotion(Emotion.Idle, LookDuration, priority: 5);
                Animator.Play(CuratorAnimations.LookAround3);
                break;
        }
    }
}
