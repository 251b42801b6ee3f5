namespace Vantoria.Game;

/// <summary>Slides the settings, the collection and the end panel over the board, and knows which of them is up.</summary>
public sealed partial class MenuManager : Component
{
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
}
