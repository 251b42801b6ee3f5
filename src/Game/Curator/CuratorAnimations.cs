/*
 * Builds two animators, one for the curator's body and one for a zipper, out of named clips that
 * pair animated values with curves. X, Y and Turn wrap a node's position or rotation as an offset
 * from where it stood at building, while scales are applied outright. Several values may drive one
 * node, each writing its own part, so a clip can combine them freely.
 */
namespace Vantoria.Game;

/// <summary>The curator's keyframes. Times are seconds, and every value is measured from the pose in which he is built.</summary>
public static class CuratorAnimations
{
    public const string LookAround = "LookAround";
    public const string LookAround2 = "LookAround2";
    public const string LookAround3 = "LookAround3";
    public const string Explosion = "Explosion";
    public const string ZipperOpen = "Zipper-Open";
    public const string ZipperClose = "Zipper-Close";

    /// <summary>
    /// Half the pull's travel: it runs from x = -0.34 to 0.34.
    /// </summary>
    private const float ZipperHalfWidth = 0.34f;

    /// <summary>
    /// The nodes must already stand in their resting pose, because their origins are read during
    /// this call. The callback eyesBurst is the event at 0.14 seconds of Explosion, just after the
    /// head is squashed lowest at 0.1.
    /// </summary>
    internal static Animator Body(Node head, Node pupils, Node hat, Node monocle, Node bowTie, Action eyesBurst)
    {
        // Scales rest at 1, since they are set outright; offsets are neutral at 0. The pupils grow
        // in height only, their width staying 1.
        var (gazeX, gazeY, pupilSize) = (X(pupils), Y(pupils), new AnimatedValue(size => pupils.LocalScale = new(1, size), rest: 1));
        var (headX, headY, headTilt) = (X(head), Y(head), Turn(head));
        var (hatY, hatTilt, monocleY, tieSpin) = (Y(hat), Turn(hat), Y(monocle), Turn(bowTie));
        // Width squared times height stays 1, so the head seems to keep its volume: squashed to
        // 0.85 it becomes about 1.085 wide.
        var stretch = new AnimatedValue(tall => head.LocalScale = new(1 / MathF.Sqrt(tall), tall), rest: 1);

        // The keyed curves start and end at their neutral value, 0 for offsets and 1 for scales,
        // so one clip can follow another from the same pose. Keep that in new tracks.
        return new Animator(
            // At the moves, then at the goals.
            new(LookAround, 2,
                (gazeX, Curve.Smooth((0, 0), (0.15f, -0.09f), (0.8f, -0.09f), (1, 0.09f), (1.7f, 0.09f), (1.9f, 0))),
                (headX, Curve.Smooth((0, 0), (0.4f, -0.05f), (0.8f, -0.05f), (1.25f, 0.05f), (1.65f, 0.05f), (2, 0))),
                (headTilt, Curve.Smooth((0, 0), (0.4f, 4), (0.8f, 4), (1.25f, -4), (1.65f, -4), (2, 0)))),
            // He leans in and peers at the player through his monocle.
            new(LookAround2, 1.2f,
                (gazeX, Curve.Smooth((0, 0), (0.2f, -0.05f), (0.8f, -0.05f), (1, 0))),
                (headY, Curve.Smooth((0, 0), (0.3f, -0.07f), (0.8f, -0.07f), (1.2f, 0))),
                (headTilt, Curve.Smooth((0, 0), (0.3f, 8), (0.8f, 7), (1.2f, 0))),
                (hatTilt, Curve.Smooth((0, 0), (0.4f, 5), (0.85f, 4), (1.2f, 0)))),
            // He reads along the board below him.
            new(LookAround3, 1.7f,
                (gazeX, Curve.Smooth((0, 0), (0.2f, -0.06f), (0.45f, -0.06f), (1.15f, 0.06f), (1.4f, 0.06f), (1.6f, 0))),
                (gazeY, Curve.Smooth((0, 0), (0.2f, -0.08f), (1.4f, -0.08f), (1.6f, 0))),
                (headY, Curve.Smooth((0, 0), (0.35f, -0.06f), (1.35f, -0.06f), (1.7f, 0))),
                (headTilt, Curve.Smooth((0, 0), (0.4f, 3), (1.25f, -3), (1.7f, 0)))),
            // The window ends just above his hat, so he ducks out from under it as much as it jumps.
            new(Explosion, 1.3f,
                (stretch, Curve.Smooth((0, 1), (0.1f, 0.85f), (0.22f, 1.06f), (0.45f, 1),
                    (0.85f, 1), (0.93f, 0.9f), (1.1f, 1.03f), (1.3f, 1))),
                (pupilSize, Curve.Smooth((0, 1), (0.2f, 1.3f), (0.8f, 1.3f), (1, 1))),
                (headY, Curve.Smooth((0.1f, 0), (0.3f, -0.24f), (0.7f, -0.24f), (0.95f, 0))),
                (hatY, new Curve(time => 0.34f * Hop(time, 0.12f, 0.87f) + 0.08f * Hop(time, 0.95f, 1.15f), end: 1.3f)),
                (hatTilt, Curve.Smooth((0.12f, 0), (0.4f, -22), (0.7f, 14), (0.9f, -6), (1.1f, 3), (1.3f, 0))),
                (monocleY, Curve.Smooth((0.12f, 0), (0.3f, 0.2f), (0.6f, -0.22f), (0.85f, -0.15f), (1.1f, 0))),
                (tieSpin, Curve.Smooth((0.1f, 0), (0.25f, 30), (0.4f, -26), (0.55f, 20), (0.7f, -12), (0.85f, 6), (1, 0))))
            { Events = [(0.14f, eyesBurst)] });
    }

