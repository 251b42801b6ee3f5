namespace Vantoria.Game;

/// <summary>A named level, which is read when it is first asked for.</summary>
public sealed class PuzzleDataObject(string puzzleName, Func<PuzzleData> load)
{
    private PuzzleData? _puzzleData;

    public string PuzzleName { get; } = puzzleName;

    /// <exception cref="ContentException">The level is missing or cannot be played.</exception>
    public PuzzleData PuzzleData => _puzzleData ??= load();

    public Sprite? Preview { get; set; }

    public void GenPreview() => Preview = null;
}
