using System.Diagnostics;
using System.Reflection;

namespace Vantoria.Playtest;

/// <summary>A project under tools/ that takes measurements in a window of its own and reports them a line at a time.</summary>
internal sealed class MeasuredProgram(string executable)
{
    private static string RepositoryRoot => typeof(MeasuredProgram).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>()
        .Single(entry => entry.Key == nameof(RepositoryRoot)).Value!;

    /// <param name="publish">As the game is shipped; otherwise as `dotnet run` starts it.</param>
    public static MeasuredProgram Build(string project, bool publish)
    {
        string path = Path.Combine(RepositoryRoot, "tools", project);
        string[] command = publish ? ["publish", "-getProperty:PublishDir"] : ["build", "-t:Build", "-getProperty:TargetDir"];
        using var build = Process.Start(
            new ProcessStartInfo("dotnet", [.. command, path, "-c", "Release"]) { RedirectStandardOutput = true })!;
        string folder = build.StandardOutput.ReadToEnd().Trim();
        build.WaitForExit();
        return build.ExitCode == 0
            ? new MeasuredProgram(Path.Combine(path, folder, $"Vantoria.{project}"))
            : throw new InvalidOperationException($"{project} could not be built. {folder}");
    }

    /// <summary>The seconds for which a process that stands still on a screen is measured.</summary>
    public const double StillSeconds = 10;

    /// <summary>What all the process's threads use over <see cref="StillSeconds"/>, as measured from outside it.</summary>
    private static double PercentOfCore(Process process)
    {
        process.Refresh();
        var (used, watch) = (process.TotalProcessorTime, Stopwatch.StartNew());
        Thread.Sleep(TimeSpan.FromSeconds(StillSeconds));
        process.Refresh();
        return 100 * (process.TotalProcessorTime - used).TotalMilliseconds / watch.Elapsed.TotalMilliseconds;
    }

    public void Run(Readings readings, params string[] arguments)
    {
        var sinceStart = Stopwatch.StartNew();
        using var process = Process.Start(
            new ProcessStartInfo(executable, arguments) { RedirectStandardInput = true, RedirectStandardOutput = true })!;
        using var presses = new PressMeter();
        while (process.StandardOutput.ReadLine()?.Split('\t') is [var name, var values])
        {
            // What the process waits for this one to do from outside it, and hears when that is done.
            Action<string, Readings>? handOver = name switch
            {
                "still" => (screen, into) => into.Add(screen, PercentOfCore(process)),
                "press" => presses.Measure,
                "blinks" => BlinkWatch.Watch,
                _ => null,
            };
            if (handOver is not null)
            {
                handOver(values, readings);
                process.StandardInput.WriteLine();
                continue;
            }

            readings.Add(name, name switch
            {
                "launch" => [sinceStart.Elapsed.TotalMilliseconds],
                "memory" => [process.PeakWorkingSet64 / 1e6],
                _ => values.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(double.Parse),
            });
            if (name == "memory") process.StandardInput.Close();
        }
        process.WaitForExit();
        if (process.ExitCode != 0) throw new InvalidOperationException($"{executable} ended with code {process.ExitCode}.");
    }
}
