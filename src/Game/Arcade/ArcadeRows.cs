namespace Vantoria.Game;

/// <summary>A row that rises in the arcade: for every column, the layers of a crate or 0 for a gem.</summary>
public readonly record struct PracticeModeRow(int[] CrateLayers);

/// <summary>The arcade's rows as their file holds them.</summary>
public sealed record ArcadeRows(int[] FirstRow, int[][] EasyRows, int[][] MediumRows, int[][] HardRows)
{
    private const string File = "arcade/rows.json";

    public static ArcadeRows Load()
    {
        var rows = Content.ReadJson(File, ArcadeJson.Default.ArcadeRows);
        Check("firstRow", [rows.FirstRow]);
        Check("easyRows", rows.EasyRows);
        Check("mediumRows", rows.MediumRows);
        Check("hardRows", rows.HardRows);
        return rows;
    }

    private static void Check(string field, int[][] pool)
    {
        if (pool is not { Length: > 0 }) throw Content.Invalid(File, field, "expected at least one row");
        int bad = Array.FindIndex(pool, row => row is not { Length: GridExtensions.Width } || row.Max() > GO_Crate.MaxLayers);
        if (bad >= 0)
            throw Content.Invalid(File, $"{field}[{bad}]", $"expected {GridExtensions.Width} numbers up to {GO_Crate.MaxLayers}");
    }
}
