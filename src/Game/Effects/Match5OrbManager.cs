/*
 * Sends a star's orbs to their target cells and sets off an effect at each cell once a fuse has
 * run out. The public methods copy the targets and start a routine, and each routine runs through
 * Volley, which launches, waits and then strikes. The routines differ in their timing and in the
 * strike they pass in, which calls back into VFXManager. No routine is kept in a field, so volleys
 * may overlap, and they then draw on the same Orbs pool.
 */
using HUX.EngineHelpers.Sound;

namespace Vantoria.Game;

/// <summary>The volley of a star powerup: an orb to every target, then a blast or a beam at each.</summary>
public sealed class Match5OrbManager : Component
{
    private const float Tempo = GridExtensions.Tempo;

    // At the board's tempo these strike just before the board breaks the targets.
    private const float Duration = 0.95f, LargeDuration = 1.2f;
    private const float PerOrbDelay = 0.012f, LargePerOrbDelay = 0.01f;

    private static BezierOrbConfigSettings ConfigSettings { get; } = new(MidPointAmplitude: 3, Curve.EaseInOut);

    public required RoundRobin<BezierOrb> Orbs { get; init; }

    public required SoundGroup StartSFX { get; init; }

    public required SoundGroup EndSFX { get; init; }

    /// <summary>
    /// The targets are copied before the routine starts, because Volley walks them twice with a
    /// wait between, and the caller's sequence may have changed by then.
    /// </summary>
    public void MoveOrbs(Vector2 startPosition, IEnumerable<Int2> endPositions, float delay, bool isLarge) =>
        StartRoutine(DelayedOrbMove(startPosition, [.. endPositions], delay, isLarge));

    public void MoveOrbsMatch4(Vector2 startPosition, IEnumerable<Int2> endPositions) =>
        StartRoutine(DelayedShakeAndMatch4(startPosition, [.. endPositions]));

    public void MoveOrbsMatchT(Vector2 startPosition, IEnumerable<Int2> endPositions) =>
        StartRoutine(DelayedShakeAndMatchT(startPosition, [.. endPositions]));

    private IEnumerator<Wait> DelayedShakeAndMatch4(Vector2 start, Int2[] targets) =>
        Volley(start, targets, Duration / Tempo, PerOrbDelay / Tempo, Duration / Tempo, static cell =>
        {
            // Seeding comes before the draw and is repeated for each cell, so that the direction
            // is drawn from that cell's seed.
            PowerupExtensions.SeedForTarget(cell);
            VFXManager.PlayMatch4(cell, PowerupExtensions.DrawIsHorizontal());
        });

    private IEnumerator<Wait> DelayedShakeAndMatchT(Vector2 start, Int2[] targets) =>
        Volley(start, targets, Duration, PerOrbDelay, Duration / Tempo,
            static cell => VFXManager.PlayMatchT(cell, Rng.Game.Range(0, VFXManager.MaxScatter)));

    private IEnumerator<Wait> DelayedOrbMove(Vector2 start, Int2[] targets, float delay, bool isLarge)
    {
        yield return Wait.Seconds(delay);
        float flight = (isLarge ? LargeDuration : Duration) / Tempo;
        float stagger = isLarge ? LargePerOrbDelay : PerOrbDelay;
        yield return Wait.For(Volley(start, targets, flight, stagger, flight / Tempo, VFXManager.PlayMatch5Explosion));
    }

    /// <summary>
    /// The fuse counts from the launch, not from the last orb's start. With no targets the sounds
    /// and the shake still play.
    /// </summary>
    private IEnumerator<Wait> Volley(Vector2 start, Int2[] targets, float flight, float stagger, float fuse, Action<Int2> strike)
    {
        StartSFX.PlayNext();
        // Next hands out busy orbs too, so a volley larger than the pool takes back orbs it has
        // just launched.
        foreach (var (index, cell) in targets.Index())
            Orbs.Next().MoveOrb(new(flight, index * stagger, start, GridExtensions.GetGlobalGridPosition(cell)), ConfigSettings);
        yield return Wait.Seconds(fuse);

        EndSFX.PlayNext();
        CuratorManager.PlayExplosionAnimation();
        CameraMatchShaker.ShakeLarge();
        foreach (var cell in targets) strike(cell);
    }
}
