namespace Vantoria.Engine;

/// <summary>One ear's reverberation in a small, warm room: damped echoes side by side, smeared by all-pass stages.</summary>
/// <param name="spread">Samples added to every delay, so that the two ears differ.</param>
internal sealed class Room(int spread)
{
    private const float Feedback = 0.74f;
    private const float Damping = 0.35f;
    private const float Diffusion = 0.6f;
    private const float Level = 0.22f;

    /// <summary>Keeps dying echoes out of the denormal range, where arithmetic is many times slower.</summary>
    private const float Floor = 1e-12f;

    private readonly Delay[] _echoes = [.. new[] { 1187, 1321, 1453, 1567, 1699, 1831 }.Select(length => new Delay(length + spread))];
    private readonly Delay[] _diffusers = [.. new[] { 557, 379, 227 }.Select(length => new Delay(length + spread))];

    public float Next(float input)
    {
        float output = 0;
        foreach (var echo in _echoes)
        {
            output += echo.Oldest;
            echo.Damped = float.Lerp(echo.Oldest, echo.Damped, Damping);
            echo.Push(input + Floor + echo.Damped * Feedback);
        }
        foreach (var diffuser in _diffusers)
        {
            float fed = output + diffuser.Oldest * Diffusion;
            output = diffuser.Oldest - fed * Diffusion;
            diffuser.Push(fed);
        }
        return output * Level;
    }

    private sealed class Delay(int length)
    {
        private readonly float[] _samples = new float[length];
        private int _cursor;

        public float Oldest => _samples[_cursor];

        public float Damped { get; set; }

        public void Push(float sample)
        {
            _samples[_cursor] = sample;
            if (++_cursor == _samples.Length) _cursor = 0;
        }
    }
}
