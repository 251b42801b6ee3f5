using HUX.EngineHelpers.AspectRatio;

namespace Vantoria.Game;

/// <summary>What the rest of the scene needs of the bottom bar.</summary>
/// <param name="SettingsButton">The gear, which stays over the shade so that it can close the settings it opened.</param>
public sealed record BottomBar(Node Node, AspectRatioSafeAreaAligner Aligner, Node Top, Puffer Hider, Node SettingsButton);
