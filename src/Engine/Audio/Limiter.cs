namespace Vantoria.Engine;

/// <summary>Turns the mix down just ahead of a peak, so that any number of sounds at once stay clean.</summary>
internal sealed class Limiter
{
    private const float Ceiling = 0.85f;
    private const int LookAhead = AudioClip.SampleRate * 3 / 1000;
    private const float Attack = 8f / LookAhead;
    private const float Release = 1 / (0.15f * AudioClip.SampleRate);

    private readonly Vector2[] _delayed = new Vector2[LookAhead];
    private int _cursor;
    private float _peak;
    private float _gain = 1;

    public Vector2 Next(Vector2 frame)
    {
        _peak = Math.Max(Math.Max(_peak * (1 - Release), Ceiling), Math.Max(Math.Abs(frame.X), Math.Abs(frame.Y)));
        _gain += (Ceiling / _peak - _gain) * Attack;

        (frame, _delayed[_cursor]) = (_delayed[_cursor], frame);
        _cursor = (_cursor + 1) % LookAhead;
        return Vector2.Clamp(frame * _gain, -Vector2.One, Vector2.One);
    }
}
