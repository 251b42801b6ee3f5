/*
 * Copies the given levels into a list of its own, which can be reordered in place.
 */
namespace Vantoria.Game;

/// <summary>A run of levels, played in order.</summary>
public sealed class LevelTrack(IEnumerable<PuzzleDataObject> puzzles)
{
    public List<PuzzleDataObject> Puzzles { get; } = [.. puzzles];

    public void Shuffle()
    {
        for (int i = 0; i < Puzzles.Count; i++)
        {
            // Drawing from i onward leaves settled places alone.
            int other = Rng.Game.Range(i, Puzzles.Count);
            (Puzzles[i], Puzzles[other]) = (Puzzles[other], Puzzles[i]);
        }
    }
}
