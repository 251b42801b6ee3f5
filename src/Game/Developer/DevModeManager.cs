using DV.UIKit;
using HUX.EngineHelpers.Sound;
using HUX.Helpers;
using HUX.Popups;

namespace Vantoria.Game;

/// <summary>What developer mode adds to the board screen: a line of the game's busy flags, and two cheats.</summary>
public sealed class DevModeManager : Component, IPerFrame
{
    /// <summary>What the line says; nothing while it is empty.</summary>
    private BusyFlags? _shown;

    public static bool IsDevMode => HUXDebug.IsDevMode;

    public required TextRenderer DevText { get; init; }

    public required Node ChangeModeButton { get; init; }

    /// <summary>They bring the line and the buttons in with developer mode, and take them away again.</summary>
    public required IReadOnlyList<Puffer> Reveals { get; init; }

    private static GridManager Board => Scene.Get<GridManager>();

    public void OnFrame() => UpdateDevText();

    public void UpdateDevText()
    {
        BusyFlags? flags = IsDevMode
            ? new(MenuManager.InMenu, GachaOpenManager.InGachaOpen, GameLoseManager.InGameLost, PopupManager.InPopup,
                UIKitManager.InPopup, LevelScreen.Viewing, Board.ResolvingGrid)
            : null;
        if (flags == _shown) return;
        if (flags.HasValue != _shown.HasValue) Reveal(flags.HasValue);
        DevText.Text = (_shown = flags)?.ToString() ?? "";
    }

    /// <summary>Counts one more state of the tour as collected.</summary>
    public void PressLeft()
    {
        if (!IsDevMode || GameEventManager.CurrentEvent is not StatesEvent tour) return;
        tour.StatesUnlocked.Value = Math.Min(tour.StatesUnlocked.Value + 1, USStateLookup.StateCount);
        SoundManager.PlayButtonSound();
        Haptics.PlayHaptic(HapticType.Double);
    }

    public void PressRight()
    {
        if (IsDevMode) Board.WinAtOnce();
    }

    private void Reveal(bool show)
    {
        if (show)
        {
            ChangeModeButton.Active = true;
            Scene.Get<MenuManager>().Settings.Fit();
        }
        foreach (var puffer in Reveals)
            puffer.PuffInOrOut(show);
    }

    private readonly record struct BusyFlags(
        bool InMenu, bool InOpen, bool InLost, bool InPopup, bool InKitPopup, bool Viewing, bool Resolving)
    {
        public override string ToString() => $"MM.InMenu:{InMenu}, GOM.InOpen:{InOpen}, GLM.InLost:{InLost}, PM.InPopup:{InPopup}, "
            + $"UKM.InPopup:{InKitPopup}, LS.Viewing:{Viewing}, GM.Resolving:{Resolving}";
    }
}
