/*
 * Plays clips through static methods that share one pool of sources, which exists only after the
 * component's OnCreate has run. Each PlaySound takes the next source from NextSource, or drops the
 * sound if there is none, then sets the source up and starts it. The global multiplier scales each
 * volume at that moment, so sounds already playing keep theirs.
 */
namespace HUX.EngineHelpers.Sound;

/// <summary>Plays sound effects on a fixed pool of sources, taken in turn, so that one too many cuts off the oldest.</summary>
public sealed class SoundManager : Component
{
    public const int AudioSourceCount = 60;

    private static AudioSource[]? s_audioSources;
    private static int s_audioIndex;
    private static bool s_disabledSounds;
    private static SoundGroup? s_buttonSound;

    public static bool SoundEnabled => !s_disabledSounds && s_audioSources is not null;

    public static float GlobalMult { get; set; }

    public SoundGroup? ButtonSound { get; init; }

    public MixerGroup? Group { get; init; }

    public static void SetSoundEnabled(bool enabled) => s_disabledSounds = !enabled;

    /// <summary>
    /// Sets the on/off state too, overriding an earlier SetSoundEnabled: 0.005 turns sound off and
    /// 0.5 turns it on.
    /// </summary>
    public static void SetGlobalMult(float multiplier)
    {
        GlobalMult = multiplier;
        s_disabledSounds = multiplier < 0.01f;
    }

    public static void PlayButtonSound() => s_buttonSound?.PlayRandom();

    public static void PlaySound(
        AudioClip clip, float volume, float pitch, float volumeVariability, float pitchVariability, MixerGroup? group)
    {
        if (NextSource() is not { } source) return;
        source.Group = group;
        // Volume 0.8 with a variability of 0.1 lands between 0.7 and 0.9, before the global
        // multiplier.
        Play(source, clip, volume + Spread(volumeVariability), pitch + Spread(pitchVariability));
    }

    public static void PlaySound(AudioClip clip, float volume, float pitch)
    {
        if (NextSource() is { } source) Play(source, clip, volume, pitch);
    }

    protected override void OnCreate()
    {
        s_buttonSound = ButtonSound;
        s_audioSources = [.. Enumerable.Range(0, AudioSourceCount).Select(_ => Node.Add(new AudioSource { Group = Group }))];
        // Replaces any multiplier set earlier, so a caller's own must be set after creation.
        GlobalMult = 1;
    }

    private static float Spread(float variability) => Rng.Game.Range(-variability, variability);

    private static AudioSource? NextSource()
    {
        if (!SoundEnabled) return null;
        // Wraps from 59 to 0, keeping the index inside the pool.
        s_audioIndex = (s_audioIndex + 1) % AudioSourceCount;
        // The static pool can outlast its node; a destroyed source uses up its turn and that sound
        // is dropped.
        return s_audioSources![s_audioIndex] is { Node.IsDestroyed: false } source ? source : null;
    }

    private static void Play(AudioSource source, AudioClip clip, float volume, float pitch)
    {
        // Stopped first, or the sound that is cut off would jump to the new volume on its way out.
        source.Stop();
        (source.Clip, source.Volume, source.Pitch) = (clip, volume * GlobalMult, pitch);
        source.Play();
    }
}
