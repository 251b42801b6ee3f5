using static Vantoria.Game.GridExtensions;

namespace Vantoria.Game;

/// <summary>
/// A level as text: lines of <c>field: value</c>, then the board's rows in <see cref="CellNotation"/>, top row first. A line that
/// starts with <c>#</c> is a comment. Each folder of <c>content/levels</c> is a track; tracks and levels go in the order of
/// their names.
/// </summary>
public static class LevelFile
{
    public const string Folder = "levels";
    public const string Extension = ".level";

    private static readonly string[] Fields = ["author", "difficulty", "moves", "variety", "objectives"];

    // Far beyond any level, and small enough that nothing the game adds up from them can overflow.
    private const int MaxMoves = 9_999, MaxVariety = 9, MaxCount = 999_999;

    /// <summary>Lists the files, and reads none of them.</summary>
    public static LevelTrack[] ListTracks() => Array.ConvertAll(Content.ListFolders(Folder), track =>
        new LevelTrack(Content.List(track, $"*{Extension}").Select(path => Open(path, LevelCheck.FindProblem))));

    /// <summary>A level that is read, and put to the check, when it is first needed.</summary>
    public static PuzzleDataObject Open(string path, Func<PuzzleData, string?> findProblem) =>
        new(Path.GetFileNameWithoutExtension(path), () =>
        {
            var puzzle = Parse(path, Content.ReadText(path));
            return findProblem(puzzle) is { } problem ? throw new ContentException($"content/{path}", problem) : puzzle;
        });

    /// <summary>Reads the text as it stands; whether the level can be played is for <see cref="LevelCheck"/> to say.</summary>
    /// <param name="path">Names the file in errors.</param>
    public static PuzzleData Parse(string path, string text)
    {
        var lines = Split(text, '\n').Where(line => !line.StartsWith('#')).ToLookup(line => line.Contains(':'));
        Dictionary<string, string> header = [];
        foreach (string[] parts in lines[true].Select(line => line.Split(':', 2, StringSplitOptions.TrimEntries)))
        {
            if (!Fields.Contains(parts[0]))
                throw Content.Invalid(path, LogText.Escape(parts[0]), $"expected one of {string.Join(", ", Fields)}");
            if (!header.TryAdd(parts[0], parts[1])) throw Content.Invalid(path, parts[0], "it is given twice");
        }

        return new PuzzleData(
            new GridData(ParseBoard(path, [.. lines[false]])),
            [.. Split(header.GetValueOrDefault("objectives", ""), ',').Select(ParseObjective)],
            Named<Difficulty>("difficulty", Required("difficulty")),
            Number("moves", Required("moves"), MaxMoves),
            Number("variety", Required("variety"), MaxVariety));

        string Required(string field) => header.GetValueOrDefault(field) ?? throw Content.Invalid(path, field, "it is missing");

        // What is too small to play is for the check to say; this keeps the figures within reason.
        int Number(string field, string word, int max) =>
            !long.TryParse(word, out long number) ? throw Content.Invalid(path, field, $"{LogText.Quote(word)} is not a whole number")
            : number is < 0 || number > max ? throw Content.Invalid(path, field, $"{number} is outside the range 0 to {max}")
            : (int)number;

        T Named<T>(string field, string word) where T : struct, Enum => Enum.GetNames<T>().Contains(word)
            ? Enum.Parse<T>(word)
            : throw Content.Invalid(path, field, $"{LogText.Quote(word)} is not one of {string.Join(", ", Enum.GetNames<T>())}");

        Objective ParseObjective(string entry) => Split(entry, ' ') is [var type, var count]
            ? new Objective(Named<ObjectiveType>("objectives", type), Number("objectives", count, MaxCount))
            : throw Content.Invalid(path, "objectives", $"{LogText.Quote(entry)} is not a kind and a count, such as \"Gems 20\"");
    }

    public static string Write(PuzzleData puzzle, string? author = null)
    {
        GridSpaceData[] cells = [.. puzzle.GridData.Spaces];
        foreach (var cell in LevelCheck.MegaCrateCover(cells).Select(cover => cover.Cell).Where(IsInGrid))
            cells[GetGridIndex(cell)] = cells[GetGridIndex(cell)] with { HeldObjectType = HeldObjectType.MegaCrateChild };

        string objectives = string.Join(", ", puzzle.Objectives.Select(objective => $"{objective.Type} {objective.Count}"));
        string?[] values = [author, $"{puzzle.Difficulty}", $"{puzzle.Moves}", $"{puzzle.GemVariety}", objectives];
        var header = Fields.Zip(values).Where(field => !string.IsNullOrEmpty(field.Second))
            .Select(field => $"{field.First}: {field.Second}\n");
        return $"{string.Concat(header)}\n{CellNotation.FormatBoard(cells)}\n";
    }

    private static GridSpaceData[] ParseBoard(string path, string[] rows)
    {
        if (rows.Length != Height) throw Content.Invalid(path, "board", $"it has {rows.Length} rows, not {Height}");
        var cells = new GridSpaceData[CellCount];
        for (int y = 0; y < Height; y++)
        {
            string[] words = Split(rows[^(y + 1)], ' ');
            if (words.Length != Width)
                throw Content.Invalid(path, $"row {y} from the bottom", $"it has {words.Length} cells, not {Width}");
            for (int x = 0; x < Width; x++)
            {
                if (!CellNotation.TryParse(words[x], out cells[GetGridIndex(x, y)]))
                    throw Content.Invalid(path, $"cell {new Int2(x, y)}", $"{LogText.Quote(words[x])} is not a piece followed by its layers");
            }
        }
        return cells;
    }

    private static string[] Split(string text, char separator) =>
        text.Split(separator, StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries);
}
