/*
 * Renders one variant of a recipe into mono samples by adding up its layers, each a series of
 * strikes made from an instrument's sine partials or from filtered noise. Synthesize seeds its
 * random numbers with the variant, has AddLayer place every strike in a shared buffer, and scales
 * the sum last, since loudness can only be judged once all layers are in. The code relies on
 * layers that have passed SoundLayer.Fault.
 */
namespace Vantoria.Engine;

/// <summary>One variant of a <see cref="SoundRecipe"/>.</summary>
internal sealed class RecipeClip(string name, SoundLayer[] layers, int shift, int variant) : AudioClip(name)
{
    private const float Step = 1f / SampleRate;
    private const float Loudness = 0.25f;
    private const float MaxPeak = 0.9f;

    /// <summary>About as long as the ear adds up a sound's energy.</summary>
    private const int LoudnessWindow = SampleRate / 10;

    /// <summary>A strike falls to e to the minus this over its length, and is eased to nothing from there.</summary>
    private const float DecayDepth = 4.5f;

    /// <summary>Above this everything rolls off, which is most of what keeps the sounds soft.</summary>
    private const float Brightest = 7000;

    /// <summary>
    /// Max throws on an empty array, so every variant needs a layer; SoundRecipe ensures it by
    /// requiring one whose From is 0 or less.
    /// </summary>
    public override float Length { get; } = layers.Max(layer => layer.End);

    public override float[] Synthesize()
    {
        float[] samples = new float[(int)(Length * SampleRate) + 2];
        var rng = new Rng(variant);
        foreach (var layer in layers) AddLayer(samples, layer, rng);
        Normalize(samples);
        return samples;
    }

    /// <summary>
    /// With a decay of 1, halfway from the hold's end to the layer's length gives e^-2.25 × 0.875,
    /// about 0.09; the cubic term brings the end to exactly 0.
    /// </summary>
    private static float Envelope(SoundLayer layer, float time, float decay)
    {
        if (time < layer.Attack) return Curve.EaseInOut.Evaluate(time / layer.Attack);
        float fallen = Maths.InverseLerp(layer.Attack + layer.Hold, layer.Length, time);
        return MathF.Exp(-DecayDepth * decay * fallen) * (1 - fallen * fallen * fallen);
    }

    private static void AddTone(Span<float> samples, SoundLayer layer, float frequency, float gain)
    {
        foreach (var partial in Instrument.All[layer.Play!])
        {
            float pitch = frequency * partial.Ratio;
            if (pitch > 2 * Brightest) continue;
            float strength = gain * partial.Gain / (1 + MathF.Pow(pitch / Brightest, 4));
            float phase = 0;
            for (int i = 0; i < samples.Length; i++)
            {
                float time = i * Step;
                samples[i] += MathF.Sin(MathF.Tau * phase) * strength * Envelope(layer, time, partial.Decay);
                // Phase is summed in turns because a bend changes the pitch at each sample: a Bend
                // of 12 starts at double the pitch. Dropping whole turns keeps the float precise.
                phase += pitch * Step * (layer.Bend == 0 ? 1 : Scale.Ratio(layer.Bend * MathF.Exp(-time / layer.Glide)));
                phase -= (int)phase;
            }
        }
    }

    private static void AddNoise(Span<float> samples, SoundLayer layer, float detune, float gain, Rng rng)
    {
        var (from, to) = (layer.Noise![0] * detune, layer.Noise[1] * detune);
        var filter = new BandFilter();
        float smooth = 0;
        for (int i = 0; i < samples.Length; i++)
        {
            // The sweep is even in pitch, not in hertz: from 500 to 2000 it passes 1000 halfway.
            float centre = from * MathF.Pow(to / from, (float)i / samples.Length);
            float band = filter.Next(rng.Range(-1f, 1f), centre, layer.Resonance);
            // A one-pole low-pass; the cap at Brightest keeps its factor at 0.58 or less, below
            // the 1 where it would overshoot.
            smooth += (band - smooth) * Math.Min(2 * centre, Brightest) * Step * 4;
            samples[i] += smooth * gain * Envelope(layer, i * Step, 1);
        }
    }

    private static void Normalize(float[] samples)
    {
        double energy = 0, loudest = 0;
        for (int i = 0; i < samples.Length; i++)
        {
            float leaving = i >= LoudnessWindow ? samples[i - LoudnessWindow] : 0;
            energy += samples[i] * samples[i] - leaving * leaving;
            loudest = Math.Max(loudest, energy);
        }
        // Silence would otherwise divide by zero below.
        if (loudest == 0) return;

        // The loudest window's RMS is brought to Loudness, unless that would push the peak past
        // MaxPeak.
        float gain = Math.Min(Loudness / (float)Math.Sqrt(loudest / LoudnessWindow), MaxPeak / samples.Max(MathF.Abs));
        foreach (ref float sample in samples.AsSpan()) sample *= gain;
    }

    private void AddLayer(float[] samples, SoundLayer layer, Rng rng)
    {
        string[] notes = layer.NoteNames;
        for (int strike = 0; strike < layer.Strikes; strike++)
        {
            float start = layer.At + layer.Every * (strike + layer.Scatter * rng.Value());
            float gain = layer.Gain * MathF.Pow(layer.Fade, strike) * (1 - layer.Scatter * rng.Value() / 2);
            var span = samples.AsSpan((int)(start * SampleRate), (int)(layer.Length * SampleRate));

            // The shift counts semitones for noise but scale steps for notes: 2 turns C5 into E5,
            // four semitones up.
            if (layer.Play is null) AddNoise(span, layer, Scale.Ratio(shift + layer.Scatter * rng.Range(-7f, 7f)), gain, rng);
            else AddTone(span, layer, Scale.Frequency(Scale.Parse(notes[strike % notes.Length])!.Value + shift), gain);
        }
    }
}
