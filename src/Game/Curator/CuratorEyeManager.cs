namespace Vantoria.Game;

/// <summary>Shows the most pressing of the emotions that the game has asked for, and blinks when there is none.</summary>
public sealed class CuratorEyeManager : Component, IPerFrame
{
    private const float MinDurationInEmotion = 0.06f;
    private const float BlinkDuration = 0.1f;
    private const int TopPriority = 10;

    private static readonly (float Min, float Max) TimeBetweenBlinks = (2.5f, 6);

    private readonly List<EmotionState> _currentEmotions = [];
    private float _currentDisplayPeriod;
    private float _nextBlinkTime;

    public enum Emotion { Idle, Wince, Nervous, Sad, Angry, Blink1, Blink2, Happy }

    public static CuratorEyeManager Main => Scene.Get<CuratorEyeManager>();

    public required SpriteRenderer Eyes { get; init; }

    public required IReadOnlyDictionary<Emotion, EyeEmotion> Emotions { get; init; }

    public Emotion PreviousEmotion { get; private set; }

    public Emotion CurrentEmotion { get; private set; }

    /// <summary>How many blinks have fallen due, whether or not any frame showed them.</summary>
    public int BlinksDue { get; private set; }

    /// <summary>A negative duration and a priority of -1 stand for the emotion's own.</summary>
    public void AddEmotion(Emotion emotion, float duration = -1, int priority = -1) => _currentEmotions.Add(new EmotionState(
        emotion,
        duration < 0 ? Emotions[emotion].DefaultDuration : duration,
        priority == -1 ? Emotions[emotion].DefaultPriority : priority));

    public void SetEmotion(Emotion emotion, int duration) => AddEmotion(emotion, duration, TopPriority);

    public void ClearEmotions() => _currentEmotions.Clear();

    /// <remarks>
    /// The frame's time passes first, so what falls due in it shows in it: the eyes keep no change for the next frame, and a
    /// game at rest is woken for each of theirs.
    /// </remarks>
    public void OnFrame()
    {
        for (int i = _currentEmotions.Count - 1; i >= 0; i--)
        {
            _currentEmotions[i] = _currentEmotions[i] with { TimeLeft = _currentEmotions[i].TimeLeft - Time.Delta };
            if (_currentEmotions[i].TimeLeft <= 0) _currentEmotions.RemoveAt(i);
        }
        _currentDisplayPeriod += Time.Delta;
        if (_currentEmotions.Count == 0) CountDownToBlink();

        var target = MostPressing();
        if (target != CurrentEmotion && _currentDisplayPeriod > MinDurationInEmotion)
        {
            (PreviousEmotion, CurrentEmotion) = (CurrentEmotion, target);
            _currentDisplayPeriod = -Emotions[PreviousEmotion].OutMovement.Duration;
        }

        // The period is negative for as long as the previous emotion is on its way out.
        var exit = Emotions[PreviousEmotion].OutMovement;
        Eyes.Sprite = _currentDisplayPeriod < 0
            ? exit.GetCurrentFrame(_currentDisplayPeriod + exit.Duration)
            : Emotions[CurrentEmotion].InMovement.GetCurrentFrame(_currentDisplayPeriod);
    }

    /// <summary>
    /// The eyes change next when their movement shows its next picture, when an emotion ends or may take over, or when they
    /// blink; at once if an emotion came since their last frame.
    /// </summary>
    public float SecondsToChange
    {
        get
        {
            float soonest = float.PositiveInfinity;
            if (MostPressing() != CurrentEmotion) soonest = MinDurationInEmotion - _currentDisplayPeriod;
            if (_currentDisplayPeriod < 0)
            {
                var exit = Emotions[PreviousEmotion].OutMovement;
                float exitLeft = Math.Min(exit.SecondsToNextFrame(_currentDisplayPeriod + exit.Duration), -_currentDisplayPeriod);
                soonest = Math.Min(soonest, exitLeft);
            }
            else
            {
                soonest = Math.Min(soonest, Emotions[CurrentEmotion].InMovement.SecondsToNextFrame(_currentDisplayPeriod));
            }
            foreach (var request in _currentEmotions) soonest = Math.Min(soonest, request.TimeLeft);
            if (_currentEmotions.Count == 0) soonest = Math.Min(soonest, _nextBlinkTime);
            return Time.RealSecondsFor(soonest);
        }
    }

    protected override void OnCreate() => _nextBlinkTime = Time.Elapsed + Rng.Cosmetic.Range(TimeBetweenBlinks);

    private Emotion MostPressing()
    {
        var best = new EmotionState(Emotion.Idle, 0, int.MinValue);
        foreach (var request in _currentEmotions)
            if (request.Priority >= best.Priority) best = request;
        return best.Emotion;
    }

    private void CountDownToBlink()
    {
        if ((_nextBlinkTime -= Time.Delta) >= 0) return;
        _nextBlinkTime = Rng.Cosmetic.Range(TimeBetweenBlinks);
        BlinksDue++;
        AddEmotion(Rng.Cosmetic.Value() < 0.66f ? Emotion.Blink1 : Emotion.Blink2, BlinkDuration, TopPriority);
    }

    /// <param name="InMovement">Played while the emotion is shown.</param>
    /// <param name="OutMovement">Played when it is left.</param>
    public sealed record EyeEmotion(AnimationGroup InMovement, AnimationGroup OutMovement, int DefaultDuration, int DefaultPriority);

    private readonly record struct EmotionState(Emotion Emotion, float TimeLeft, int Priority);
}
