using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Vantoria.Platform;

/// <summary>The default sound device, which pulls from a mixer on SDL's audio thread.</summary>
internal sealed unsafe class SdlAudio : IDisposable
{
    private const int BlockSamples = 1024 * Mixer.Channels;

    private readonly SDL_AudioStream* _stream;
    private GCHandle<Mixer> _mixer = new(new Mixer());

    public SdlAudio()
    {
        QuietenAlsa();
        SdlDrivers.Choose(SDL_HINT_AUDIO_DRIVER, SdlDrivers.Audio());
        var format = new SDL_AudioSpec { format = SDL_AUDIO_F32, channels = Mixer.Channels, freq = Mixer.SampleRate };
        if (SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO))
            _stream = SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, &Feed, GCHandle<Mixer>.ToIntPtr(_mixer));

        if (_stream is null) Log.Info($"Playing without sound: {SDL_GetError()}");
        else SDL_ResumeAudioStreamDevice(_stream);
    }

    /// <summary>Null when there is no device.</summary>
    public Mixer? Mixer => _stream is null ? null : _mixer.Target;

    // The device is asked for samples only while the game has the focus and the mixer has something to say.
    private bool _isDozing;
    private bool _isSilent;

    /// <summary>Stops asking the mixer while the game is in the background.</summary>
    public void Pause() => Apply(isDozing: true, _isSilent);

    public void Resume() => Apply(isDozing: false, _isSilent);

    /// <summary>
    /// Stops asking the mixer once it has fallen silent, and asks again as soon as it has a sound. Called after each step, in
    /// which any sound is played, so the sound is asked for as soon as ever. A game that stands still then costs the audio
    /// thread no mixing, only its wait for the device.
    /// </summary>
    public void FollowMixer() => Apply(_isDozing, _mixer.Target.IsSilent);

    private void Apply(bool isDozing, bool isSilent)
    {
        bool wasRunning = !_isDozing && !_isSilent;
        (_isDozing, _isSilent) = (isDozing, isSilent);
        bool runs = !isDozing && !isSilent;
        if (runs == wasRunning || _stream is null) return;
        if (runs) SDL_ResumeAudioStreamDevice(_stream);
        else SDL_PauseAudioStreamDevice(_stream);
    }

    public void Dispose()
    {
        // This waits for a callback that is under way, so the handle is free to go.
        SDL_DestroyAudioStream(_stream);
        _mixer.Dispose();
    }

    // Left to itself, ALSA fills the terminal with its search for a device that is not there.
    private static void QuietenAlsa()
    {
        if (!NativeLibrary.TryLoad("libasound.so.2", out nint alsa)) return;
        if (!NativeLibrary.TryGetExport(alsa, "snd_lib_error_set_handler", out nint export)) return;
        var setErrorHandler = (delegate* unmanaged<delegate* unmanaged<void>, int>)export;
        setErrorHandler(&IgnoreAlsaError);
    }

    [UnmanagedCallersOnly]
    private static void IgnoreAlsaError() { }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Feed(nint mixer, SDL_AudioStream* stream, int bytesWanted, int totalBytes)
    {
        float* block = stackalloc float[BlockSamples];
        for (int left = bytesWanted / sizeof(float); left > 0; left -= BlockSamples)
        {
            int samples = Math.Min(left, BlockSamples);
            GCHandle<Mixer>.FromIntPtr(mixer).Target.Read(new Span<float>(block, samples));
            SDL_PutAudioStreamData(stream, (nint)block, samples * sizeof(float));
        }
    }
}
