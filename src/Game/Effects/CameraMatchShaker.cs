namespace Vantoria.Game;

/// <summary>Shakes and zooms the picture when big things happen on the board. Layouts and the pointer do not notice.</summary>
public sealed class CameraMatchShaker : Component
{
    private const float Duration = 0.38f;

    private static Curve ZoomCurve { get; } = Curve.Smooth((0, 0), (0.15f, 1), (1, 0));

    private static Curve DieDown { get; } = Curve.Through((0, 1), (0.25f, 0.8f), (1, 0));

    private Routine? _routine;

    /// <summary>A plain match is too common to shake for.</summary>
    public static void ShakeMatch() { }

    public static void ShakeMedium() => ShakePrivate(new(ZoomAdd: -0.05f, ShakeAmplitude: 0.08f, DieDown, 0.04f, 1e-8f));

    public static void ShakeLarge() => ShakePrivate(new(ZoomAdd: -0.12f, ShakeAmplitude: 0.17f, DieDown, 0.035f, 1e-11f));

    public static void ShakeMassive() => ShakePrivate(new(ZoomAdd: -0.25f, ShakeAmplitude: 0.32f, DieDown, 0.03f, 1e-15f));

    private static void ShakePrivate(ShakeSettings settings)
    {
        var main = Scene.Get<CameraMatchShaker>();
        main.RestartRoutine(ref main._routine, MatchShakeRoutine(settings));
    }

    private static IEnumerator<Wait> MatchShakeRoutine(ShakeSettings settings)
    {
        var camera = Camera.Main;
        foreach (var (t, target) in settings.Targets(Duration))
        {
            camera.ShakeOffset = settings.Approach(camera.ShakeOffset, target, t);
            camera.ShakeZoom = ZoomCurve.Evaluate(t) * settings.ZoomAdd;
            yield return Wait.Frame;
        }
        (camera.ShakeOffset, camera.ShakeZoom) = (Vector2.Zero, 0);
    }

    /// <summary>How hard and how fast something shakes.</summary>
    /// <param name="ZoomAdd">Added to the camera's size at the peak; below 0 it zooms in.</param>
    /// <param name="ShakeFrequency">Seconds between two targets.</param>
    /// <param name="ShakeMoveSpeed">The share of the way to a target that is left after a second; smaller is faster.</param>
    public readonly record struct ShakeSettings(
        float ZoomAdd, float ShakeAmplitude, Curve AmplitudeCurve, float ShakeFrequency, float ShakeMoveSpeed)
    {
        /// <summary>For each frame of a shake: how far along it is, and the point in the unit circle that it heads for.</summary>
        public IEnumerable<(float Time, Vector2 Target)> Targets(float duration)
        {
            var target = Rng.Cosmetic.InsideUnitCircle();
            for (float t = 0, timer = 0; t < 1;)
            {
                t += Time.Share(duration);
                timer += Time.Delta;
                if (timer > ShakeFrequency)
                {
                    timer -= ShakeFrequency;
                    target = Rng.Cosmetic.InsideUnitCircle();
                }
                yield return (t, target);
            }
        }

        /// <summary>One frame's move towards a target, kept within what the shake allows at <paramref name="time"/>, 0 to 1.</summary>
        public Vector2 Approach(Vector2 offset, Vector2 target, float time) => Maths.ClampLength(
            Vector2.Lerp(offset, target, Maths.FollowShare(ShakeMoveSpeed, Time.Delta)),
            AmplitudeCurve.Evaluate(time) * ShakeAmplitude);
    }
}
