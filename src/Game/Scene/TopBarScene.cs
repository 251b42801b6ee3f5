using HUX.EngineHelpers.AspectRatio;
using static Vantoria.Game.Ui;

namespace Vantoria.Game;

/// <summary>The moves, the curator and the objectives. Its origin is the middle of its bottom edge.</summary>
public static class TopBarScene
{
    private const float Height = 3.6f;
    private const float CardY = 1.5f;

    private static readonly Vector2 CardSize = new(3.25f, 2.35f);

    public static TopBar Build()
    {
        var node = new Node("Top bar",
            new AspectRatioSafeAreaAligner { RegisterOnAwake = false, YOnly = true, Alignment = new(Vector2.UnitY, new(0, -Height)) }.Keep(out var aligner),
            new AspectRatioBoardFitter(new(CameraRig.DesignWidth, Height)) { RegisterOnAwake = false }.Keep(out var fitter),
            CuratorScene.Build(),
            Card("Moves", CardSize,
                Label("Moves", TextStyles.Caption).At(0, 0.74f),
                Label("", TextStyles.Number, out var moves, 2.6f).At(0, -0.18f).Puffing(Puffs.Pulse, out var pulse),
                new MovesLeftDisplayer { Textbox = moves, Puffer = pulse }).At(-3.12f, CardY).Sorted(Layers.Bars),
            Card("Collect", CardSize,
                Label("Collect", TextStyles.Caption).At(0, 0.74f),
                ObjectivesScene.Build(() => !LevelScreen.Viewing, out var objectives).At(0, -0.2f).Scaled(1.8f)).At(3.12f, CardY).Sorted(Layers.Bars));
        return new TopBar(node, aligner, fitter, objectives);
    }
}

/// <summary>What the rest of the scene needs of the top bar.</summary>
public sealed record TopBar(Node Node, AspectRatioSafeAreaAligner Aligner, AspectRatioBoardFitter Fitter, ObjectiveDisplayController Objectives);
