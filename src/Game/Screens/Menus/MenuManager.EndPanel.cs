using HUX.EngineHelpers.Sound;
using HUX.Helpers;

namespace Vantoria.Game;

// The one panel that ends a level, won or lost.
public sealed partial class MenuManager
{
    /// <summary>Seconds that the board has to celebrate or to mourn before the panel covers it.</summary>
    private const float EndPanelDelay = 2;

    /// <summary>Seconds that the panel stays to show the earn meter falling back.</summary>
    private const float RetractDelay = 2.5f;

    private readonly SoundGroup _levelCompleteSFX = SoundGroup.Load("level-complete");
    private Routine? _endPanelRoutine;
    private int? _earnedExP;

    public static string? GameOverAdID => Specials.Get(HUXUniques.GameWonUnit);

    private static GachaEarnManager EarnMeter => Scene.Get<GachaEarnManager>();

    /// <param name="earnedExP">What the counter shows: the level's experience. Unknown for a panel from an older save.</param>
    /// <param name="delay">False for a panel that is restored at launch.</param>
    public Routine? DisplayLevelComplete(int? earnedExP, bool delay)
    {
        _earnedExP = earnedExP;
        BeginEndPanel(MenuScreen.GameWin, "LEVEL COMPLETE");
        UpdateCollectionView(LevelProgressionManager.CurrentLevel > 1);
        if (delay)
        {
            _levelCompleteSFX.PlayRandom();
            return _endPanelRoutine = StartRoutine(LevelCompleteDelay(earnedExP ?? 0));
        }
        if (earnedExP is { } exp)
        {
            EndPanel.Counter.SetCount(exp, immediate: true);
        }
        else
        {
            // Better no figure than the wrong one; the meter below still shows where the win left it.
            EndPanel.GainText.Text = "";
            EndPanel.Counter.SetTextImmediate("");
        }
        Show(MenuScreen.GameWin);
        return null;
    }

    public void DisplayLevelLost()
    {
        BeginEndPanel(MenuScreen.GameLose, "GAME OVER");
        EarnMeter.ForceHideCloseButton();

        // The panel of the first win has hidden the meter.
        UpdateCollectionView();
        _endPanelRoutine = StartRoutine(LevelLoseDelay());
    }

    /// <summary>The interstitial at the end of an arcade run.</summary>
    public void DisplayPracticeGameOverAd()
    {
        if (!AdTokenManager.AdFree) JustSawGameOverAd = HUXAdHelper.Shared.ShowFull(GameOverAdID);
    }

    public void PressGameOverButton()
    {
        ClearEndPanel();
        CloseMenu();
        SaveMenuState();
    }

    public void PressGameOverRetry()
    {
        if (GameLoseManager.StreakRetracting && Scene.Get<GameLoseManager>().ContinueRewardedAdReady() && EarnMeter.RetractStreak())
            StartRoutine(CloseDelayed());
        else
            PressGameOverButton();
    }

    private void BeginEndPanel(MenuScreen screen, string title)
    {
        ClearEndPanel();
        Scene.Get<GameLoseManager>().HideBottomButtons();

        // The turn may have ended under an overlay, which now has to make way.
        if (InMenu) Show(MenuScreen.None);
        (InMenu, MenuState, InGameWin, InGameLose) = (true, screen, screen == MenuScreen.GameWin, screen == MenuScreen.GameLose);
        EndPanel.Title.Text = title;
        EndPanel.ContinueAvailable.Node.Scale = EndPanel.ContinueUnavailable.Node.Scale = 0;

        // Leaving the level now would skip the panel, and with it a waiting token.
        Settings.ShowWaysOut(false);
        SaveMenuState();
    }

    private void ClearEndPanel()
    {
        _endPanelRoutine?.Stop();
        Display2XButton(false);
        InGameWin = InGameLose = false;
        Settings.ShowWaysOut(true);
    }

    /// <summary>An overlay that was opened during the wait stays; closing it leads to the panel.</summary>
    private void BringEndPanelIn()
    {
        if (MenuState is MenuScreen.GameWin or MenuScreen.GameLose) Show(MenuState);
    }

    private IEnumerator<Wait> LevelCompleteDelay(int totalMatches)
    {
        EndPanel.Counter.SetCount(0, immediate: true);
        bool prompted = TryShowPrompt();
        yield return Wait.Seconds(EndPanelDelay);
        if (!prompted) JustSawGameOverAd = !AdTokenManager.AdFree && HUXAdHelper.Shared.ShowFull(GameOverAdID);
        EndPanel.Counter.SetCount(totalMatches);
        BringEndPanelIn();
    }

    private IEnumerator<Wait> LevelLoseDelay()
    {
        yield return Wait.Seconds(EndPanelDelay);
        BringEndPanelIn();

        bool canContinue = Scene.Get<GameLoseManager>().ContinueRewardedAdReady();
        EndPanel.ContinueAvailable.PuffInOrOut(canContinue);
        EndPanel.ContinueUnavailable.PuffInOrOut(!canContinue);
        if (canContinue) EarnMeter.Slider.JitterPosition();
    }

    private IEnumerator<Wait> CloseDelayed()
    {
        InMenu = InGameLose = InGameWin = false;
        SaveMenuState();
        yield return Wait.Seconds(RetractDelay);
        CloseMenu();
    }
}
