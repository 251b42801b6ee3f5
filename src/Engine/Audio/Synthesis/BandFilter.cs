namespace Vantoria.Engine;

/// <summary>A state-variable band-pass filter, which stays stable while its band is swept.</summary>
internal struct BandFilter
{
    private float _band;
    private float _low;

    /// <summary>Scaled so that white noise comes out about as loud whatever the band.</summary>
    public float Next(float input, float frequency, float resonance)
    {
        float g = MathF.Tan(MathF.PI * Math.Min(frequency / AudioClip.SampleRate, 0.3f));
        float band = (_band + g * (input - _low)) / (1 + g * (g + 1 / resonance));
        _band = 2 * band - _band;
        _low += 2 * g * band;
        return band / MathF.Sqrt(g * resonance);
    }
}
