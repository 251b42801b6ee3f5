namespace Vantoria.Game;

/// <summary>
/// Looks for kinds for a snapshot's gems that leave no match standing and at least one swap to make. It rewrites the snapshot,
/// and leaves the swaps of its last try in <paramref name="swaps"/>.
/// </summary>
public sealed class GemDealer(GridSpaceData[] grid, int kinds, List<Hint> swaps)
{
    public const int MaxGemPopulateAttempts = 3000;

    private const int MaxCarefulAttempts = 500;

    private readonly int[] _gems = [.. Enumerable.Range(0, grid.Length).Where(i => grid[i].HeldObjectType == HeldObjectType.Gem)];

    public int Attempts { get; private set; }

    public bool IsPlayable()
    {
        if (Array.Exists(_gems, IsInMatch)) return false;
        HintFinder.GetAllSwaps(grid, swaps);
        return swaps.Count > 0;
    }

    /// <summary>Blind rolls seldom leave a large board without a match, so a careful deal follows when they fail.</summary>
    public bool TryDeal()
    {
        while (Attempts < MaxGemPopulateAttempts + MaxCarefulAttempts)
        {
            if (++Attempts <= MaxGemPopulateAttempts) Roll();
            else DealCarefully();
            if (IsPlayable()) return true;
        }
        return false;
    }

    private void Roll()
    {
        foreach (int index in _gems) SetKind(index, Rng.Game.Range(0, kinds));
    }

    private void DealCarefully()
    {
        // Until its turn comes, each gem is of a kind of its own.
        foreach (int index in _gems) SetKind(index, kinds + index);
        foreach (int index in _gems)
        {
            int first = Rng.Game.Range(0, kinds);
            for (int step = 0; step < kinds; step++)
            {
                SetKind(index, (first + step) % kinds);
                if (!IsInMatch(index)) break;
            }
        }
    }

    private bool IsInMatch(int index) => HintFinder.CellIsPartOfMatch(grid, GridExtensions.GetGridPosition(index), out _);

    private void SetKind(int index, int kind) => grid[index] = grid[index] with { GemID = kind };
}
