using HUX.EngineHelpers.AspectRatio;

namespace Vantoria.Game;

/// <summary>What the rest of the scene needs of the top bar.</summary>
public sealed record TopBar(
    Node Node, AspectRatioSafeAreaAligner Aligner, AspectRatioBoardFitter Fitter,
    ObjectiveDisplayController Objectives, CounterText Score, CounterText HighScore);
