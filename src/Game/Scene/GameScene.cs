/*
 * Joins the separately built parts of the game into one tree and connects those that depend on
 * each other. The bars, the level card and the board are made first, because the layout, the orbs,
 * the objectives and the arcade need references to them. Other parts pass results along through
 * out variables within the tree expression itself, so its order matters for building as well as at
 * run time.
 */
using HUX.EngineHelpers.AspectRatio;

namespace Vantoria.Game;

/// <summary>The game's part of the scene. The order here is the order of creation and of every frame's callbacks.</summary>
public static class GameScene
{
    public static Node Build()
    {
        // The bars are kept as objects rather than nodes, since the layout needs their aligners
        // and pivots and other parts need the objectives display.
        var topBar = TopBarScene.Build();
        var bottomBar = BottomBarScene.Build();
        var levelCard = LevelCardScene.Build(out var cardObjectives);
        var board = BoardScene.Build();

        // Arguments are evaluated from top to bottom: the background yields the gradient before
        // the menus take it, and the menus yield the settings before the arcade and developer
        // parts use their mode button. Moving one of these above its source would not compile.
        return new Node("Game",
            CameraRig.Build(),
            new Node("Pointer", new InputManager()),
            new Node("Tile lookup", new TileLookup { LookupTable = TileSets.Main }),
            Layout(topBar, board, bottomBar),
            BackgroundScene.Build(out var gradient),
            EffectsScene.InWorld(topBar.Objectives.Node),
            topBar.Node,
            bottomBar.Node,
            MenusScene.Build(gradient, bottomBar, out var settings),
            board,
            new Node("Objectives",
                new ObjectiveManager { DisplayController = topBar.Objectives, DisplayControllerInitialize = cardObjectives }),
            ArcadeScene.Build(board, topBar, settings.ChangeModeButton),
            BalloonScene.Build(),
            levelCard,
            new Node("Internet time", new DateTimeManager()),
            CollectionScene.Build(),
            FlourishScene.Build(),
            CapsuleScene.Build(),
            DeveloperScene.Build(topBar, settings.ChangeModeButton),
            NoticesScene.Build());
    }

    /// <summary>
    /// Adds a fitter to the board's node as a side effect, besides returning the layout. Both
    /// fitters made here are kept from registering on awake and are given to the aspect manager
    /// directly.
    /// </summary>
    private static Node Layout(TopBar topBar, Node board, BottomBar bottomBar)
    {
        // The strip between the bottom bar and the board is only air in this game.
        const float strip = 0.2f;
        // The strip's own node marks its lower edge and the "Top" node, 0.2 higher, its upper one.
        // The manager takes the two as the pivots of the hand.
        return new Node("Layout",
            new Node("Strip",
                new AspectRatioBoardFitter(new(CameraRig.DesignWidth, strip)) { RegisterOnAwake = false }.Keep(out var stripFitter),
                new Node("Top").At(0, strip).Keep(out var stripTop)),
            new GameUIAspectManager
            {
                BottomUIAligner = bottomBar.Aligner,
                BottomUIPivotTop = bottomBar.Top,
                HandFitter = stripFitter,
                HandPivotBottom = stripFitter.Node,
                HandPivotTop = stripTop,
                TopUIAligner = topBar.Aligner,
                TopUIFitter = topBar.Fitter,
                TopUIPivotBottom = topBar.Node,
                BoardFitter = board.Add(new AspectRatioBoardFitter(BoardScene.OuterSize)
                {
                    RegisterOnAwake = false,
                    AllowExpansion = true,
                    MaxXViewport = 0.97f,
                }),
            });
    }
}
