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
        else Resume();
    }

    /// <summary>Null when there is no device.</summary>
    public Mixer? Mixer => _stream is null ? null : _mixer.Target;

    public void Pause() => SDL_PauseAudioStreamDevice(_stream);

    public void Resume() => SDL_ResumeAudioStreamDevice(_stream);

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
