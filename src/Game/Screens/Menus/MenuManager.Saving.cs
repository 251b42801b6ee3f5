using HUX.Saving;

namespace Vantoria.Game;

public sealed partial class MenuManager
{
    private const string MenuStateKey = "PK_MenuState";

    public void SaveMenuState() => HUXSave.SaveJsonObject(
        MenuStateKey, new MenuSaveData(InMenu, InGameWin, InGameLose, (int)MenuState), MenuJson.Default.MenuSaveData);

    /// <summary>Brings a pending level-complete panel back. Nothing else is restored.</summary>
    public void LoadMenuState()
    {
        var saved = HUXSave.LoadRecord(MenuStateKey, default, MenuJson.Default.MenuSaveData);
        (InMenu, InGameWin, InGameLose, MenuState) = (false, false, false, MenuScreen.None);
        if (saved.InGameWin)
        {
            DisplayLevelComplete(GridManager.CurrentSymbolsBroken.Value, delay: false);
            EarnMeter.ForceShowCloseButton();
        }
        SaveMenuState();
    }

    public readonly record struct MenuSaveData(bool InMenu, bool InGameWin, bool InGameLose, int MenuScreenEnum);
}
