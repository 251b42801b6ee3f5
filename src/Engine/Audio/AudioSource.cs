namespace Vantoria.Engine;

/// <summary>
/// Plays one clip at a time. What it reports follows unscaled engine time and not the device, so play is the same with
/// speakers, without them and headless. Clip, pitch and group are read when a play starts; volume and mute apply at once.
/// </summary>
public sealed class AudioSource : Component
{
    private AudioClip? _playing;
    private double _startTime;
    private float _speed;

    /// <summary>Raised at every play, heard or not.</summary>
    public static event Action<AudioSource>? Played;

    public AudioClip? Clip { get; set; }

    public MixerGroup? Group { get; set; }

    public float Pitch { get; set; } = 1;

    public float Volume
    {
        get;
        set
        {
            field = value;
            RefreshGain();
        }
    } = 1;

    public bool Mute
    {
        get;
        set
        {
            field = value;
            RefreshGain();
        }
    }

    /// <summary>True from the call that plays, through any delay, to the clip's end.</summary>
    public bool IsPlaying => _playing is not null && Position < _playing.Length;

    /// <summary>The mean absolute sample that the source puts out now; 0 while it is silent or muted.</summary>
    public float OutputLevel => IsPlaying && Position >= 0 && Gain > 0 ? _playing!.LevelAt(Position) * Gain : 0;

    private float Position => (float)(Time.PreciseRealElapsed - _startTime) * _speed;

    private float Gain => Mute ? 0 : Maths.Clamp01(Volume);

    /// <summary>Starts the clip, after a delay in seconds, in place of whatever the source was playing.</summary>
    public void Play(float delay = 0)
    {
        Stop();
        if (Clip is null || !IsActiveAndEnabled) return;
        (_playing, _startTime, _speed) = (Clip, Time.PreciseRealElapsed + delay, Math.Clamp(Pitch, 0.1f, 4));
        App.Host.Mixer?.Play(this, Clip, Gain, _speed, delay, Group);
        Played?.Invoke(this);
    }

    public void Stop()
    {
        if (_playing is null) return;
        _playing = null;
        App.Host.Mixer?.Stop(this);
    }

    protected override void OnDisable() => Stop();

    private void RefreshGain()
    {
        if (IsPlaying) App.Host.Mixer?.SetGain(this, Gain);
    }
}
