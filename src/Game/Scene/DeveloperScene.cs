/*
 * Builds the developer tools in two places: the cheat buttons are hung on the given top bar, and
 * the returned node holds the state line and the managers. The DevModeManager receives the puffers
 * of the line and of both buttons, so it can reveal them together.
 */
using HUX.EngineHelpers.AspectRatio;
using static Vantoria.Game.Ui;

namespace Vantoria.Game;

/// <summary>The developer overlay, where it covers nothing: buttons over the top bar's cards, a line under the bottom bar.</summary>
public static class DeveloperScene
{
    private static readonly Vector2 LineSize = new(CameraRig.DesignWidth, 0.27f), ButtonSize = new(2.3f, 0.74f);

    private static DevModeManager Manager => Scene.Get<DevModeManager>();

    public static Node Build(TopBar topBar, Node changeModeButton)
    {
        // This changes the caller's top bar, so a second Build on the same bar would add the
        // buttons twice. The win button is switched off in arcade mode on an inner node, which
        // leaves the outer puffer free to reveal or hide the whole.
        topBar.Node.With(
            Cheat("+1 State", new(() => Manager.PressLeft()) { OnlyWhile = IsOffered, UseSound = false, UseHaptic = false })
                .Puffing(Puffs.Pop, out var left).At(-3.12f, 3.16f).Sorted(Layers.Bars),
            new Node("Win",
                Cheat("Win Level", new(() => Manager.PressRight()) { OnlyWhile = IsOffered }).Keep(out var win),
                new ModeView(isArcade => win.Active = !isArcade))
                .Puffing(Puffs.Pop, out var right).At(3.12f, 3.16f).Sorted(Layers.Bars));

        return new Node("Developer",
            new Node("State line",
                new AspectRatioSafeAreaAligner { YOnly = true, Alignment = new(Vector2.Zero, new(0, LineSize.Y / 2)) },
                new Node("Plate",
                    new SpriteRenderer(Shapes.RoundedRect(0.08f)) { Size = LineSize, Color = Ink },
                    Label("", new TextStyle(new TextLook(0.17f, FontWeight.Bold)), out var text, LineSize.X - 0.12f))
                    .Puffing(Puffs.Pop, out var line)).Sorted(Layers.Developer),
            new DevModeManager { DevText = text, ChangeModeButton = changeModeButton, Reveals = [line, left, right] },
            new TaskManager(),
            new GameSpeedManager());
    }

    /// <summary>
    /// Asked again whenever a button checks it. Outside developer mode the first test fails and the
    /// grid is not consulted.
    /// </summary>
    private static bool IsOffered() => DevModeManager.IsDevMode && GridManager.Playing();

    private static Node Cheat(string text, GameButton button) => SmallButton(text, text, PaletteColor.Purple, ButtonSize, button);
}
