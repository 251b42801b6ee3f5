using DV.UIKit;
using HUX.EngineHelpers.Sound;
using HUX.Helpers;

namespace Vantoria.Game;

/// <summary>Slides the settings, the collection and the end panel over the board, and knows which of them is up.</summary>
public sealed partial class MenuManager : Component
{
    /// <summary>Where an overlay waits while it is not shown.</summary>
    public static readonly Vector2 Offstage = new(50, 0);

    private readonly SoundGroup _whooshSFX = SoundGroup.Load("whoosh");

    public enum MenuScreen { None, Settings, GameWin, Collection, GameLose }

    /// <summary>An overlay is up, and the board ignores input.</summary>
    public static bool InMenu { get; private set; }

    /// <summary>The end panel of a win is up, on its way, or under another overlay.</summary>
    public static bool InGameWin { get; private set; }

    /// <summary>The end panel of a loss is up, on its way, or under another overlay.</summary>
    public static bool InGameLose { get; private set; }

    public static MenuScreen MenuState { get; private set; }

    /// <summary>The collection and the earn meter are in use.</summary>
    public static bool UseCollection { get; private set; }

    /// <summary>The interstitial of a won game was just shown, so the next new game goes without one.</summary>
    public static bool JustSawGameOverAd { get; set; }

    /// <summary>Dims the board behind every overlay.</summary>
    public required SpriteFader MenuBG { get; init; }

    public required SettingsPanel Settings { get; init; }

    public required Node SettingsButton { get; init; }

    public required EndPanel EndPanel { get; init; }

    public static bool EndPanelPending => InGameWin || InGameLose;

    public void OpenSettings()
    {
        if (InMenu && MenuState == MenuScreen.Settings) CloseMenu();
        else Show(MenuScreen.Settings);
    }

    public void OpenCollection(bool toEvent)
    {
        if (InMenu && MenuState == MenuScreen.Collection)
        {
            CloseMenu();
            return;
        }
        HUXAnalytics.Shared.SendEventAndFirst("cCollectionTap");
        Show(MenuScreen.Collection, toEvent);
    }

    /// <summary>Closes the open overlay, going back to the end panel if one is pending.</summary>
    public void CloseMenu() => Show(InGameWin ? MenuScreen.GameWin : InGameLose ? MenuScreen.GameLose : MenuScreen.None);

    public void DeepLinkActivated(string url)
    {
        if (url.Contains("event")) OpenCollection(true);
    }

    /// <summary>Starts the current level afresh.</summary>
    public void LoadNewLevel()
    {
        CuratorEyeManager.Main.ClearEmotions();
        ClearEndPanel();
        CloseMenu();
        Scene.Get<GameLoseManager>().ShowBottomButtons();
        Scene.Get<PuzzleManager>().StartLevel();
        ShowRestartText();
        SaveMenuState();
    }

    public void Button_SettingsResetLevel()
    {
        HUXAnalytics.Shared.SendEvent("cResetLevel");
        LevelProgressionManager.LogLoss();
        StreakManager.LoseStreak();
        LoadNewLevel();
    }

    /// <summary>No screen waits for a turn to end, so there is no wait to stop.</summary>
    public void StopWaitingForGridResolve() { }

    /// <param name="forceOverrideValue">When false, the collection's objects are hidden even though it is in use.</param>
    public void UpdateCollectionView(bool forceOverrideValue = true)
    {
        UseCollection = !TestTag.Has("gf02");
        foreach (var node in EndPanel.GachaUI) node.Active = UseCollection && forceOverrideValue;
    }

    protected override void OnCreate()
    {
        GameEventManager.Initialize();
        UpdateCollectionView();
        UseCollection = true;
        ShowRestartText();
    }

    protected override void OnFirstFrame()
    {
        App.DeepLinkActivated += DeepLinkActivated;

        // Put off until the saved menu state and the collection are ready, or they would undo it.
        if (App.Host.LaunchUrl.Length > 0) App.ActivateDeepLink(App.Host.LaunchUrl);
        UIKitManager.RegisterFunction("cStartEvent", _ => CloseMenu());
    }

    private static void SetMoverActive(Mover mover, bool active) => mover.SetPosition(active ? Vector2.Zero : Offstage);

    /// <summary>Brings one overlay in, or none, and sends the others out.</summary>
    private void Show(MenuScreen screen, bool toEvent = false)
    {
        (InMenu, MenuState) = (screen != MenuScreen.None, screen);
        if (InMenu) MenuBG.FadeIn();
        else MenuBG.FadeOut();
        if (!InMenu) EarnMeter.Slider.StopJitter();
        if (screen == MenuScreen.Settings) Settings.Fit();

        // The gear lies over the shade so that it can close the settings, but under the end panel it is dimmed with the board.
        SettingsButton.SortingGroup = screen is MenuScreen.GameWin or MenuScreen.GameLose ? Layers.BottomBar : Layers.SettingsButton;
        SetMoverActive(Settings.Mover, screen == MenuScreen.Settings);
        SetMoverActive(EndPanel.Mover, screen is MenuScreen.GameWin or MenuScreen.GameLose);
        Scene.Get<CollectionDisplay>().SetViewActive(screen == MenuScreen.Collection, toEvent);
        _whooshSFX.PlayRandom();
    }

    private void ShowRestartText() => Settings.RestartLevelTextbox.Text = $"Restart Level {LevelProgressionManager.LevelNumber}";
}
