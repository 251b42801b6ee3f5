namespace Vantoria.Game;

/// <summary>What the curator says. Only the rhythm and the tune of a line are heard.</summary>
/// <param name="Levels">One line for each of the first levels.</param>
/// <param name="ShortWelcome">Like the helpful one, what a test group hears in place of the first level's line.</param>
public sealed record CuratorLines(
    string[] Levels, string[] AnyLevel, string[] GreatMatches, string ShortWelcome, string HelpfulWelcome)
{
    private const string File = "curator/lines.json";

    public static CuratorLines Load() => Content.ReadJson(File, CuratorJson.Default.CuratorLines) switch
    {
        { AnyLevel: [] } => throw Content.Invalid(File, "anyLevel", "expected at least one line"),
        { GreatMatches: [] } => throw Content.Invalid(File, "greatMatches", "expected at least one line"),
        var lines => lines,
    };
}
