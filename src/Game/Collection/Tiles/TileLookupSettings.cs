namespace Vantoria.Game;

/// <summary>
/// One set of collectable icons. An icon's collection index is its position plus the set's <see cref="IndexOffset"/>.
/// </summary>
public sealed partial class TileLookupSettings(IEnumerable<TileIconData> icons)
{
    /// <summary>Icons on one page of the collection.</summary>
    public const int PageSize = 70;

    private readonly List<TileIconData> _allData = [.. icons];

    public IReadOnlyList<TileIconData> AllData => _allData;

    public int IndexOffset { get; init; }

    public BaseUnlockSettings BaseUnlocks { get; init; } = new([]);

    /// <summary>Event sets whose icons appear on the board among this set's.</summary>
    public IReadOnlyList<TileLookupSettings> EventLookups { get; init; } = [];

    public int Count => _allData.Count;

    public int CountUnlocked => _allData.Count(icon => icon.IsUnlocked());

    public static string TileSaveKey(string devKey) => "PK-Icon_" + devKey;

    public static Sprite RarityToSprite(int rarity) => RarityBadges.Fills[rarity % RarityBadges.Fills.Count];

    public static Sprite RarityToOutlineSprite(int rarity) => RarityBadges.Outlines[rarity % RarityBadges.Outlines.Count];

    public void AddData(TileIconData icon) => _allData.Add(icon);

    public void InitializeBaseUnlocks()
    {
        foreach (var icon in BaseUnlocks.BaseUnlockKeys.Select(name => new TileIconData { KeyName = name }))
            if (!icon.IsUnlocked()) icon.UnlockTile(initialize: true);
    }

    /// <summary>Whether this set or one of its event sets has an icon at this collection index.</summary>
    public bool HasIndex(int index) => (uint)index < Count || EventSetAt(index) is not null;

    /// <summary>The icon at a collection index. One that no set has wraps around this set.</summary>
    public TileIconData GetAtIndex(int index) =>
        index >= Count && EventSetAt(index) is { } set ? set._allData[index - set.IndexOffset] : _allData[index % Count];

    public void GetCounts(out int common, out int rare, out int epic, out int legendary)
    {
        Span<int> counts = stackalloc int[4];
        foreach (var icon in _allData)
            if (icon.IsUnlocked()) counts[(int)icon.Rarity]++;
        (common, rare, epic, legendary) = (counts[0], counts[1], counts[2], counts[3]);
    }

    private TileLookupSettings? EventSetAt(int index) =>
        EventLookups.FirstOrDefault(set => (uint)(index - set.IndexOffset) < set.Count);

    /// <summary>Positions in order, round and round, beginning after a random one.</summary>
    private IEnumerable<int> PositionsFromRandom(int attempts)
    {
        int start = Rng.Game.Range(0, Count);
        return Enumerable.Range(start + 1, Count == 0 ? 0 : attempts).Select(position => position % Count);
    }
}
