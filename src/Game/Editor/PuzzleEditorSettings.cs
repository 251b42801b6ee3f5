namespace Vantoria.Game;

/// <summary>How the editor paints, as against what goes into the level.</summary>
public sealed class PuzzleEditorSettings
{
    public GridSymmetry.Symmetry Symmetry { get; set; }
}
