namespace Vantoria.Playtest;

/// <summary>What a command shows: progress while it runs, then a table in which every row has passed or failed.</summary>
internal sealed class Report(params string[] columns)
{
    private readonly List<string[]> _rows = [[.. columns, "result"]];
    private int _failures;

    public static void Progress(int done, int total, string what) => Console.Error.WriteLine($"[{done + 1}/{total}] {what}");

    public void Add(bool passed, params object[] cells)
    {
        if (!passed) _failures++;
        _rows.Add([.. cells.Select(cell => $"{cell}"), passed ? "ok" : "FAILED"]);
    }

    /// <summary>Prints the table and gives the exit code.</summary>
    public int Finish()
    {
        int[] widths = [.. _rows[0].Select((_, column) => _rows.Max(row => row[column].Length))];
        string[] rule = [.. widths.Select(width => new string('-', width))];

        Console.WriteLine();
        foreach (var row in _rows.Skip(1).Prepend(rule).Prepend(_rows[0]))
            Console.WriteLine(string.Join("  ", row.Select((cell, column) => cell.PadRight(widths[column]))).TrimEnd());
        return _failures == 0 ? 0 : 1;
    }
}
