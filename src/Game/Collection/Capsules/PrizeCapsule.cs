/*
 * Animates the capsule through two routines that share its node. PopOut starts Leap, timed to the
 * crank's last turn, and the capsule then stays where it is until Burst replaces that routine with
 * FlyApart. Hide stops both and puts the halves back together, which readies the capsule for
 * another PopOut.
 */
namespace Vantoria.Game;

/// <summary>The capsule that drops out of the chute, leaps at the player, trembles, and bursts in two.</summary>
public sealed class PrizeCapsule : Component
{
    private const float FullSize = 3.6f;
    private const float BurstDuration = 0.55f;

    // Over the last turn of the crank: the way from the chute to the stage, the size, and how hard it trembles.
    private static Curve Path { get; } =
        Curve.Smooth((0.14f, 0), (0.24f, -0.11f), (0.3f, -0.04f), (0.36f, -0.11f), (0.56f, 1.1f), (0.66f, 1));

    private static Curve Size { get; } =
        Curve.Smooth((0.12f, 0), (0.2f, 1.2f), (0.36f, 1.35f), (0.58f, FullSize), (0.9f, FullSize), (0.96f, 3.2f), (1, 4.2f));

    private static Curve Tremble { get; } = Curve.Through((0.6f, 0), (0.92f, 15), (1, 0));

    public required Vector2 Chute { get; init; }

    public required Vector2 Stage { get; init; }

    public required SpriteRenderer Top { get; init; }

    public required Node Bottom { get; init; }

    public void PopOut(Color color)
    {
        Hide();
        Top.Color = color;
        StartRoutine(Leap());
    }

    public void Burst()
    {
        // A leap that was still running would go on moving and scaling the node while the halves
        // part.
        StopAllRoutines();
        StartRoutine(FlyApart());
    }

    public void Hide()
    {
        StopAllRoutines();
        Node.Scale = 0;
        Part(0);
    }

    private IEnumerator<Wait> Leap()
    {
        for (float t = 0; t < 1; t += Time.Share(Crank.CompleteDuration))
        {
            Node.LocalPosition = Vector2.Lerp(Chute, Stage, Path.Evaluate(t));
            Node.Scale = Size.Evaluate(t);
            // The spin starts at 720 degrees and has run out at t = 0.66. The tremble sets in at
            // 0.6, swings up to 15 degrees either way at 0.92, and fades to nothing at 1.
            Node.LocalRotation = 720 * (1 - Curve.EaseOut.Evaluate(t / 0.66f)) + Tremble.Evaluate(t) * MathF.Sin(t * 95);
            yield return Wait.Frame;
        }
    }

    private IEnumerator<Wait> FlyApart()
    {
        for (float t = 0; t < 1; t += Time.Share(BurstDuration))
        {
            Part(t);
            yield return Wait.Frame;
        }
        // Hide stops this routine too, so it has to be the last step.
        Hide();
    }

    private void Part(float t)
    {
        float apart = Curve.EaseOut.Evaluate(t);
        (Top.Node.LocalPosition, Top.Node.LocalRotation) = (new Vector2(-0.8f, 0.9f) * apart, 70 * apart);
        (Bottom.LocalPosition, Bottom.LocalRotation) = (new Vector2(0.8f, -0.9f) * apart, 55 * apart);
        Node.Opacity = Curve.LateFade.Evaluate(t);
    }
}
