/*
 * Builds the table that gives every Emotion its pictures, default duration and priority. Build
 * describes a pose by three curves, for the upper lid, lower lid and brows, and Expression turns
 * it into a movement in and a movement out. The numbers in the lists are shares of the way from
 * open eyes, 0, to the full pose, 1. CuratorEyeManager shows the request of highest priority.
 */
using static Vantoria.Game.CuratorEyeManager;

namespace Vantoria.Game;

/// <summary>The frames of every emotion. Each runs from open eyes to its pose and back, so any two join up.</summary>
internal static class CuratorExpressions
{
    private static readonly float[] EaseIn = [0.35f, 0.7f, 0.9f, 1];
    private static readonly float[] EaseOut = [0.7f, 0.35f];

    public static Dictionary<Emotion, EyeEmotion> Build()
    {
        var shut = new EyePose(new(-0.4f, Arch: -0.4f), new(-0.4f, Arch: -0.4f), new(-0.15f));
        var wince = new EyePose(new(0.3f, 0.12f, 0.15f), new(-0.25f, Arch: 0.2f), new(-0.4f, 0.18f));
        var nervous = new EyePose(new(1.1f, -0.25f), new(-0.65f, Arch: 0.1f), new(0.2f, -0.4f)) { Sweat = 1 };
        var sad = new EyePose(new(0.35f, -0.4f, 0.1f), new(-0.8f), new(-0.2f, -0.45f)) { Tear = 1 };
        var angry = new EyePose(new(0.35f, 0.55f), new(-0.75f), new(-0.6f, 0.5f));
        // Both lids share one curve, so they meet in a line: 0.4 high in the middle and 0.4 - 0.65
        // = -0.25 at the corners, an arc.
        var happy = new EyePose(new(0.4f, Arch: 0.65f), new(0.4f, Arch: 0.65f), new(0.1f, -0.12f));
        return new()
        {
            [Emotion.Idle] = Expression(EyePose.Open, [1], [], seconds: 1, priority: 0),
            [Emotion.Wince] = Expression(wince, EaseIn, EaseOut, seconds: 1, priority: 2),
            [Emotion.Nervous] = Expression(nervous, EaseIn, EaseOut, seconds: 3, priority: 4),
            [Emotion.Sad] = Expression(sad, [0.2f, 0.45f, 0.7f, 0.9f, 1], EaseOut, seconds: 4, priority: 5),
            [Emotion.Angry] = Expression(angry, EaseIn, EaseOut, seconds: 2, priority: 5),
            [Emotion.Blink1] = Expression(shut, [0.6f, 1], [0.6f, 0.25f], seconds: 1, priority: 10),
            [Emotion.Blink2] = Expression(shut, [0.6f, 1], [0.6f, 0.25f, 0.25f, 0.6f, 1, 1, 0.6f, 0.25f], seconds: 1, priority: 10),
            [Emotion.Happy] = Expression(happy, EaseIn, EaseOut, seconds: 2, priority: 3),
        };
    }

    private static EyeEmotion Expression(EyePose pose, float[] entry, float[] exit, int seconds, int priority)
    {
        // Union drops repeated shares, which ToDictionary would refuse, so each share is one
        // sprite however often it is played: Blink2 has ten steps but only three sprites.
        var frames = entry.Union(exit).ToDictionary(share => share, pose.Frame);
        return new EyeEmotion(Movement(entry), Movement(exit), seconds, priority);

        AnimationGroup Movement(float[] shares) => new([.. shares.Select(share => frames[share])]);
    }
}
