using HUX.EngineHelpers.Sound;

namespace Vantoria.Game;

/// <summary>Shows the newest tile and flies it into the button that this sits on.</summary>
public sealed class CollectionButtonAnimator : Component
{
    public const float FlightTime = 0.25f;

    // Long enough to be seen once the capsule screen has closed over it.
    private const float WaitTime = 1.3f;

    private readonly SoundGroup _landingSound = SoundGroup.Load("tile-close");

    public required TileDisplay TileDisplay { get; init; }

    public required Puffer TilePuffer { get; init; }

    public required Mover TileMover { get; init; }

    public required ParticleSystem EndingParticles { get; init; }

    private static Vector2 InitPosition => new(0, 2.3f);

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
        _landingSound.PlayNext();
        Haptics.PlayHaptic(HapticType.Double);
    }
}
