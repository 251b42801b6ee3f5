/*
 * Runs one endless routine that writes the node's angle every frame, started and stopped through
 * SetMovement as the component is enabled and disabled.
 */
namespace HUX.Ostrel.Utilities;

/// <summary>Spins its node steadily while it is enabled.</summary>
/// <param name="speed">Degrees a second.</param>
public sealed class Rotator(float speed) : Component
{
    private float _speed = speed;
    private Routine? _moveRoutine;

    public bool RandomizeInitialRotation { get; init; }

    public void SetSpeed(float s) => _speed = s;

    public void SetMovement(bool move)
    {
        // Stopping first leaves a single routine running, although both OnEnable and OnFirstFrame
        // start one.
        _moveRoutine?.Stop();
        if (move) _moveRoutine = StartRoutine(Spin());
    }

    protected override void OnEnable() => SetMovement(true);

    protected override void OnFirstFrame() => SetMovement(true);

    protected override void OnDisable() => SetMovement(false);

    private IEnumerator<Wait> Spin()
    {
        // The angle is absolute and begins anew at each start. Speed is read every frame, so
        // SetSpeed needs no restart.
        for (float angle = RandomizeInitialRotation ? Rng.Game.Range(0f, 360f) : 0; ; angle += _speed * Time.Delta)
        {
            Node.LocalRotation = angle;
            yield return Wait.Frame;
        }
    }
}
