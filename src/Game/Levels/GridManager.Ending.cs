using HUX.Helpers;

namespace Vantoria.Game;

// Winning and losing a level, and what it is worth.
public sealed partial class GridManager
{
    private const int DeveloperExP = 1000;

    /// <summary>The percentage below which late levels' experience does not fall, by test code.</summary>
    private static readonly (string Code, int Percent)[] ExPFloors = [("ex00", 100), ("ex01", 50), ("ex02", 10)];

    /// <summary>The experience that the level is worth as it stands.</summary>
    public static int GetCurrentExP()
    {
        int movesLeft = PuzzleManager.MovesLeft;
        float earned = CurrentSymbolsBroken.Value / 3f + 100 + 10 * movesLeft + (movesLeft == 0 ? 100 : 0);
        int floor = ExPFloors.FirstOrDefault(entry => TestTag.Has(entry.Code), ExPFloors[0]).Percent;
        float factor = Math.Clamp(175 - LevelProgressionManager.CurrentLevel, floor, 100) / 100f;
        int exp = 2 * (Math.Clamp((int)MathF.Round(earned * factor), 25, 480) + Rng.Game.Range(0, 10));
        return HUXDebug.IsDevMode ? DeveloperExP : exp;
    }

    /// <summary>A developer's win. It is refused unless a level is waiting for a move, so that no level is won twice.</summary>
    public void WinAtOnce()
    {
        if (Playing() && !ResolvingGrid && !MenuManager.EndPanelPending && !PracticeModeManager.IsEnabled.Value)
            StartRoutine(WinGame());
    }

    // All that is stored is stored in this one frame, so that a level never advances without its reward.
    private static IEnumerator<Wait> WinGame()
    {
        HUXUniques.Shared.GameOver();
        HUXAnalytics.Shared.SendTEvent("tGameWon", "cLTGamesWon", HUXUniques.Shared.Data.LTGamesWon);
        LevelProgressionManager.WinLevel();
        WinRating.LogWinRating();
        Scene.Get<MenuManager>().UpdateCollectionView(LevelProgressionManager.CurrentLevel > 1);
        CuratorEyeManager.Main.AddEmotion(CuratorEyeManager.Emotion.Happy, duration: 5, priority: 10);

        int exp = GetCurrentExP();
        Scene.Get<GachaEarnManager>().LogLevelBeat(exp);
        Scene.Get<MenuManager>().DisplayLevelComplete(exp, delay: true);
        yield return Scene.Get<LevelCompleteAnimation>().DisplayLevelComplete();
    }

    private static void LoseGame()
    {
        LevelProgressionManager.LogLoss();
        Scene.Get<BalloonManager>().PopBalloonForNothing();
        Scene.Get<GameLoseManager>().SetGameOver(GetCurrentExP());
    }
}
