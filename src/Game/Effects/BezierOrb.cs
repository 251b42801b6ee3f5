using HUX.EngineHelpers.Sound;

namespace Vantoria.Game;

/// <summary>One flight between two world points. <c>TotalDuration</c> runs from the request, so it includes the delay.</summary>
public readonly record struct BezierOrbMoveSettings(float TotalDuration, float Delay, Vector2 StartPosition, Vector2 EndPosition);

/// <summary>How far an orb's path may bow, and how it speeds along it.</summary>
public sealed record BezierOrbConfigSettings(float MidPointAmplitude, Curve Curve);

/// <summary>A glowing orb that flies a randomly bowed path with a tail behind it.</summary>
public sealed class BezierOrb : Component
{
    private const float ShortestFlight = 0.01f;

    private Routine? _moveRoutine;

    public required SpriteRenderer Body { get; init; }

    public required TrailRenderer Trail { get; init; }

    public required ParticleSystem EndingParticles { get; init; }

    public ParticleSystem? MovementParticles { get; init; }

    public required SoundGroup Sound { get; init; }

    public void MoveOrb(BezierOrbMoveSettings settings, BezierOrbConfigSettings config)
    {
        Body.Enabled = false;
        RestartRoutine(ref _moveRoutine, Fly(settings, config));
    }

    private IEnumerator<Wait> Fly(BezierOrbMoveSettings settings, BezierOrbConfigSettings config)
    {
        var (totalDuration, delay, start, end) = settings;
        yield return Wait.Seconds(delay);

        if (Rng.Game.Value() < 0.5f) Sound.PlayNext();
        var middle = (start + end) / 2 + Rng.Game.InsideUnitCircle() * config.MidPointAmplitude;
        Node.Position = start;
        Trail.Clear();
        Body.Enabled = Trail.Enabled = true;
        MovementParticles?.Play();
        for (float t = 0; t < 1; t += Time.Share(Math.Max(totalDuration - delay, ShortestFlight)))
        {
            float u = config.Curve.Clamped(t);
            Node.Position = Vector2.Lerp(Vector2.Lerp(start, middle, u), Vector2.Lerp(middle, end, u), u);
            yield return Wait.Frame;
        }

        Body.Enabled = false;
        Node.Position = end;
        EndingParticles.Play();
        MovementParticles?.Stop();

        // A tail that has run out would still be sorted on every frame.
        yield return Wait.Seconds(Trail.Lifetime);
        Trail.Enabled = false;
    }
}
