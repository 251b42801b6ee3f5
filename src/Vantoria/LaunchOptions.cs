namespace Vantoria;

/// <summary>What the command line asks of the game itself.</summary>
public sealed record LaunchOptions
{
    /// <summary>Codes that take the place of their family's in the install's test tag.</summary>
    public IReadOnlyList<string> TestCodes { get; init; } = [];

    /// <summary>Opens the level editor in place of the game.</summary>
    public bool Editor { get; init; }
}
