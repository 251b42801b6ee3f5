/*
 * Picks the curator's lines, plays them through one AudioSource and lets the player mute him.
 * Level starts and great matches wait their turn through IsFreeToSpeak, while PlayVoiceLine
 * replaces a line in progress; all end in Speak, which may also ask CuratorEyeManager for a smile.
 * Muting is separate from SoundEnabled: it silences the source, but lines are still chosen and
 * started.
 */
using HUX.EngineHelpers.Sound;
using HUX.Helpers;
using HUX.Saving;

namespace Vantoria.Game;

/// <summary>When the curator speaks and what he says, and the zipper that stops him.</summary>
public sealed class CuratorVoiceManager : Component
{
    private const float GreatMatchesDelay = 0.35f;
    private const float MinDelayBetweenGreatMatches = 8;
    private const float NoticeDuration = 2;

    private readonly CuratorLines _lines = CuratorLines.Load();
    private readonly SoundGroup _zipperSFX = SoundGroup.Load("zipper");
    /// <summary>
    /// Minus infinity makes the first great match pass the delay check, however early it comes.
    /// </summary>
    private float _lastGreatMatchTime = float.NegativeInfinity;
    private Routine? _mutedRoutine;

    /// <summary>Raised with the new state whenever the voice is switched.</summary>
    public event Action<bool>? VoiceToggled;

    public static CuratorVoiceManager Main => Scene.Get<CuratorVoiceManager>();

    public static PersistentBool CuratorVoiceEnabled => field ??= new("CuratorVoiceEnabled", !TestTag.Has("cm01"));

    public required AudioSource AudioSource { get; init; }

    public required TextAnimator MutedTextAnimator { get; init; }

    /// <summary>The plate on which the notice is typed.</summary>
    public required Puffer NoticePuffer { get; init; }

    public required Animator ZipperAnimator { get; init; }

    /// <summary>The last level whose own line was said.</summary>
    public int CuratorVoiceIndex { get; private set; } = -1;

    private bool IsFreeToSpeak => SoundManager.SoundEnabled && !AudioSource.IsPlaying;

    /// <summary>Cuts in on whatever he was saying.</summary>
    public void PlayVoiceLine(AudioClip? clip)
    {
        if (SoundManager.SoundEnabled && clip is not null) Speak(clip, smiles: !AudioSource.Mute);
    }

    public void PlayGreatMatch()
    {
        if (!IsFreeToSpeak || Time.Elapsed - _lastGreatMatchTime < MinDelayBetweenGreatMatches) return;
        // Stamped only when he speaks, so matches that are turned away do not lengthen the eight
        // seconds.
        _lastGreatMatchTime = Time.Elapsed;
        // The smile starts at once and shows even while he is muted; the delay holds back only the
        // clip.
        Speak(AnyOf(_lines.GreatMatches), smiles: true, GreatMatchesDelay);
    }

    public void PlayLevelSound()
    {
        if (!IsFreeToSpeak) return;
        int level = LevelProgressionManager.CurrentLevel;
        // With three lines in Levels, level 2 gets its own line once and then one from AnyLevel if
        // it starts again, as does level 3, which has none. Only the latest index is kept.
        if (level == CuratorVoiceIndex || level >= _lines.Levels.Length)
        {
            PlayRandomLevelStartSound();
            return;
        }

        // Set before the line is chosen, so a level 0 left silent by vo03 counts as said too, and
        // its next start gets a random line.
        CuratorVoiceIndex = level;
        string? line = level switch
        {
            0 when TestTag.Has("vo01") => _lines.ShortWelcome,
            0 when TestTag.Has("vo02") => _lines.HelpfulWelcome,
            0 when TestTag.Has("vo03") => null,
            _ => _lines.Levels[level],
        };
        if (line is not null) PlayVoiceLine(Voice.Say(line));
    }

    public void PlayRandomLevelStartSound()
    {
        if (IsFreeToSpeak) PlayVoiceLine(AnyOf(_lines.AnyLevel));
    }

    public void ToggleCuratorSound()
    {
        bool isOn = CuratorVoiceEnabled.Value = !CuratorVoiceEnabled.Value;
        AudioSource.Mute = !isOn;
        // The shared field lets a quick second switch replace the running notice, whose wait would
        // otherwise end by erasing the newer text.
        RestartRoutine(ref _mutedRoutine, ShowNotice(isOn));
        VoiceToggled?.Invoke(isOn);
    }

    protected override void OnCreate()
    {
        AudioSource.Mute = !CuratorVoiceEnabled.Value;
        // A voice that was already off shows its zipper closed from the start, with no notice or
        // sound.
        if (AudioSource.Mute) ZipperAnimator.JumpToEnd(CuratorAnimations.ZipperClose);
    }

    /// <summary>
    /// Needs at least one line to pick from, which CuratorLines.Load ensures for both lists used
    /// here.
    /// </summary>
    private static AudioClip AnyOf(string[] lines) => Voice.Say(Rng.Game.Pick(lines));

    private void Speak(AudioClip clip, bool smiles, float delay = 0)
    {
        if (smiles) CuratorEyeManager.Main.AddEmotion(CuratorEyeManager.Emotion.Happy, clip.Length);
        AudioSource.Clip = clip;
        AudioSource.Play(delay);
    }

    private IEnumerator<Wait> ShowNotice(bool isOn)
    {
        NoticePuffer.PuffIn();
        MutedTextAnimator.SetText(isOn ? "Voice unmuted" : "Voice muted");
        ZipperAnimator.Play(isOn ? CuratorAnimations.ZipperOpen : CuratorAnimations.ZipperClose);
        _zipperSFX.PlayNext();
        yield return Wait.Seconds(NoticeDuration);
        MutedTextAnimator.EraseText();
        NoticePuffer.PuffOut();
    }
}
