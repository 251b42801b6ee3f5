/*
 * Shake finds the scene's component and restarts its one routine, which moves ShakeTransform once
 * a frame through the targets that Settings gives for the duration.
 */
namespace Vantoria.Game;

/// <summary>Makes the curator tremble when the moves run low.</summary>
public sealed class CuratorShaking : Component
{
    private static readonly CameraMatchShaker.ShakeSettings Settings = new(
        ZoomAdd: 0, ShakeAmplitude: 0.045f, Curve.LateFade, ShakeFrequency: 0.045f, ShakeMoveSpeed: 0.002f);

    private Routine? _routine;

    public required Node ShakeTransform { get; init; }

    public static void Shake(float duration)
    {
        var main = Scene.Get<CuratorShaking>();
        main.RestartRoutine(ref main._routine, main.Tremble(duration));
    }

    private IEnumerator<Wait> Tremble(float duration)
    {
        foreach (var (time, target) in Settings.Targets(duration))
        {
            ShakeTransform.LocalPosition = Settings.Approach(Node.LocalPosition, target, time);
            yield return Wait.Frame;
        }
        // The last target may leave an offset, so the node is put back. Its resting place must
        // therefore be zero.
        ShakeTransform.LocalPosition = Vector2.Zero;
    }
}
