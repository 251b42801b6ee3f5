using HUX.EngineHelpers.Sound;

namespace Vantoria.Game;

/// <summary>The earn meter's bar. Its node sits at the bar's left end.</summary>
public sealed class GachaSliderFill : Component
{
    public const float Height = 0.62f;

    /// <summary>The fill's width when it is empty and when it is full.</summary>
    private const float MinX = Height, MaxX = 7.1f;

    /// <summary>The share of the bar that is skipped on passing a star, so that the fill comes out from behind it.</summary>
    private const float JumpPerStar = 0.03f;

    private const int Stars = GachaEarnManager.StarCount;
    private const float RunUp = 0.05f;
    private const float FillDuration = 2;
    private const float JitterReach = 0.002f, JitterLeg = 0.07f;

    private readonly SoundGroup _fillSound = SoundGroup.Load("meter-fill");
    private float _current, _target;
    private Routine? _routine, _jitter;

    public required SpriteRenderer Fill { get; init; }

    public required SpriteRenderer Gloss { get; init; }

    public required ParticleSystem Particles { get; init; }

    /// <summary>How much of the bar is filled on screen, from 0 to 1.</summary>
    public float Shown { get; private set; }

    public static float WidthAt(float fraction) => float.Lerp(MinX, MaxX, Maths.Clamp01(fraction));

    public static float FractionOf(int value, int range) =>
        JumpPerStar * ((value - 1) / (range / Stars)) + (1 - (Stars - 1) * JumpPerStar) * value / range;

    public Routine? UpdatePosition(int val, int minVal, int maxVal, bool immediate, float delay = 0, float offsetAdd = 0)
    {
        _target = FractionOf(val - minVal, maxVal - minVal);
        StopAnimations();
        if (!immediate && IsActiveAndEnabled) return _routine = StartRoutine(Move(delay, offsetAdd));
        Draw(_current = _target);
        return null;
    }

    public void JitterPosition()
    {
        StopAnimations();
        _jitter = StartRoutine(Jitter());
    }

    public void StopJitter() => _jitter?.Stop();

    private void StopAnimations()
    {
        _routine?.Stop();
        StopJitter();
        Particles.Stop();
    }

    private IEnumerator<Wait> Move(float delay, float offsetAdd)
    {
        // Should the panel be closed before the bar arrives, the next move still starts from the right place.
        float start = Maths.Clamp01(_current % 1 - offsetAdd - RunUp);
        _current = _target;
        Draw(start);
        yield return Wait.Seconds(delay);

        if (_target > start)
        {
            Particles.Play();
            _fillSound.PlayNext();
        }
        yield return Wait.For(Slide(start, _target, FillDuration));
        Particles.Stop();
    }

    private IEnumerator<Wait> Jitter()
    {
        for (float from = 0, to = JitterReach; ; (from, to) = (to, -to))
        {
            yield return Wait.For(Slide(_target + from, _target + to, JitterLeg));
            yield return Wait.Frame;
        }
    }

    private IEnumerator<Wait> Slide(float from, float to, float duration)
    {
        for (float t = 0; t < 1; t += Time.Share(duration))
        {
            Draw(float.Lerp(from, to, Curve.EaseInOut.Clamped(t)));
            yield return Wait.Frame;
        }
        Draw(to);
    }

    private void Draw(float fraction)
    {
        float width = WidthAt(Shown = Maths.Clamp01(fraction));
        Fill.Size = new Vector2(width, Height);
        Gloss.Size = Gloss.Size with { X = width - Height * 0.8f };
        Fill.Node.LocalPosition = new Vector2(width / 2, 0);
        Particles.Node.LocalPosition = new Vector2(width, 0);
    }
}
