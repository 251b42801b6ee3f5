/*
 * Swaps a star between its locked and unlocked pictures, either at once or after a delay with
 * sound, puff and particles. Both ways of changing the state go through SetUnlockedImmediate,
 * which stops a pending unlock, so that a late one cannot overwrite a newer state.
 */
using HUX.EngineHelpers.Sound;

namespace Vantoria.Game;

/// <summary>One of the earn meter's three stars, with the count that earns it.</summary>
public sealed class GachaStar : Component
{
    private Routine? _routine;

    public required TextRenderer CountText { get; init; }

    public required Node Locked { get; init; }

    public required Node Unlocked { get; init; }

    public required Puffer Puffer { get; init; }

    public required ParticleSystem Particles { get; init; }

    public required SoundGroup ClaimSound { get; init; }

    public void SetTargetCount(int count) => CountText.Text = $"{count}";

    public void SetUnlockedImmediate(bool unlocked)
    {
        _routine?.Stop();
        Show(unlocked);
    }

    public void UnlockWithDelay(float delay)
    {
        // Shows the locked picture during the wait, and stops an earlier countdown before its
        // handle is overwritten.
        SetUnlockedImmediate(false);
        _routine = StartRoutine(Unlock(delay));
    }

    private IEnumerator<Wait> Unlock(float delay)
    {
        yield return Wait.Seconds(delay);
        ClaimSound.PlayNext();
        Show(unlocked: true);
        Puffer.PuffFull();
        Particles.Play();
    }

    private void Show(bool unlocked) => (Locked.Active, Unlocked.Active) = (!unlocked, unlocked);
}