    internal static Animator Zipper(Node zipper, Node teeth, Node pull)
    {
        var size = new AnimatedValue(scale => zipper.Scale = scale);
        var swing = Turn(pull);
        // Share 0 is open, with the pull at the left end, and 1 is closed. The pull moves first
        // because the clip reads its new position: the clip's third argument goes from -0.24 to
        // 0.44.
        var closed = new AnimatedValue(share =>
        {
            pull.LocalPosition = new Vector2(float.Lerp(-ZipperHalfWidth, ZipperHalfWidth, share), 0);
            teeth.Clip = new Rect(-1, -1, pull.LocalPosition.X + 0.1f, 1);
        });

        // Opening ends by shrinking the zipper to 0, so closing holds the size at 1. The pull
        // swings to 70 degrees one way or the other, as it travels in opposite directions.
        return new Animator(
            new(ZipperClose, 0.9f,
                (size, Curve.Constant(1)),
                (closed, Curve.Smooth((0.03f, 0), (0.33f, 1))),
                (swing, Curve.Smooth((0, 0), (0.12f, 70), (0.33f, 70), (0.5f, -25), (0.7f, 12), (0.9f, 0)))),
            new(ZipperOpen, 0.5f,
                (size, Curve.Smooth((0.3f, 1), (0.5f, 0))),
                (closed, Curve.Smooth((0.03f, 1), (0.33f, 0))),
                (swing, Curve.Smooth((0, 0), (0.12f, -70), (0.33f, -70), (0.5f, 0)))));
    }

    /// <summary>
    /// Maps the span from start to end onto 0 to 1 of the bump. The hat's first hop, from 0.12 to
    /// 0.87, is halfway at 0.495 seconds.
    /// </summary>
    private static float Hop(float time, float start, float end) => Curve.Bump.Evaluate(Maths.InverseLerp(start, end, time));

    /// <summary>
    /// Only X is replaced, on the position as it is at that moment, so a Y track on the same node
    /// keeps its value.
    /// </summary>
    private static AnimatedValue X(Node node) =>
        From(node.LocalPosition.X, x => node.LocalPosition = node.LocalPosition with { X = x });

    private static AnimatedValue Y(Node node) =>
        From(node.LocalPosition.Y, y => node.LocalPosition = node.LocalPosition with { Y = y });

    private static AnimatedValue Turn(Node node) => From(node.LocalRotation, degrees => node.LocalRotation = degrees);

    /// <summary>
    /// The origin is captured once. Adding to it, and not to the current value, keeps offsets from
    /// piling up frame after frame.
    /// </summary>
    private static AnimatedValue From(float origin, Action<float> apply) => new(offset => apply(origin + offset));
}
