namespace Vantoria.Game;

/// <summary>Shows the newest tile and flies it into the button that this sits on.</summary>
public sealed class CollectionButtonAnimator : Component
{
    private const float FlightTime = 0.25f;

    public required TileDisplay TileDisplay { get; init; }

    public required Puffer TilePuffer { get; init; }

    public required Mover TileMover { get; init; }

    public required ParticleSystem EndingParticles { get; init; }

    public Vector2 InitPosition { get; init; } = new(0, 2);

    public float WaitTime { get; init; } = 0.8f;

    public void AnimateTileEarned()
    {
        StopAllRoutines();
        StartRoutine(EarnRoutine());
    }

    private IEnumerator<Wait> EarnRoutine()
    {
        TileDisplay.SetData(TileLookup.Get(0, out int colorId), colorId);
        TileDisplay.SetExposed(true);
        TileMover.SetPosition(InitPosition, immediate: true);
        TilePuffer.PuffIn();
        yield return Wait.Seconds(WaitTime);

        TilePuffer.PuffOut();
        TileMover.SetPosition(Vector2.Zero);
        yield return Wait.Seconds(FlightTime);

        EndingParticles.Play();
        Haptics.PlayHaptic(HapticType.Double);
    }
}
