/*
 * Builds the panel for the end of a level, with the parts for winning and losing on one card.
 * Build lays out the nodes, collects movers, texts and puffers through out variables, and passes
 * them to the EndPanel that it returns beside the node. The buttons are limited to the win or the
 * lose menu and call the managers, which are looked up at the press and so need not exist while
 * the panel is built.
 */
using static Vantoria.Game.MenuManager;
using static Vantoria.Game.Ui;

namespace Vantoria.Game;

/// <summary>The panel that ends a level, won or lost.</summary>
public static class EndPanelScene
{
    /// <summary>
    /// Shared by the earn meter, the lone retry button and the continue offer, which take the same
    /// place on the card at different times.
    /// </summary>
    private const float ButtonY = -3.85f;

    /// <summary>
    /// Searches the scene at every use instead of keeping a reference, so it must not be read
    /// before the manager is in the scene.
    /// </summary>
    private static MenuManager Menus => Scene.Get<MenuManager>();

    private static GameLoseManager Loss => Scene.Get<GameLoseManager>();

    public static Node Build(out EndPanel panel)
    {
        // Kept in a variable because both the button's node and the panel need it. It starts
        // inactive, and its puffer goes to the panel as well, for the reveal.
        var doubler = new GameButton(() => Menus.Button_2XMatches()) { OnlyInMenu = MenuScreen.GameWin, IsActive = false };
        var node = Overlay("End panel", out var mover,
            Card("Card", new(8.7f, 10),
                Banner("", PaletteColor.Red, 6.6f, out var title).At(0, 5),
                Label("You earned", TextStyles.Caption.Sized(0.48f), out var gain).At(0, 3.45f),
                Label("", TextStyles.Title.Sized(1.15f), out var count, 5.4f).At(0, 2.4f),
                new PaletteSetterText(count, PaletteColor.Yellow),
                new CounterText { Textbox = count, Duration = 1.2f, ReplacementString = "% ExP" }.Keep(out var counter),
                Button("2X", PaletteColor.Purple, new(1.4f, 1.1f), doubler).At(3.4f, 2.4f).Puffing(Puffs.Pop, out var reveal2X),
                EarnMeterScene.Build(gain, ButtonY, out var meter, out var next),
                Retry(MainButtonSize).At(0, ButtonY).Puffing(Puffs.Pop, out var retryOnly),
                new Node("Continue offer",
                    Retry(new(3, MainButtonSize.Y)).At(-2.4f, 0),
                    Button("Continue", PaletteColor.Green, new(4.5f, MainButtonSize.Y),
                        new GameButton(() => Loss.PressContinue()) { OnlyInMenu = MenuScreen.GameLose }).At(1.65f, 0))
                    .At(0, ButtonY).Puffing(Puffs.Pop, out var continueOffer)).At(0, 0.2f));

        // Retry alone and retry with continue are two finished variants in one spot, each with its
        // own puffer. In the offer, retry spans -3.9 to -0.9 and continue -0.6 to 3.9, which
        // leaves a gap of 0.3.
        panel = new EndPanel
        {
            Mover = mover,
            Title = title,
            GainText = gain,
            Counter = counter,
            CloseButton = next,
            ContinueAvailable = continueOffer,
            ContinueUnavailable = retryOnly,
            Button2X = doubler,
            RevealButton2X = reveal2X,
            GachaUI = [meter],
        };
        return node;
    }

    /// <summary>
    /// Makes a new button on every call, since the panel shows retry in two places and two sizes.
    /// Both handlers belong to the one button.
    /// </summary>
    private static Node Retry(Vector2 size) => Button("Retry", PaletteColor.Orange, size,
        new GameButton(() => Loss.PressRetry(), () => Menus.PressGameOverRetry()) { OnlyInMenu = MenuScreen.GameLose });
}
