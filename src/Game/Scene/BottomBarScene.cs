/*
 * Builds the three entries and the settings button along the bottom of the screen, and returns the
 * nodes and components that the rest of the scene works with. Build makes the background and
 * buttons first, then hands the same objects to BottomUI, which gets their sizes and padding, and
 * to the node tree. Entry gives the three entries one shape and one press rule, while the settings
 * button has its own.
 */
using HUX.EngineHelpers.AspectRatio;
using static Vantoria.Game.Ui;

namespace Vantoria.Game;

/// <summary>The bar of three buttons, and the settings button beside it.</summary>
public static class BottomBarScene
{
    private const float Height = 1.55f;
    private const float Margin = 0.27f;

    /// <summary>
    /// Looked up at each use, inside the press handlers, so the bar can be built before the menu
    /// manager exists.
    /// </summary>
    private static MenuManager Menus => Scene.Get<MenuManager>();

    public static BottomBar Build()
    {
        // The layout spreads the bar from the screen's very edge, so its sprite carries the margin.
        var card = CardSprite(0.55f);
        var inset = new Vector2(Margin, 0);
        // The width grows by 0.54 and the border by 0.27 on each side, so the added strip falls
        // inside the border. The height stays as it was, since the inset has no Y.
        var background =
            new SpriteRenderer(new Sprite("bottom bar", card.Size + 2 * inset, card.Paint) { Border = card.Border + inset });

        var middle = new Node("Middle",
            Themed("Card", background, PaletteSettingsUIColor.UIBackground),
            Entry("How to play", "help", () => Scene.Get<SettingsManager>().PressHowToPlayButton()));
        // The left place holds one of two entries, depending on the mode.
        var left = ModeView.Either(
            new Node("Collection entry", Entry("Collection", "grid", () => Menus.OpenCollection(false)), EarnedTile()),
            Entry("New Game", "restart", ArcadeScene.StartRun));
        // Single throws unless the entry has exactly one sprite renderer, so a second picture in
        // Entry would break the voice icon.
        var right = Entry("Voice", "speaker", () => CuratorVoiceManager.Main.ToggleCuratorSound());
        right.Add(new VoiceIcon(right.Descendants<SpriteRenderer>().Single()));
        var settings = IconButton("Settings", "gear", PaletteColor.Blue, Height - DropEdge / 2,
            new GameButton(() => Menus.OpenSettings())
            {
                OnlyWhile = () => MenuManager.MenuState != MenuManager.MenuScreen.Collection,
            });

        // The hider covers the three entries only, so the settings button stays when they are
        // puffed away. The aligner does not register on awake and is handed out in the result.
        var node = new Node("Bottom bar",
            new AspectRatioSafeAreaAligner
            {
                RegisterOnAwake = false,
                YOnly = true,
                Alignment = new(Vector2.Zero, new(0, Height / 2 + 0.3f)),
            }.Keep(out var aligner),
            new BottomUI
            {
                BgSR = background,
                BgSRYHeight = Height,
                PowerupButtons = (left, middle, right),
                SettingsButton = settings,
                IconSize = 0.5f,
                SettingsIconSize = Height,
                SideWorldPadding = Margin - 0.03f,
                MinRectX = 7,
                MaxRectX = 9,
            },
            new Node("Buttons", middle, left, right).Sorted(Layers.BottomBar).Puffing(Puffs.Hider, out var hider),
            settings.Sorted(Layers.SettingsButton),
            new Node("Top").At(0, Height / 2).Keep(out var top));
        return new BottomBar(node, aligner, top, hider, settings);
    }

    /// <summary>
    /// The mover takes its duration from the animator's FlightTime, which keeps the flight and the
    /// animation that drives it in step.
    /// </summary>
    private static Node EarnedTile() => new("Earned tile",
        new Node("Flight", new Mover { Duration = CollectionButtonAnimator.FlightTime, Curve = Curve.EaseIn }.Keep(out var mover),
            TileDisplay.Build(out var tile).Scaled(1.8f)).Puffing(Puffs.Pop with { OutDuration = 0.32f }, out var puffer),
        new ParticleSystem(EffectStyles.StarBurst).Keep(out var stars),
        new CollectionButtonAnimator { TileDisplay = tile, TilePuffer = puffer, TileMover = mover, EndingParticles = stars });

    private static Node Entry(string text, string glyph, Action onPress) =>
        Pressable(text, new(2.3f, Height), new GameButton(onPress) { OnlyInGameplay = true },
            Glyph(glyph, 0.62f).At(0, 0.27f),
            Label(text, TextStyles.Small, 2.2f).At(0, -0.32f));
}
