/*
 * Builds the whole top bar as one node tree and returns the parts that others drive. Levels and
 * the arcade share the same two cards: both sets of contents are built, and ModeView picks between
 * them. The aligner and the fitter do not register on awake, so they are handed out in the record
 * for their holder to update.
 */
using HUX.EngineHelpers.AspectRatio;
using static Vantoria.Game.Ui;

namespace Vantoria.Game;

/// <summary>The moves, the curator and the objectives. Its origin is the middle of its bottom edge.</summary>
public static class TopBarScene
{
    /// <summary>
    /// Used for both the alignment offset and the fitter's size. The origin is on the bottom edge,
    /// so the offset has to be the full height.
    /// </summary>
    private const float Height = 3.7f;
    private const float CardY = 1.5f;

    /// <summary>
    /// At x = 3.12 a card 3.25 wide starts 1.495 from the middle, which leaves 2.99 between the two
    /// cards, just enough for the plaque's 2.85.
    /// </summary>
    private static readonly Vector2 CardSize = new(3.25f, 2.35f);

    public static TopBar Build()
    {
        // Arguments are evaluated in order, so a label must come before the component that uses
        // its out variable. The objectives get a lambda because LevelScreen.Viewing changes after
        // the bar is built.
        var node = new Node("Top bar",
            new AspectRatioSafeAreaAligner
            {
                RegisterOnAwake = false,
                YOnly = true,
                Alignment = new(Vector2.UnitY, new(0, -Height)),
            }.Keep(out var aligner),
            new AspectRatioBoardFitter(new(CameraRig.DesignWidth, Height)) { RegisterOnAwake = false }.Keep(out var fitter),
            CuratorScene.Build().At(0, 0.3f),
            Plaque().At(0, 0.24f).Sorted(Layers.Bars),
            Card("Moves", CardSize,
                Caption("Moves", "Score").At(0, 0.74f),
                ModeView.Either(
                    Label("", TextStyles.Number, out var moves, 2.6f).At(0, -0.18f).Puffing(Puffs.Pulse, out var pulse),
                    ArcadeScene.Counter(out var score)),
                new MovesLeftDisplayer { Textbox = moves, Puffer = pulse }).At(-3.12f, CardY).Sorted(Layers.Bars),
            Card("Collect", CardSize,
                Caption("Collect", "Hi-Score").At(0, 0.74f),
                ArcadeScene.Counter(out var highScore).Keep(out var highScoreLabel),
                new ModeView(isArcade => highScoreLabel.Active = isArcade),
                ObjectivesScene.Build(() => !LevelScreen.Viewing, out var objectives).At(0, -0.2f)
                    .Scaled(1.8f)).At(3.12f, CardY).Sorted(Layers.Bars));
        return new TopBar(node, aligner, fitter, objectives, score, highScore);
    }

    /// <summary>The brass plate that the curator stands on, so that he never floats above a small board.</summary>
    private static Node Plaque() =>
        Themed("Plaque", new SpriteRenderer(Shapes.Panel(0.24f, Outline, DropEdge / 2, Ink)) { Size = new(2.85f, 0.66f) },
            PaletteColor.Yellow).With(
            Label("", TextStyles.Plate, out var text, 2.4f).At(0, DropEdge / 4),
            new PaletteSetterText(text, PaletteColor.Primary),
            new LevelPlaque { Textbox = text });

    private static Node Caption(string inLevels, string inArcade) =>
        Label(inLevels, TextStyles.Caption, out var caption).With(ModeView.Text(caption, inLevels, inArcade));
}
