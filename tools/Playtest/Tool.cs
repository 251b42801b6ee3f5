using System.CommandLine;
using System.Diagnostics;

namespace Vantoria.Playtest;

/// <summary>What the commands share.</summary>
internal static class Tool
{
    /// <summary>Starts this tool again, however this process was started.</summary>
    public static string Executable =>
        Path.ChangeExtension(typeof(Tool).Assembly.Location, OperatingSystem.IsWindows() ? ".exe" : null);

    /// <summary>Another process of this tool, with its input and output in our hands.</summary>
    public static Process Start(params string[] arguments) => Process.Start(new ProcessStartInfo(Executable, arguments)
    {
        RedirectStandardInput = true,
        RedirectStandardOutput = true,

        // A killed process would leave its debugger's pipes behind.
        Environment = { ["DOTNET_EnableDiagnostics"] = "0" },
    })!;

    public static Option<int> JobsOption() => CountOption("--jobs", "How many processes play.", Environment.ProcessorCount);

    public static Option<int> CountOption(string name, string description, int byDefault, int least = 1) => new(name)
    {
        Description = description,
        HelpName = "N",
        DefaultValueFactory = _ => byDefault,
        CustomParser = result =>
        {
            if (!int.TryParse(result.Tokens[0].Value, out int count) || count < least)
                result.AddError($"{name} takes a number from {least} up.");
            return count;
        },
    };
}
