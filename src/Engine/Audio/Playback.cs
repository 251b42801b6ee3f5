namespace Vantoria.Engine;

/// <summary>One clip on its way through the mixer.</summary>
internal struct Playback
{
    /// <summary>A change of gain takes up to 8 ms, which is too slow to click.</summary>
    public const float GainStep = 1 / (0.008f * AudioClip.SampleRate);

    /// <summary>Sixteen bits to a sample are more than the ear can tell apart, and half the memory of a float.</summary>
    private const float Full = short.MaxValue;

    /// <summary>Null once it has been stopped and only fades out.</summary>
    public AudioSource? Source;
    public Task<short[]> Samples;
    public MixerGroup? Group;
    public float Gain;
    public float TargetGain;
    public float Speed;

    /// <summary>In samples of the clip; negative during a delay.</summary>
    public double Position;

    /// <summary>A clip's samples as they are held while it plays or waits to.</summary>
    public static short[] Store(AudioClip clip)
    {
        float[] samples = clip.Synthesize();
        short[] stored = new short[samples.Length];
        for (int i = 0; i < samples.Length; i++) stored[i] = (short)MathF.Round(Math.Clamp(samples[i], -1, 1) * Full);
        return stored;
    }

    public static float Approach(float gain, float target) => gain + Math.Clamp(target - gain, -GainStep, GainStep);

    /// <summary>Adds the next stretch to both buses, and tells whether there is more to come.</summary>
    public bool MixInto(Span<float> dry, Span<float> room)
    {
        if (Source is null && (Position <= 0 || Gain == 0)) return false;
        if (!Samples.IsCompleted)
        {
            Position = Math.Min(Position + dry.Length * Speed, 0);
            return true;
        }
        if (!Samples.IsCompletedSuccessfully) return false;

        short[] samples = Samples.Result;
        var (volume, send) = (Group?.Volume ?? 1, Group?.Room ?? 0);
        for (int i = 0; i < dry.Length; i++, Position += Speed)
        {
            Gain = Approach(Gain, TargetGain);
            if (Position < 0) continue;
            int index = (int)Position;
            if (index + 1 >= samples.Length) return false;

            float sample = float.Lerp(samples[index], samples[index + 1], (float)(Position - index)) * (Gain * volume / Full);
            dry[i] += sample;
            room[i] += sample * send;
        }
        return true;
    }
}
