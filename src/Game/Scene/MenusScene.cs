using static Vantoria.Game.Ui;

namespace Vantoria.Game;

/// <summary>What slides over the board, the shade behind it, and the managers that decide what is up.</summary>
public static class MenusScene
{
    /// <summary>Cuts off the panels that wait offstage, even in the widest window.</summary>
    private static readonly Rect Stage = Rect.Centered(new(1.6f * MenuManager.Offstage.X, 1000));

    public static Node Build(Backdrop gradient, BottomBar bottomBar, out SettingsPanel settings) => new("Menus",
        Dimmer(out var shadeFader).Sorted(Layers.MenuShade),
        new Node("Stage", SettingsScene.Build(gradient, out settings), EndPanelScene.Build(out var endPanel)) { Clip = Stage },
        new Node("Game over prompt", Banner("", PaletteColor.Red, 7, out var reason))
            .Puffing(Puffs.Announce, out var prompt).Sorted(Layers.Flourish),
        new Node("Managers",
            new MenuManager { MenuBG = shadeFader, Settings = settings, EndPanel = endPanel, SettingsButton = bottomBar.SettingsButton },
            new GameLoseManager
            {
                EndPanel = endPanel,
                BottomUIHider = bottomBar.Hider,
                GameOverPromptUI = prompt,
                GameOverReason = reason,
            },
            new SaveManager()));
}
