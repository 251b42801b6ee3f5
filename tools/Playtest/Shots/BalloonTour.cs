/*
 * Pictures two balloons, each in a game of its own that StartWithBalloon sets up with a test code.
 * The first is clicked and pops, the second is left alone until it shrinks away.
 */
namespace Vantoria.Playtest;

/// <summary>A balloon from its arrival to its pop, and a rewarded one from end to end.</summary>
internal sealed class BalloonTour : Tour
{
    protected override void Play()
    {
        var game = StartWithBalloon("rv00");
        game.Run(0.4f);
        Snap("balloon-arriving");
        game.Run(3);
        Snap("balloon");
        game.Click(TestGame.Balloons.Balloon);
        for (int frame = 1; frame <= 3; frame++)
        {
            // The waits add up: 0.09, 0.18 and 0.27 seconds put the pictures at 0.09, 0.27 and
            // 0.54 seconds after the click.
            game.Run(0.09f * frame);
            Snap($"balloon-pop-{frame}");
        }

        game = StartWithBalloon("rv01");
        game.Run(5);
        Snap("balloon-rewarded");
        // Waits for the size itself instead of a fixed time, so the picture catches the balloon
        // partly shrunk.
        game.RunUntil(() => TestGame.Balloons.Balloon.Scale < 0.6f);
        Snap("balloon-leaving");
    }

    private TestGame StartWithBalloon(string code)
    {
        var game = Start(game => game.PrepareForBalloons(code));
        game.Press("Play");
        TestGame.SetMoves(24);
        return game;
    }
}
