/*
 * Builds the card shown before a level as one node tree, then wires controllers to its parts.
 * Build lays out the shade, banner, goals and Play button and gives the pieces it kept to a
 * LevelScreen. AdTokens does the same for the lower field and an AdTokenManager. Arguments are
 * evaluated left to right, so a part must be created in the tree before a controller reads its out
 * variable.
 */
using DV.UIKit;
using static Vantoria.Game.Ui;

namespace Vantoria.Game;

/// <summary>The card before a level: its number, its objectives and Play.</summary>
public static class LevelCardScene
{
    /// <summary>
    /// The two share their top and sides, so only the bottom edge differs: 6.6 units high against
    /// 9.4. The ad token field spans -5.45 to -2.95 and fits only within Large.
    /// </summary>
    private static readonly Rect Small = new(-3.9f, -3.1f, 3.9f, 3.5f), Large = new(-3.9f, -5.9f, 3.9f, 3.5f);

    public static Node Build(out ObjectiveDisplayController objectives)
    {
        // Both managers are looked up when the lambdas run, so neither has to exist while the card
        // is being built.
        var play = new GameButton(() => Scene.Get<PuzzleManager>().PressPlay(), () => CuratorVoiceManager.Main.PlayLevelSound())
        {
            OnlyInGameplay = true,
        };
        var background = new SpriteRenderer(CardSprite(0.7f));
        var node = new Node("Level card",
            new Backdrop { Color = Shade.WithAlpha(0) }.Keep(out var shade),
            new Node("Card",
                Themed("Background", background, PaletteSettingsUIColor.UIBackground),
                Banner("", PaletteColor.Purple, 5.2f, out var title).At(0, Small.Max.Y),
                Well("Goals", new(6.7f, 3.4f),
                    ObjectivesScene.Build(() => LevelScreen.Viewing, out objectives).At(0, 0.25f).Scaled(3.3f),
                    Label("Tap a goal to see how it works", TextStyles.Caption.Sized(0.3f)).At(0, -1.32f)).At(0, 0.65f),
                Button("Play", PaletteColor.Green, MainButtonSize, play).At(0, -1.98f),
                AdTokens(background, out var tokens).At(0, -4.2f))
                .At(0, 0.3f).Puffing(Puffs.Card, out var reveal).UnderPopups()).Sorted(Layers.LevelCard);

        // OutColor reads the shade before any fade has touched it, so it is the same colour at
        // zero alpha.
        var screen = new LevelScreen
        {
            LevelText = title,
            RevealPuffer = reveal,
            PlayButton = play,
            Fader = node.Add(new UIKitFader { Target = shade, InColor = Shade.WithAlpha(0.55f), OutColor = shade.Color }),
            AdTokenManager = tokens,
        };
        // The screen needs the button and Hide needs the screen, so this handler can only be added
        // once both exist.
        play.PressButton += screen.Hide;
        return node.With(tokens, screen);
    }

    /// <summary>
    /// The caller puts the manager on the card's root, which keeps it outside the area that it is
    /// given as FullAdTokenDisplay.
    /// </summary>
    private static Node AdTokens(SpriteRenderer cardBackground, out AdTokenManager tokens)
    {
        // The buttons come without actions, because their handlers belong to the manager, which is
        // created from these parts further down.
        var toggle = new GameButton { OnlyInGameplay = true };
        var getMore = new GameButton { OnlyInGameplay = true };
        var area = Well("Ad tokens", new(6.7f, 2.5f),
            Label("Ad-free level", TextStyles.Body).At(-1.55f, 0.65f),
            Label("", TextStyles.Heading.Sized(0.55f), out var owned).At(1.6f, 0.65f),
            Pressable("Ad-free", new(3, 1), toggle,
                new Node("Switch", new SpriteRenderer(CardSprite(0.25f)) { Size = new(0.8f, 0.85f) }.Keep(out var box),
                    Picture("ui/check", 0.5f).At(0, DropEdge / 2).Keep(out var check)).At(-1.05f, 0),
                Label("", TextStyles.Body, out var state).At(0.45f, 0)).At(-1.55f, -0.45f),
            Button("Get more", PaletteColor.Orange, new(2.7f, 1), getMore).At(1.6f, -0.45f));
        owned.InlineSprites = [Art.Get("ui/token")];

        tokens = new AdTokenManager
        {
            LevelStartBgDisplay = cardBackground,
            LevelStartBg = (Small, Large),
            FullAdTokenDisplay = area,
            OwnedTokensTextbox = owned,
            AdToggleSr = box,
            AdToggleGameButton = toggle,
            AdToggleCheckMark = check,
            AdToggleText = state,
        };
        toggle.PressButton += tokens.ToggleAdFreeAttemptedActive;
        getMore.PressButton += tokens.PressGetMore;
        return area;
    }
}
