/*
 * Pictures the first levels as they open, then fires each powerup and combo on a made-up board.
 * All of it happens in one game: the level loop moves it on by writing the saved progress, and the
 * shots then replace its board one after another.
 */
using Vantoria.Game;

namespace Vantoria.Playtest;

/// <summary>The first levels' boards, the hand that teaches, and every powerup and combo in mid-flight.</summary>
internal sealed class BoardTour : Tour
{
    private const int LevelsShown = 12;

    /// <summary>
    /// A and B are places for the two pieces under test. They lie side by side in the middle row,
    /// where the drag in Play swaps them.
    /// </summary>
    private const string FiringRange = """
        .  o o  o   o o  o o  .
        o  o o  o   o o  o o  o
        o  o o^ o^^ o 2  o o  o
        o  o o  o   o o  G o  o
        o  o o  1   o o  o o  o
        o  2 o  A   B o  o 1  o
        o  o o  o   3 o  o o  o
        o_ o o  o_  o o^ m m  o
        o_ o o  o__ o o  M m  o
        1  o o  o   o o  o o  1
        3  2 1  o   1 o  1 2  3
        """;

    /// <summary>
    /// Seconds is the time from the drag to the picture, chosen per effect so that it is caught in
    /// flight.
    /// </summary>
    private static readonly (string Name, char A, char B, float Seconds)[] Shots =
    [
        ("powerup-row", '-', 'o', 0.38f), ("powerup-column", '|', 'o', 0.38f),
        ("powerup-bomb", '@', 'o', 0.36f), ("powerup-star", '*', 'o', 0.55f),
        ("combo-cross", '-', '|', 0.38f), ("combo-big-cross", '-', '@', 0.4f), ("combo-big-bomb", '@', '@', 0.36f),
        ("combo-star-lines", '*', '-', 0.85f), ("combo-star-bombs", '*', '@', 0.88f), ("combo-two-stars", '*', '*', 0.84f),
    ];

    protected override void Play()
    {
        var game = Start();
        game.Press("Play");
        game.RunUntil(() => game.Board.PointerHandPuffer.InPuffing);
        game.Run(0.5f);
        Snap("board-01");

        // Level 0 is already pictured as board-01. The saved level counts from 0 and the names
        // from 1, so this loop gives board-02 to board-12.
        for (int level = 1; level < LevelsShown; level++)
        {
            game.Preferences.SetInt(LevelProgressionManager.LevelKey, level);
            Scene.Get<MenuManager>().LoadNewLevel();
            game.Press("Play");
            Snap($"board-{level + 1:00}");
        }

        foreach (var (name, a, b, seconds) in Shots)
        {
            // Replace minds the case and A and B each occur once, so only the two test pieces
            // change.
            game.LoadBoard(FiringRange.Replace('A', a).Replace('B', b), objectives: "");
            // Column 3, row 5, counted from 0, is where A stands.
            game.Drag((3, 5), Int2.Right);
            game.Run(seconds);
            Snap(name);
        }

        // Carries on from the last shot, whose two stars have left gaps to refill.
        game.RunUntilFalling();
        game.Run(0.08f);
        Snap("board-refill");
    }
}
