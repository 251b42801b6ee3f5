using HUX.EngineHelpers.Sound;
using HUX.Helpers;

namespace Vantoria.Game;

/// <summary>Ends a lost level or an arcade run, and leads on to a retry or a continue.</summary>
public sealed class GameLoseManager : Component
{
    private const int ContinueMoves = 5;
    private const float ContinueDelay = 0.5f;

    /// <summary>The reason when no deal of the gems allows a move.</summary>
    private const string BoardIsStuck = "No Swaps Left";

    private static readonly (string Code, int Continues)[] ContinueCodes = [("cc11", 1), ("cc12", 2), ("cc19", 99)];

    private static int s_maxContinues;

    private readonly SoundGroup _gameOverSFX = SoundGroup.Load("game-over");
    private Routine? _continueRoutine;

    /// <summary>The game is over: the board ignores input and its clock stands still.</summary>
    public static bool InGameLost { get; private set; }

    public static SavedInt ContinuesLeft => field ??= new SavedInt("PK_ContinuesLeft", s_maxContinues);

    /// <summary>A retry may take back the earn meter's progress since its last star.</summary>
    public static bool StreakRetracting { get; private set; }

    public static string? ContinueRewardedAdID => RewardedAd.UnitId("CNTU");

    public required EndPanel EndPanel { get; init; }

    /// <summary>Puffing this in takes the bottom bar's buttons away.</summary>
    public required Puffer BottomUIHider { get; init; }

    /// <summary>The banner that says why the game is over.</summary>
    public required Puffer GameOverPromptUI { get; init; }

    public required TextRenderer GameOverReason { get; init; }

    private static MenuManager Menus => Scene.Get<MenuManager>();

    public static void ResetGameLoseStats() => ContinuesLeft.Value = s_maxContinues;

    /// <param name="lostExp">The experience that the level would have given.</param>
    public void SetGameOver(int lostExp)
    {
        SendEvents("cGameOver", "cGameOverFst", "cGameLose", "cGameLoseFst");
        Mourn(PuzzleManager.MovesLeft > 0 ? BoardIsStuck : "Out of Moves");
        Scene.Get<GachaEarnManager>().UpdateBottomText();
        EndPanel.Counter.SetCount(lostExp, immediate: true);
        EndPanel.GainText.Text = "You would've had";
        Menus.DisplayLevelLost();
    }

    public void SetPracticeGameOver()
    {
        HUXUniques.Shared.GameOver();
        SendEvents("cGameWonArcade", "cGameWonArcadeFst", "cGameOver", "cGameOverArcade", "cGameOverFst", "cGameOverArcadeFst",
            "cGameLose", "cGameLoseArcade", "cGameLoseFst", "cGameLoseArcadeFst");
        Mourn(Scene.Get<GridManager>().IsPracticeGameOver() ? "Crates Too High" : BoardIsStuck);
    }

    public void PressRetry()
    {
        Menus.LoadNewLevel();
        ResetGameLoseStats();
        UndoGameOverScreen();
        StreakManager.LoseStreak();
    }

    /// <summary>The continue is switched off in this game.</summary>
    public bool ContinueRewardedAdReady() => false;

    public void PressContinue()
    {
        if (HUXDebug.IsDevMode && Scene.Get<SettingsManager>().SoundEnabled)
        {
            Continue(continuesUsed: -1);
            Menus.PressGameOverButton();
        }
        else if (_continueRoutine is not { IsRunning: true })
        {
            _continueRoutine = StartRoutine(WatchAdToContinue());
        }
    }

    public void UndoGameOverScreen()
    {
        HideGameOverButtons();
        ShowBottomButtons();
        GameOverPromptUI.PuffOut();
        InGameLost = false;
    }

    public void HideBottomButtons() => BottomUIHider.PuffIn();

    public void ShowBottomButtons() => BottomUIHider.PuffOut();

    public void HideGameOverButtons()
    {
        EndPanel.ContinueAvailable.PuffOut();
        EndPanel.ContinueUnavailable.PuffOut();
    }

    protected override void OnFirstFrame()
    {
        s_maxContinues = ContinueCodes.FirstOrDefault(entry => TestTag.Has(entry.Code), ContinueCodes[0]).Continues;
        StreakRetracting = true;
    }

    /// <summary>The names that end in "Fst" are sent once per install.</summary>
    private static void SendEvents(params ReadOnlySpan<string> names)
    {
        foreach (string name in names)
        {
            if (name.EndsWith("Fst", StringComparison.Ordinal)) HUXAnalytics.Shared.SendEventOnce(name);
            else HUXAnalytics.Shared.SendEvent(name);
        }
    }

    private void Mourn(string reason)
    {
        CuratorEyeManager.Main.AddEmotion(CuratorEyeManager.Emotion.Sad, duration: 4, priority: 5);
        InGameLost = true;
        _gameOverSFX.PlayRandom();
        GameOverReason.Text = reason;
        GameOverPromptUI.PuffFull();
        HideBottomButtons();
    }

    private IEnumerator<Wait> WatchAdToContinue()
    {
        var ad = RewardedAd.Show(ContinueRewardedAdID);
        yield return ad.Ended;
        if (ad.Outcome != RewardedAdOutcome.Rewarded)
        {
            PressRetry();
            Menus.PressGameOverRetry();
            yield break;
        }
        Menus.PressGameOverButton();
        yield return Wait.Seconds(ContinueDelay);
        Continue(continuesUsed: 1);
    }

    private void Continue(int continuesUsed)
    {
        Scene.Get<PuzzleManager>().AddMoves(ContinueMoves);
        ContinuesLeft.Value -= continuesUsed;
        UndoGameOverScreen();
    }
}
