/*
 * Turns the asked minutes into seeded runs, gives them to the workers and judges what comes back.
 * Create does the splitting in its action, and Judge prints a row for each run and the command
 * that repeats a failed one. A run without a result arrives as null and counts as failed.
 */
using System.CommandLine;

namespace Vantoria.Playtest;

/// <summary>Cuts a long soak into runs of an hour, each with the next seed.</summary>
internal static class SoakCommand
{
    private const int MinutesPerRun = 60;

    public static Command Create()
    {
        var minutes = Tool.CountOption("--minutes", "Of game time.", MinutesPerRun);
        var seed = new Option<int?>("--seed") { Description = "Repeats a run. By default a new one.", HelpName = "S" };
        var jobs = Tool.JobsOption();

        var command = new Command("soak", "Lets a monkey loose on the whole game.") { minutes, seed, jobs };
        command.SetAction(async (line, _) =>
        {
            int firstSeed = line.GetValue(seed) ?? Random.Shared.Next(1_000_000);
            // 150 minutes become runs of 60, 60 and 30, with the first seed and the two after it.
            SoakRun[] runs = [.. Enumerable.Range(0, line.GetValue(minutes)).Chunk(MinutesPerRun)
                .Select((chunk, index) => new SoakRun(firstSeed + index, chunk.Length))];
            return Judge(runs, await Workers.Run(runs, line.GetValue(jobs), index => $"seed {runs[index].Seed}"));
        });
        return command;
    }

    private static int Judge(SoakRun[] runs, SoakResult?[] results)
    {
        // Runs without a result have no numbers to add, so sums and columns come from the others.
        SoakResult[] ended = [.. results.OfType<SoakResult>()];
        string[] places = [.. ended.SelectMany(result => result.Reached.Keys).Distinct()];
        var report = new Report(["seed", "minutes", .. places, "MB grown"]);
        // Sums the results, but takes the largest growth. The cast to a nullable makes Max give
        // null for an empty list, which leaves the cell blank where a plain double would throw.
        void Add(object title, bool passed, params SoakResult[] some) => report.Add(passed,
        [
            title,
            $"{some.Sum(result => result.Minutes):0.00}",
            .. places.Select(place => (object)some.Sum(result => result.Reached[place])),
            $"{some.Max(result => (double?)result.Growth):0.0}",
        ]);

        foreach (var (run, result) in runs.Zip(results))
        {
            bool passed = result is { Failure: null };
            Add(run.Seed, passed, result is null ? [] : [result]);
            if (passed) continue;
            Console.Error.WriteLine($"\n{result?.Failure ?? "The game did not start, hung, or took its process with it."}");
            Console.Error.WriteLine($"To repeat it: soak --seed {run.Seed} --minutes {run.Minutes}");
        }
        // A single run would just be repeated. The verdict looks at the full results, so a run
        // that brought none fails the total although its numbers are missing from it.
        if (runs.Length > 1) Add("all", results.All(result => result is { Failure: null }), ended);
        return report.Finish();
    }
}
