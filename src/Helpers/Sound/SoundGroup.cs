/*
 * Holds the clips of one effect with their default playing values, and picks one by chance, in
 * turn or by index. Load builds a group from its recipe and caches it by name. Every play method
 * ends in SoundManager.PlaySound, with the group's own mixer group where the caller gives none.
 */
namespace HUX.EngineHelpers.Sound;

/// <summary>The variants of one sound effect, and how loud and high they are played.</summary>
public sealed class SoundGroup(params IReadOnlyList<AudioClip> sounds)
{
    /// <summary>
    /// The clip last given by GetNextSound, which random and indexed picks leave alone.
    /// </summary>
    private int _index;

    public MixerGroup? MixerGroup { get; init; }

    public float DefaultVolume { get; init; } = 1;

    public float DefaultPitch { get; init; } = 1;

    public float DefaultVolumeVariability { get; init; }

    public float DefaultPitchVariability { get; init; }

    public int SoundCount => sounds.Count;

    private static Dictionary<string, SoundGroup> Loaded => field ??= [];

    /// <summary>The group of <c>content/sounds/NAME.json</c>. All who name it share it, and so its turn.</summary>
    public static SoundGroup Load(string name)
    {
        if (Loaded.TryGetValue(name, out var group)) return group;

        var recipe = SoundRecipe.Load(name);
        var clips = recipe.MakeClips(name);
        // Prepared at load time, ahead of the first play; a host without a mixer skips this.
        foreach (var clip in clips) App.Host.Mixer?.Prepare(clip);
        // Cached only once complete, so a load that throws leaves no entry and the next call tries
        // again.
        return Loaded[name] = new SoundGroup(clips)
        {
            MixerGroup = recipe.MixerGroup,
            DefaultVolume = recipe.Volume,
            DefaultPitch = recipe.Pitch,
            DefaultVolumeVariability = recipe.VolumeSpread,
            DefaultPitchVariability = recipe.PitchSpread,
        };
    }

    /// <summary>
    /// Wraps past the end: index 5 of three clips gives clip 2. The index must not be negative and
    /// the group not empty.
    /// </summary>
    public AudioClip GetSoundAt(int index) => sounds[index % SoundCount];

    public AudioClip GetRandomSound() => Rng.Game.Pick(sounds);

    /// <summary>
    /// Advances before reading, so three clips play as 1, 2, 0, and a single clip repeats.
    /// </summary>
    public AudioClip GetNextSound() => sounds[_index = (_index + 1) % SoundCount];

    public void PlayRandom(MixerGroup? group = null) => Play(GetRandomSound(), group);

    /// <summary>
    /// These values replace the group's defaults entirely; only the mixer group falls back.
    /// </summary>
    public void PlayRandom(float volume, float pitch, float volumeVariability, float pitchVariability, MixerGroup? group = null) =>
        SoundManager.PlaySound(GetRandomSound(), volume, pitch, volumeVariability, pitchVariability, group ?? MixerGroup);

    public void PlayNext(MixerGroup? group = null) => Play(GetNextSound(), group);

    public void PlayNext(float volume, float pitch, float volumeVariability, float pitchVariability, MixerGroup? group = null) =>
        SoundManager.PlaySound(GetNextSound(), volume, pitch, volumeVariability, pitchVariability, group ?? MixerGroup);

    public void PlaySoundAt(int index) => Play(GetSoundAt(index), null);

    private void Play(AudioClip clip, MixerGroup? group) =>
        SoundManager.PlaySound(
            clip, DefaultVolume, DefaultPitch, DefaultVolumeVariability, DefaultPitchVariability, group ?? MixerGroup);
}
