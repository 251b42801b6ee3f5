using HUX.Saving;

namespace Vantoria.Game;

/// <summary>How easily the player won the first levels: the moves to spare, on average.</summary>
public static class WinRating
{
    private const int RatedWins = 20;

    public static PersistentInt Wins => field ??= new PersistentInt("QV_WinRatingWins", 0);

    public static PersistentInt MovesLeftTotal => field ??= new PersistentInt("QV_MovesLeftTotal", 0);

    public static void LogWinRating()
    {
        if (Wins.Value >= RatedWins) return;
        Wins.Value++;
        MovesLeftTotal.Value += PuzzleManager.MovesLeft;
    }

    /// <summary>Not a number before the first win.</summary>
    public static float GetWinRating() => (float)MovesLeftTotal.Value / Wins.Value;
}
