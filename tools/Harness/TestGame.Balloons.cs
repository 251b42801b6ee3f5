using Vantoria.Game;

namespace Vantoria.Harness;

public sealed partial class TestGame
{
    public static BalloonManager Balloons => Scene.Get<BalloonManager>();

    /// <summary>Moves the counter as a move or a continue would.</summary>
    public static void SetMoves(int movesLeft) => Scene.Get<PuzzleManager>().AddMoves(movesLeft);

    /// <summary>Before the launch: a player who has lost once on this level, and so is owed a balloon at 24 moves left.</summary>
    /// <param name="code">The test code that decides which balloons are rewarded.</param>
    public void PrepareForBalloons(string code, int level = 3)
    {
        // With ten extra moves no level starts at 24, which would bring the balloon at once.
        Options = Options with { TestCodes = [code, "mg01"] };
        Preferences.SetInt(LevelProgressionManager.LevelKey, level);
        Preferences.SetInt("QV_CurrentLosses", 1);
    }
}
