/*
 * Turns the arguments into a LaunchRequest and hands it to the play function, whose result becomes
 * the exit code. Validators attached to the options add their complaints while parsing, so play is
 * reached only with arguments that passed. A mistake ends in Refusal.Tell and the usage exit code.
 */
using System.CommandLine;
using System.CommandLine.Invocation;
using System.CommandLine.Parsing;
using Vantoria.Platform;

namespace Vantoria;

internal sealed record LaunchRequest(string DataDirectory, string LaunchUrl, LaunchOptions Options);

/// <summary>Reads the arguments. A mistake in them is told as a refusal.</summary>
internal static class CommandLine
{
    private const int UsageError = 2;

    public static int Run(string[] args, Func<LaunchRequest, int> play)
    {
        // An empty folder and one that begins with two hyphens are refused, so a mistyped option
        // is not taken for a folder.
        var dataDirectory = new Option<string>("--data-dir")
        {
            Description = "The folder for saves, settings and logs.",
            HelpName = "DIR",
            DefaultValueFactory = _ => DataFolder.DefaultLocation,
            Validators = { Require(path => path is not ([] or ['-', '-', ..]), "--data-dir needs a folder.") },
        };
        var testCodes = new Option<string[]>("--test-code")
        {
            Description = "Play a variant, such as mg01, in place of its family's. May be repeated.",
            HelpName = "CODE",
            Validators = { Require(IsTestCode, "--test-code takes two letters and two digits, such as mg01, not '{0}'.") },
        };
        var editor = new Option<bool>("--editor")
        {
            Description = "Open the level editor in place of the game.",
            Arity = ArgumentArity.Zero,
        };
        var url = new Argument<string>("url")
        {
            Description = "A link to open the game with.",
            Arity = ArgumentArity.ZeroOrOne,
            Validators = { Require(IsUrl, "'{0}' is neither an option nor a link.") },
        };

        var command =
            new RootCommand("Vantoria, a match-3 game with a collection to complete.") { dataDirectory, testCodes, editor, url };
        // Drops the directives that the library's root command brings along, so a word in square
        // brackets gets no special meaning.
        command.Directives.Clear();
        // This only stores the action; it runs in Invoke below, once parsing has succeeded.
        command.SetAction(line => play(new LaunchRequest(
            line.GetRequiredValue(dataDirectory),
            line.GetValue(url) ?? "",
            new LaunchOptions { TestCodes = line.GetValue(testCodes) ?? [], Editor = line.GetValue(editor) })));

        // A link comes from outside, and must not be able to name a file of further arguments.
        var parsed = command.Parse(args, new ParserConfiguration { ResponseFileTokenReplacer = null });
        // Help and version have actions of their own and also pass through here. With the default
        // handler off, an exception from play reaches the caller.
        if (parsed.Action is not ParseErrorAction)
            return parsed.Invoke(new InvocationConfiguration { EnableDefaultExceptionHandler = false });

        // Only the first mistake is told.
        Refusal.Tell($"{parsed.Errors[0].Message} See vantoria --help.");
        return UsageError;
    }

    /// <summary>
    /// The list pattern also fixes the length at four: mg01 passes, MG01 and mg001 do not.
    /// </summary>
    private static bool IsTestCode(string code) =>
        code is [>= 'a' and <= 'z', >= 'a' and <= 'z', >= '0' and <= '9', >= '0' and <= '9'];

    /// <summary>
    /// Needs a colon with a valid scheme before it: "app:play" splits into two parts and passes,
    /// "app" gives one and fails.
    /// </summary>
    private static bool IsUrl(string text) => text.Split(':') is [var scheme, _, ..] && Uri.CheckSchemeName(scheme);

    /// <summary>
    /// Checks the tokens as typed, so an option left out has nothing to check. The first bad token
    /// fills the {0} of the complaint.
    /// </summary>
    private static Action<SymbolResult> Require(Func<string, bool> isValid, string complaint) => result =>
    {
        if (result.Tokens.FirstOrDefault(token => !isValid(token.Value)) is { } bad)
            result.AddError(complaint.Replace("{0}", bad.Value));
    };
}
