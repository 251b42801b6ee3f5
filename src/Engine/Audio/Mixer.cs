using System.Runtime.InteropServices;

namespace Vantoria.Engine;

/// <summary>
/// Turns what the sources play into samples for a device. A host that has one lends a mixer to the game and calls
/// <see cref="Read"/> from any thread; without a mixer nothing is ever synthesised.
/// </summary>
public sealed class Mixer
{
    public const int SampleRate = AudioClip.SampleRate;
    public const int Channels = 2;

    private const int BlockFrames = 256;
    private const int RingOutFrames = 3 * SampleRate;

    private readonly Lock _lock = new();
    private readonly List<Playback> _playbacks = new(128);
    private readonly Dictionary<AudioClip, Task<short[]>> _prepared = [];
    private readonly Room _leftRoom = new(spread: 0);
    private readonly Room _rightRoom = new(spread: 29);
    private readonly Limiter _limiter = new();
    private Task _preparing = Task.CompletedTask;
    private int _framesToSilence;
    private float _masterGain = 1;
    private volatile bool _isPaused;

    /// <summary>For recording: reading waits for a clip's synthesis, where a device would rather hear it a moment late.</summary>
    public bool WaitsForClips { get; init; }

    /// <summary>Fades out and holds every sound where it is.</summary>
    internal bool IsPaused
    {
        set => _isPaused = value;
    }

    /// <summary>
    /// Whether reading gives nothing but silence until the next sound is played: nothing plays, and the room has rung out. A
    /// device may then stop asking.
    /// </summary>
    /// <remarks>
    /// Asked on the game's thread every frame, so it takes no lock that a reading may hold. The one who plays a sound sees it
    /// at once, and a sound that the reader has just finished is rung out for long after.
    /// </remarks>
    public bool IsSilent => _playbacks.Count == 0 && Volatile.Read(ref _framesToSilence) <= 0;

    /// <summary>Synthesises a clip in the background and keeps it. Any other clip is made afresh for each play.</summary>
    public void Prepare(AudioClip clip)
    {
        // One after another, so that start-up gives up one core at most.
        lock (_lock) _preparing = _prepared[clip] = _preparing.ContinueWith(_ => Playback.Store(clip), TaskScheduler.Default);
    }

    /// <summary>Fills the buffer with the next frames, left and right in turn, all within -1..1.</summary>
    public void Read(Span<float> output)
    {
        lock (_lock)
        {
            for (int start = 0; start < output.Length; start += BlockFrames * Channels)
                ReadBlock(output.Slice(start, Math.Min(BlockFrames * Channels, output.Length - start)));
        }
    }

    internal void Play(AudioSource source, AudioClip clip, float gain, float speed, float delay, MixerGroup? group)
    {
        lock (_lock)
        {
            _playbacks.Add(new Playback
            {
                Source = source,
                Samples = _prepared.GetValueOrDefault(clip) is { IsCompleted: true } ready ? ready : Task.Run(() => Playback.Store(clip)),
                Group = group,
                Gain = gain,
                TargetGain = gain,
                Speed = speed,
                Position = -Math.Max(delay, 0) * SampleRate * speed,
            });
        }
    }

    internal void SetGain(AudioSource source, float gain) => Retarget(source, gain, source);

    internal void Stop(AudioSource source) => Retarget(source, 0, null);

    private void Retarget(AudioSource source, float gain, AudioSource? owner)
    {
        lock (_lock)
        {
            foreach (ref var playback in CollectionsMarshal.AsSpan(_playbacks))
                if (playback.Source == source) (playback.TargetGain, playback.Source) = (gain, owner);
        }
    }

    private void ReadBlock(Span<float> output)
    {
        output.Clear();
        if (_playbacks.Count > 0) _framesToSilence = RingOutFrames;
        if (_framesToSilence <= 0 || (_isPaused && _masterGain == 0)) return;

        int frames = output.Length / Channels;
        _framesToSilence -= frames;
        Span<float> dry = stackalloc float[frames];
        Span<float> room = stackalloc float[frames];
        for (int i = _playbacks.Count - 1; i >= 0; i--)
        {
            if (WaitsForClips) _playbacks[i].Samples.Wait();
            if (!CollectionsMarshal.AsSpan(_playbacks)[i].MixInto(dry, room)) _playbacks.RemoveAt(i);
        }

        for (int i = 0; i < frames; i++)
        {
            _masterGain = Playback.Approach(_masterGain, _isPaused ? 0 : 1);
            var frame = new Vector2(dry[i] + _leftRoom.Next(room[i]), dry[i] + _rightRoom.Next(room[i]));
            (_limiter.Next(frame) * _masterGain).CopyTo(output[(i * Channels)..]);
        }
    }
}
