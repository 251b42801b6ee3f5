/*
 * Rewrites the plaque on each OnMovesReset from PuzzleManager, with a fixed word in arcade mode
 * and the level number otherwise.
 */
namespace Vantoria.Game;

/// <summary>Names what is being played.</summary>
public sealed class LevelPlaque : Component
{
    public required TextRenderer Textbox { get; init; }

    protected override void OnCreate() => Scene.Get<PuzzleManager>().OnMovesReset += _ =>
        Textbox.Text = PracticeModeManager.IsEnabled.Value ? "Arcade" : $"Level {LevelProgressionManager.LevelNumber}";
}
