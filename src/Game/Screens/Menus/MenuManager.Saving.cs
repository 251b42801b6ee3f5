using HUX.Saving;

namespace Vantoria.Game;

public sealed partial class MenuManager
{
    private const string MenuStateKey = "PK_MenuState";

    public void SaveMenuState() => HUXSave.SaveJsonObject(MenuStateKey,
        new MenuSaveData(InMenu, InGameWin, InGameLose, (int)MenuState, InGameWin ? _earnedExP : null), MenuJson.Default.MenuSaveData);

    /// <summary>Brings a pending level-complete panel back. Nothing else is restored.</summary>
    public void LoadMenuState()
    {
        var saved = HUXSave.LoadRecord(MenuStateKey, default, MenuJson.Default.MenuSaveData);
        (InMenu, InGameWin, InGameLose, MenuState) = (false, false, false, MenuScreen.None);
        if (saved.InGameWin)
        {
            DisplayLevelComplete(saved.EarnedExP, delay: false);
            EarnMeter.ForceShowCloseButton();
        }
        SaveMenuState();
    }

    /// <param name="EarnedExP">What the pending win earned. Saves from before it was stored lack it.</param>
    public readonly record struct MenuSaveData(bool InMenu, bool InGameWin, bool InGameLose, int MenuScreenEnum, int? EarnedExP = null);
}
