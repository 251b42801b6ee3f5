/*
 * Turns a line of text into wordless, speech-like sound. Syllable.Split gives the timing, pitch
 * and vowel of each syllable, and the result is kept for later calls. Synthesize lays a vowel, and
 * a breath where there is hiss, over each syllable's stretch of samples, while LevelAt estimates
 * loudness from the same Envelope without rendering anything.
 */
namespace Vantoria.Engine;

/// <summary>A warm, wordless babble shaped from the syllables of a line.</summary>
public sealed class Voice : AudioClip
{
    private const int Harmonics = 28;
    private const int Block = 48;
    private const float Loudness = 0.2f;

    /// <summary>The mean absolute sample of such a wave over its root mean square.</summary>
    private const float MeanOverRms = 0.8f;

    private static readonly Vector3 ClosedMouth = new(260, 900, 2200);
    private static readonly Vector3 FormantWidths = new(110, 150, 220);
    private static readonly Vector3 FormantGains = new(1, 0.6f, 0.22f);

    private Voice(string line) : base(line) { }

    public override float Length => Syllables is [.., var last] ? last.End : 0;

    private Syllable[] Syllables => field ??= Syllable.Split(Name);

    /// <summary>The same line always sounds the same. Nothing is worked out until the clip is used.</summary>
    public static AudioClip Say(string line) => new Voice(line);

    /// <summary>
    /// Takes the first syllable that ends after the moment, so the syllables must be in order of
    /// time. ShapeMouth holds the wave to a root mean square of 1, so a full envelope of 1 gives
    /// 0.2 * 0.8 = 0.16. The breath is not counted.
    /// </summary>
    public override float LevelAt(float seconds)
    {
        foreach (var syllable in Syllables)
            if (seconds < syllable.End) return Envelope(syllable, seconds - syllable.Start) * Loudness * MeanOverRms;
        return 0;
    }

    public override float[] Synthesize()
    {
        // Starts and lengths are cut to whole samples. The two spare samples leave room for float
        // rounding, as a span past the end would throw.
        float[] samples = new float[(int)(Length * SampleRate) + 2];
        var rng = new Rng(0);
        foreach (var syllable in Syllables)
        {
            var span = samples.AsSpan((int)(syllable.Start * SampleRate), (int)(syllable.Length * SampleRate));
            AddVowel(span, syllable);
            // The breath fills the first twentieth of a second, so a hissing syllable must last at
            // least that long or the slice throws.
            if (syllable.Hiss > 0) AddBreath(span[..(SampleRate / 20)], syllable.Hiss, rng);
        }
        return samples;
    }

    private static float Envelope(Syllable syllable, float time)
    {
        // Hiss holds the vowel back by 20 ms. The fall takes the last 45% of a syllable, so one of
        // 0.2 s starts to fade at 0.11 s.
        float onset = syllable.Hiss > 0 ? 0.02f : 0;
        float rise = Curve.EaseInOut.Evaluate((time - onset) / 0.035f);
        float fall = Curve.EaseInOut.Evaluate((syllable.Length - time) / (syllable.Length * 0.45f));
        return syllable.Strength * rise * fall;
    }

    private static void AddVowel(Span<float> samples, Syllable syllable)
    {
        Span<float> gains = stackalloc float[Harmonics];
        float phase = 0, pitch = 0;
        for (int i = 0; i < samples.Length; i++)
        {
            float time = (float)i / SampleRate;
            if (i % Block == 0) pitch = ShapeMouth(gains, syllable, time);
            // Adding up the phase keeps the wave unbroken when the pitch changes from one block to
            // the next.
            phase = (phase + pitch / SampleRate) % 1;

            // Each harmonic follows from the two below it, so a sample costs one sine and cosine.
            var (sine, cosine) = MathF.SinCos(MathF.Tau * phase);
            float below = 0, sum = 0;
            foreach (float gain in gains)
            {
                sum += gain * sine;
                (below, sine) = (sine, 2 * cosine * sine - below);
            }
            samples[i] += sum * Envelope(syllable, time) * Loudness;
        }
    }

    /// <summary>Weighs the harmonics for this moment, to a root mean square of 1, and gives the pitch.</summary>
    private static float ShapeMouth(Span<float> gains, Syllable syllable, float time)
    {
        float share = time / syllable.Length;
        float scoop = -1.5f * MathF.Exp(-time / 0.025f);
        float quaver = 0.35f * share * MathF.Sin(MathF.Tau * 6 * time);
        float pitch = float.Lerp(syllable.Pitch, syllable.EndPitch, share * share) * Scale.Ratio(scoop + quaver);

        float openness = Curve.EaseInOut.Evaluate(time / 0.06f) * (1 - 0.5f * share * share * share);
        var formants = Vector3.Lerp(ClosedMouth, syllable.Vowel, openness);
        float power = 0;
        for (int harmonic = 1; harmonic <= gains.Length; harmonic++)
        {
            var distance = (new Vector3(pitch * harmonic) - formants) / FormantWidths;
            float resonance = Vector3.Sum(FormantGains / (Vector3.One + distance * distance));
            float chest = 0.5f / (harmonic * harmonic);
            // A sine's mean square is half its squared amplitude, hence the halving below. The
            // chest term is above zero, so the power is never zero when the gains are divided by
            // its root.
            float gain = gains[harmonic - 1] = resonance / MathF.Sqrt(harmonic) + chest;
            power += gain * gain / 2;
        }
        foreach (ref float gain in gains) gain /= MathF.Sqrt(power);
        return pitch;
    }

    private static void AddBreath(Span<float> samples, float band, Rng rng)
    {
        var filter = new BandFilter();
        for (int i = 0; i < samples.Length; i++)
            samples[i] += filter.Next(rng.Range(-1f, 1f), band, 3) * 0.02f * Curve.Bump.Evaluate((float)i / samples.Length);
    }
}
