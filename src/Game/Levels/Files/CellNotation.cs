namespace Vantoria.Game;

/// <summary>
/// A cell as a word in a level file: one character for what it holds, then <c>_</c> for each layer of gravel and <c>^</c> for
/// each layer of ice.
/// </summary>
public static class CellNotation
{
    private const char GravelMark = '_';
    private const char IceMark = '^';

    private static readonly (char Symbol, GridSpaceData Cell)[] Symbols =
    [
        ('.', default),
        ('o', Holding(HeldObjectType.Gem) with { GemID = GridSpaceData.RandomGem }),
        .. "rgbyp".Select((symbol, kind) => (symbol, Holding(HeldObjectType.Gem) with { GemID = kind })),
        .. "-|@*".Select((symbol, type) => (symbol, Holding(HeldObjectType.Powerup) with { PowerupType = (PowerupType)type })),
        .. "0123456789".Select((symbol, layers) => (symbol, Holding(HeldObjectType.Crate) with { ObjectLayers = layers })),
        ('G', Holding(HeldObjectType.Machine)),
        ('V', Holding(HeldObjectType.Vase) with { ObjectLayers = GO_Vase.MaxLayers }),
        ('M', Holding(HeldObjectType.MegaCrate) with { ObjectLayers = GO_MegaCrate.MaxLayers }),
        ('m', Holding(HeldObjectType.MegaCrateChild)),
    ];

    public static bool TryParse(string word, out GridSpaceData cell)
    {
        int gravel = word.Count(mark => mark == GravelMark), ice = word.Count(mark => mark == IceMark);
        int known = Array.FindIndex(Symbols, entry => word.StartsWith(entry.Symbol));
        cell = known < 0 ? default : Symbols[known].Cell with { Gravel = gravel, Ice = ice };
        return known >= 0 && word.Length == 1 + gravel + ice;
    }

    /// <summary>An empty cell is written as a random gem, which is what it becomes in play.</summary>
    public static string Format(GridSpaceData cell)
    {
        if (!cell.IsPartOfPuzzle) return ".";
        char symbol = Symbols.FirstOrDefault(entry => entry.Cell.IsPartOfPuzzle && HoldSame(entry.Cell, cell), Symbols[1]).Symbol;
        return symbol + new string(GravelMark, cell.Gravel) + new string(IceMark, cell.Ice);
    }

    /// <summary>The board as aligned rows of words, the top row first.</summary>
    public static string FormatBoard(GridSpaceData[] cells)
    {
        string[] words = Array.ConvertAll(cells, Format);
        int width = words.Max(word => word.Length);
        return string.Join('\n', words.Chunk(GridExtensions.Width).Reverse()
            .Select(row => string.Join(' ', row.Select(word => word.PadRight(width))).TrimEnd()));
    }

    private static GridSpaceData Holding(HeldObjectType type) => new() { IsPartOfPuzzle = true, HeldObjectType = type };

    private static bool HoldSame(GridSpaceData a, GridSpaceData b) => a.HeldObjectType == b.HeldObjectType && a.HeldObjectType switch
    {
        HeldObjectType.Gem => a.GemID == b.GemID,
        HeldObjectType.Powerup => a.PowerupType == b.PowerupType,
        HeldObjectType.Crate => a.ObjectLayers == b.ObjectLayers,
        _ => true,
    };
}
