namespace Vantoria.Game;

public sealed partial class BalloonManager
{
    private const float XSpeed = 1.35f;

    /// <summary>The way across the screen, in viewport widths.</summary>
    private const float Entry = -0.1f, Exit = 1.2f;

    private static readonly (float Min, float Max) HeightRange = (0.4f, 0.7f);
    private static readonly SineSettings ChangeXSpeed = new(Amplitude: 0.3f, Frequency: 0.9f);
    private static readonly SineSettings YHeight = new(Amplitude: 0.3f, Frequency: 1.6f);
    private static readonly SineSettings RotateSettings = new(Amplitude: 6, Frequency: 1.6f, Phase: 1.2f, Offset: -5);

    /// <summary>A wide window shows both ends of the way, so the balloon comes out of the distance and returns to it.</summary>
    private static readonly Curve Presence = Curve.Smooth((Entry, 0), (0.02f, 1), (1.02f, 1), (Exit - 0.02f, 0));

    private Routine? _floatRoutine;

    private IEnumerator<Wait> Float()
    {
        InFloat = true;

        // One that comes with the starting moves would otherwise drift by behind the level card.
        while (LevelScreen.Viewing) yield return Wait.Frame;
        Balloon.Active = true;
        float height = Rng.Game.Range(HeightRange);
        var start = Camera.Main.ViewportToWorld(new Vector2(Entry, height));
        var end = Camera.Main.ViewportToWorld(new Vector2(Exit, height));
        for (var point = start; Vector2.Distance(point, end) > 0.1f;)
        {
            float speed = XSpeed + ChangeXSpeed.MeanOver(Time.Elapsed - Time.Delta, Time.Elapsed);
            point += Maths.ClampLength(end - point, speed * Time.Delta);
            point.Y = start.Y + YHeight.Evaluate(Time.Elapsed);
            Balloon.Position = point;
            Balloon.Rotation = RotateSettings.Evaluate(Time.Elapsed);
            Balloon.Scale = Presence.Evaluate(float.Lerp(Entry, Exit, Maths.InverseLerp(start.X, end.X, point.X)));
            BalloonString.UpdatePositions();
            yield return Wait.Frame;
        }
        InFloat = Balloon.Active = false;
    }
}
