/*
 * Holds one theme's colours and flags, and loads the full set from JSON on the first use of All.
 * Loading checks the number of files and that each theme's index matches its place, so an index
 * means the same theme everywhere. The GetColor overloads translate the different colour enums, or
 * a plain number, into the theme's properties. The three enum overloads throw on a value they
 * don't list, while the numeric one accepts any integer.
 */
namespace Vantoria.Game;

/// <summary>A colour theme: one of the files under <c>content/themes</c>.</summary>
public sealed record Palette
{
    /// <summary>
    /// Adding a theme takes more than a file: this count must rise, and lists that are read by
    /// theme index, such as a tile map's colour options, need another entry.
    /// </summary>
    public const int ThemeCount = 4;

    /// <summary>The themes, in the order of their indexes.</summary>
    public static IReadOnlyList<Palette> All => field ??= LoadAll();

    public required string Name { get; init; }
    /// <summary>
    /// Equals the theme's position in All, which LoadAll enforces, so setters can use it to pick an
    /// override or a list entry for one theme.
    /// </summary>
    public required int Index { get; init; }
    public required bool IsDarkMode { get; init; }
    public required bool FlatShaded { get; init; }

    /// <summary>How far the colours of a locked tile are blended into the background.</summary>
    public required float DisableLerpAmount { get; init; }

    public required Color Background { get; init; }

    /// <summary>Where the backdrop's gradient ends; it starts from <see cref="Background"/>.</summary>
    public required Color BackgroundBottom { get; init; }
    public required Color Primary { get; init; }
    public required Color Secondary { get; init; }
    public required Color Accent { get; init; }
    public required Color LightGray { get; init; }
    public required Color NeutralGray { get; init; }
    public required Color DarkGray { get; init; }
    public required Color Red { get; init; }
    public required Color Orange { get; init; }
    public required Color Yellow { get; init; }
    public required Color Green { get; init; }
    public required Color Cyan { get; init; }
    public required Color Blue { get; init; }
    public required Color Purple { get; init; }
    public required Color Pink { get; init; }
    public required Color Brown { get; init; }
    public required Color Mint { get; init; }
    public required Color Indigo { get; init; }
    public required Color TanGray { get; init; }
    public required Color DisabledTileOutline { get; init; }
    public required Color DisabledTileBackground { get; init; }
    public required Color UIBackground { get; init; }
    public required Color UIPrimary { get; init; }
    public required Color UISecondary { get; init; }
    public required Color SettingsBackground { get; init; }
    public required Color SettingsButton { get; init; }
    public required Color SettingsButtonSecondary { get; init; }
    public required Color SettingsText { get; init; }
    public required Color SettingsAccent { get; init; }
    public required Color SettingsAccentContrast { get; init; }
    public required Color BGOutline { get; init; }

    /// <summary>
    /// A new PaletteColor member needs a case here, or the setters that use it throw during a
    /// repaint.
    /// </summary>
    public Color GetColor(PaletteColor pColor) => pColor switch
    {
        PaletteColor.Background => Background,
        PaletteColor.Primary => Primary,
        PaletteColor.Secondary => Secondary,
        PaletteColor.Accent => Accent,
        PaletteColor.LightGray => LightGray,
        PaletteColor.NeutralGray => NeutralGray,
        PaletteColor.DarkGray => DarkGray,
        PaletteColor.Red => Red,
        PaletteColor.Orange => Orange,
        PaletteColor.Yellow => Yellow,
        PaletteColor.Green => Green,
        PaletteColor.Cyan => Cyan,
        PaletteColor.Blue => Blue,
        PaletteColor.Purple => Purple,
        PaletteColor.Pink => Pink,
        PaletteColor.Brown => Brown,
        PaletteColor.BGOutline => BGOutline,
        _ => throw new ArgumentOutOfRangeException(nameof(pColor), pColor, null),
    };

    /// <summary>
    /// Background and Accent mean the settings colours here, not the theme's own Background and
    /// Accent that the PaletteColor overload returns.
    /// </summary>
    public Color GetColor(PaletteSettingsUIColor pColor) => pColor switch
    {
        PaletteSettingsUIColor.Background => SettingsBackground,
        PaletteSettingsUIColor.Button => SettingsButton,
        PaletteSettingsUIColor.ButtonSecondary => SettingsButtonSecondary,
        PaletteSettingsUIColor.Text => SettingsText,
        PaletteSettingsUIColor.Accent => SettingsAccent,
        PaletteSettingsUIColor.AccentContrast => SettingsAccentContrast,
        PaletteSettingsUIColor.UIBackground => UIBackground,
        PaletteSettingsUIColor.UIPrimary => UIPrimary,
        PaletteSettingsUIColor.UISecondary => UISecondary,
        _ => throw new ArgumentOutOfRangeException(nameof(pColor), pColor, null),
    };

    /// <summary>
    /// Mint can be had by name only through this overload. Indigo and TanGray have no case in any
    /// enum overload and are reached by number or by property.
    /// </summary>
    public Color GetColor(TileColor tileColor) => tileColor switch
    {
        TileColor.Red => Red,
        TileColor.Orange => Orange,
        TileColor.Yellow => Yellow,
        TileColor.Green => Green,
        TileColor.Cyan => Cyan,
        TileColor.Blue => Blue,
        TileColor.Purple => Purple,
        TileColor.Pink => Pink,
        TileColor.Mint => Mint,
        _ => throw new ArgumentOutOfRangeException(nameof(tileColor), tileColor, null),
    };

    /// <summary>A piece colour by number. The numbers wrap round, and negative ones are red.</summary>
    public Color GetColor(int colorId)
    {
        // The order is the numbering of the piece colours: 0 is red and 11 is TanGray. Moving an
        // entry recolours every piece that uses its number.
        ReadOnlySpan<Color> colors = [Red, Orange, Yellow, Green, Cyan, Blue, Purple, Pink, Brown, Mint, Indigo, TanGray];
        // With 12 colours, 13 gives 1, orange. The remainder keeps the sign of a negative number,
        // so -1 stays -1 and is raised to 0.
        return colors[Math.Max(colorId % colors.Length, 0)];
    }

    /// <summary>
    /// Runs when All is first read. A failure throws before anything is cached, so the next read
    /// tries again.
    /// </summary>
    private static Palette[] LoadAll()
    {
        string[] files = Content.List("themes", "*.json");
        if (files.Length != ThemeCount)
            throw new ContentException("content/themes", $"expected {ThemeCount} themes, found {files.Length}");
        // Select passes each file's position, counted from 0, as the index that Load expects.
        return [.. files.Select(Load)];

        // The "is var" pattern only names the result so that its index can be compared. The third
        // file must say 2, or loading stops with an error that names the file.
        static Palette Load(string file, int index) =>
            Content.ReadJson(file, ThemeJson.Default.Palette) is var palette && palette.Index == index
                ? palette
                : throw Content.Invalid(file, "index", $"expected {index}, its place among the files");
    }
}
