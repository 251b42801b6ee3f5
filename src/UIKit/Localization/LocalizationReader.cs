namespace HUX.HUXLocalization;

/// <summary>A line to a key, a tab before each language. In a cell "=" is a comma and "BREAK" a blank line.</summary>
public static class LocalizationReader
{
    /// <summary>The key of no text.</summary>
    public const string NullKey = "NULL";

    private static Dictionary<string, string[]> Rows => field ??= [];

    /// <summary>Where a key comes twice, the earlier line stays.</summary>
    public static void AppendLocalizationFile(string table)
    {
        int languages = HUXLanguageProfiles.Languages.Count;
        foreach (string line in table.Split(["\r\n", "\n"], StringSplitOptions.RemoveEmptyEntries))
        {
            string[] cells = line.Split('\t');

            // A row with a tab too few or too many is kept: its other texts still serve.
            if (cells.Length != languages + 1)
                Log.Error($"The localization row {cells[0]} has {cells.Length - 1} texts, not {languages}.");
            Rows.TryAdd(cells[0], cells[1..]);
        }
    }

    /// <summary>Empty where the table has none; no other language stands in.</summary>
    public static string GetLocalizationText(string key, HUXLanguage language)
    {
        if (key == NullKey || !Rows.TryGetValue(key, out string[]? texts)) return "";
        if (texts.ElementAtOrDefault((int)language) is { } text) return text.Replace('=', ',').Replace("BREAK", "\r\n\r\n");
        Log.Error($"The localization row {key} ends before its {language} text.");
        return "";
    }
}
