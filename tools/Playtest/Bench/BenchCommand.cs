/*
 * Builds the bench command, which measures the chosen scenarios and puts their figures into one
 * report, whose result is the exit code. With a display, Run builds the game and the bare program
 * when first needed, and Measure runs them in turn and lets the scenario judge the collected
 * readings. Without one, the tool starts itself again under xvfb-run and passes on that process's
 * exit code.
 */
using System.CommandLine;
using System.ComponentModel;
using System.Diagnostics;

namespace Vantoria.Playtest;

/// <summary>Runs every <see cref="Scenario"/>, and the headless game against the clock.</summary>
internal static class BenchCommand
{
    private const string Headless = "headless";
    private const string NoDisplay = "bench needs a display, or xvfb-run to make one.";

    public static Command Create()
    {
        var only = new Option<string>("--only") { Description = "Run just this scenario." };
        only.AcceptOnlyFromAmong([.. Scenario.All.Select(scenario => scenario.Name), Headless]);
        var jit = new Option<bool>("--jit") { Description = "Measure the build that `dotnet run` starts, not the published one." };

        var command = new Command("bench", "Measures the game in a real window, beside a bare one of plain quads.") { only, jit };
        // The second start gets a DISPLAY from xvfb-run, so it takes the Run branch and does not
        // start itself yet again.
        command.SetAction(line => HasDisplay ? Run(line.GetValue(only), publish: !line.GetValue(jit)) : RunOnVirtualDisplay());
        return command;
    }

    private static bool HasDisplay => !OperatingSystem.IsLinux()
        || new[] { "DISPLAY", "WAYLAND_DISPLAY" }.Any(name => !string.IsNullOrEmpty(Environment.GetEnvironmentVariable(name)));

    private static int Run(string? only, bool publish)
    {
        var report = new Report("scenario", "figure", "measured", "bare window", "limit");
        // Each program is built at most once, and not at all when just the headless game is
        // chosen. A failed build is remembered too, so every scenario that needs it fails with the
        // same message instead of building again.
        Lazy<MeasuredProgram> game = new(() => MeasuredProgram.Build("Bench", publish));
        Lazy<MeasuredProgram> bare = new(() => MeasuredProgram.Build("BareWindow", publish));
        (string Name, Func<Figure[]> Measure, bool InWholeRun)[] all =
        [
            .. Scenario.All.Select(scenario =>
                (scenario.Name, (Func<Figure[]>)(() => Measure(scenario, game.Value, bare.Value)), scenario.InWholeRun)),
            (Headless, MeasureHeadless, true),
        ];

        // A scenario left out of the whole run can still be asked for by name.
        var chosen = Array.FindAll(all, scenario => only is null ? scenario.InWholeRun : only == scenario.Name);
        foreach (var (index, (name, measure, _)) in chosen.Index())
        {
            Report.Progress(index, chosen.Length, name);
            try
            {
                foreach (var figure in measure())
                {
                    string Show(double? value) => value is null ? "" : $"{value:0.##} {figure.Unit}";
                    // A figure without a limit passes, because comparing with null is false; one
                    // that equals its limit passes too.
                    report.Add(!(figure.Value > figure.Limit), name, figure.Name, Show(figure.Value), Show(figure.Bare),
                        Show(figure.Limit));
                }
            }
            catch (InvalidOperationException error)
            {
                Console.Error.WriteLine(error.Message);
                // A scenario that throws becomes a failed row with no figures, and the rest still
                // run.
                report.Add(false, name, "", "", "", "");
            }
        }
        return report.Finish();
    }

    // Unless each run is a new player's, the runs share a data folder, so all but the first launch are a returning player's.
    private static Figure[] Measure(Scenario scenario, MeasuredProgram game, MeasuredProgram bare)
    {
        var data = Directory.CreateTempSubdirectory("vantoria-bench-");
        try
        {
            Readings ofGame = new(), ofBare = new();
            for (int run = 0; run < scenario.Runs; run++)
            {
                bare.Run(ofBare, scenario.Name);
                string folder = scenario.NewPlayers ? data.CreateSubdirectory($"{run}").FullName : data.FullName;
                game.Run(ofGame, scenario.Name, folder);
                // The bare program's extra runs may depend on what the game has reported so far,
                // so they come after the game's run and see the readings of all runs up to this
                // one.
                foreach (var arguments in scenario.BareAfter?.Invoke(ofGame) ?? []) bare.Run(ofBare, arguments);
            }
            return scenario.Judge(ofGame, ofBare);
        }
        finally
        {
            data.Delete(recursive: true);
        }
    }

    private static Figure[] MeasureHeadless()
    {
        using var game = TestGame.Start();
        var watch = Stopwatch.StartNew();
        // The count is checked only between levels, so play may go past it; the figure below
        // divides by the frames really counted.
        while (Time.FrameCount < 36_000)
        {
            game.PlayLevel();
            game.ReturnToBoard();
        }
        double played = Time.FrameCount * HeadlessHost.FrameTime;
        // Wall-clock milliseconds over seconds of game time: 6,000 ms for 600 s played gives 10,
        // the limit, which is a hundred times faster than real time.
        return [new("a second of automatic play takes", watch.Elapsed.TotalMilliseconds / played, "ms", Limit: 10)];
    }

    private static int RunOnVirtualDisplay()
    {
        try
        {
            string[] arguments = Environment.GetCommandLineArgs()[1..];
            // The first command-line argument is the program itself, dropped above and replaced
            // here by the tool's executable. The server is told not to reset, as it otherwise
            // would whenever its last client leaves, which happens between one measured program
            // and the next.
            using var again = Process.Start("xvfb-run",
                ["-a", "-s", "-screen 0 1920x1080x24 -noreset", Tool.Executable, .. arguments]);
            again.WaitForExit();
            return again.ExitCode;
        }
        catch (Win32Exception)
        {
            // Process.Start throws this when xvfb-run cannot be started, for instance because it
            // is not installed.
            Console.Error.WriteLine(NoDisplay);
            return 1;
        }
    }
}
