using HUX.EngineHelpers.AspectRatio;

namespace Vantoria.Game;

/// <summary>What the rest of the scene needs of the bottom bar.</summary>
public sealed record BottomBar(Node Node, AspectRatioSafeAreaAligner Aligner, Node Top, Puffer Hider);
