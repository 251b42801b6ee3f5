using System.CommandLine;
using System.ComponentModel;
using System.Diagnostics;
using Vantoria.Platform;

namespace Vantoria.Playtest;

/// <summary>Runs every <see cref="Scenario"/>.</summary>
internal static class BenchCommand
{
    private const string NoDisplay = "bench needs a display, or xvfb-run to make one.";

    public static Command Create()
    {
        var scenarios = Discovery.All<Scenario>();
        var only = new Option<string>("--only") { Description = "Run just this scenario." };
        only.AcceptOnlyFromAmong([.. scenarios.Select(scenario => scenario.Name)]);

        var command = new Command("bench", "Measures the game in a real window, beside a bare window of plain quads.") { only };
        command.SetAction(line => HasDisplay
            ? Run([.. scenarios.Where(scenario => line.GetValue(only) is not { } name || name == scenario.Name)])
            : RunOnVirtualDisplay());
        return command;
    }

    private static bool HasDisplay => !OperatingSystem.IsLinux()
        || new[] { "DISPLAY", "WAYLAND_DISPLAY" }.Any(name => !string.IsNullOrEmpty(Environment.GetEnvironmentVariable(name)));

    private static int Run((string Name, Scenario Scenario)[] scenarios)
    {
        var report = new Report("scenario", "figure", "measured", "bare window", "limit");
        foreach (var (index, (name, scenario)) in scenarios.Index())
        {
            Report.Progress(index, scenarios.Length, name);
            try
            {
                using var bench = new BenchWindow();
                foreach (var figure in scenario.Measure(bench))
                {
                    string Show(double? value) => value is null ? "" : $"{value:0.##} {figure.Unit}";
                    report.Add(!(figure.Value > figure.Limit), name, figure.Name, Show(figure.Value), Show(figure.Bare), Show(figure.Limit));
                }
            }
            catch (Exception error)
            {
                Console.Error.WriteLine(error is StartupException ? error.Message : error);
                report.Add(false, name, "", "", "", "");
            }
        }
        return report.Finish();
    }

    private static int RunOnVirtualDisplay()
    {
        try
        {
            string[] arguments = Environment.GetCommandLineArgs()[1..];
            using var again = Process.Start("xvfb-run", ["-a", "-s", "-screen 0 1920x1080x24", Tool.Executable, .. arguments]);
            again.WaitForExit();
            return again.ExitCode;
        }
        catch (Win32Exception)
        {
            Console.Error.WriteLine(NoDisplay);
            return 1;
        }
    }
}
