using System.Diagnostics;
using SDL;
using static SDL.SDL3;

namespace Vantoria.Platform.Tests;

/// <summary>The sound device, played through SDL's disk driver into a file of raw samples as fast as a device would take them.</summary>
public sealed class SdlAudioTests : IDisposable
{
    private readonly string _heard = Path.Combine(Path.GetTempPath(), $"vantoria-heard-{Guid.NewGuid():N}.raw");
    private readonly SdlAudio _audio;
    private readonly HeadlessHost _host;
    private readonly AudioSource _source = new() { Clip = new Tone() };

    public SdlAudioTests()
    {
        SDL_SetHint(SDL_HINT_AUDIO_DRIVER, "disk");
        SDL_SetHint(SDL_HINT_AUDIO_DISK_OUTPUT_FILE, _heard);
        _audio = new SdlAudio();
        _host = new HeadlessHost { Mixer = _audio.Mixer ?? throw new InvalidOperationException(SDL_GetError()) };
        _host.Launch(root => root.Add(new Node("Speaker", _source)));
    }

    public void Dispose()
    {
        _host.Dispose();
        _audio.Dispose();
        SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO);
        File.Delete(_heard);
    }

    [Fact]
    public void A_sound_played_once_the_device_has_stopped_asking_is_heard_at_once()
    {
        // Nothing has played yet, so the device stops asking the mixer, and goes on playing silence.
        _audio.FollowMixer();
        Assert.True(WaitFor(() => Heard().Length > 0));
        Thread.Sleep(100);
        int silent = Heard().Length;
        Assert.DoesNotContain(Heard(), sample => sample != 0);

        _source.Play();
        _audio.FollowMixer();
        Assert.True(WaitFor(() => Heard()[silent..].Any(sample => sample != 0)), "the tone was never heard");
    }

    private byte[] Heard()
    {
        using var file = new FileStream(_heard, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
        var bytes = new byte[file.Length];
        file.ReadExactly(bytes);
        return bytes;
    }

    // A device takes its next buffer within a few hundredths of a second; the second allowed is for a busy machine.
    private static bool WaitFor(Func<bool> condition)
    {
        var waited = Stopwatch.StartNew();
        while (!condition())
        {
            if (waited.Elapsed > TimeSpan.FromSeconds(1)) return false;
            Thread.Sleep(10);
        }
        return true;
    }

    private sealed class Tone() : AudioClip("tone")
    {
        public override float Length => 1;

        public override float[] Synthesize() =>
            [.. Enumerable.Range(0, SampleRate).Select(i => 0.5f * MathF.Sin(MathF.Tau * 440 * i / SampleRate))];
    }
}
