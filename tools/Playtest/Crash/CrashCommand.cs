/*
 * Turns the options into lanes, runs each on a thread of its own, and sums up what they found in
 * one table by lane and, if damage was asked for, another by kind of damage. A lane that throws
 * fails alone: its error is printed, the others go on, and the exit code tells of it at the end.
 */
using System.CommandLine;

namespace Vantoria.Playtest;

/// <summary>Shares the kills and the damage out over several <see cref="CrashLane"/>s.</summary>
internal static class CrashCommand
{
    public static Command Create()
    {
        var kills = Tool.CountOption("--kills", "How often a game is killed.", 40);
        var damages = Tool.CountOption("--damages",
            "How often, on top of that, a kill is followed by damage to the files before the next launch.", 0, least: 0);
        var seed = new Option<int?>("--seed")
        {
            Description = "Repeats a run: the first lane's seed, from which the others count up. By default a new one.",
            HelpName = "S",
        };
        var jobs = Tool.JobsOption();
        var command = new Command("crash", "Kills the game at random moments, damages its files, and checks its save.")
        {
            kills, damages, seed, jobs,
        };
        command.SetAction(line =>
        {
            int killCount = line.GetValue(kills), damageCount = line.GetValue(damages);
            // There are never more lanes than kills and damages together. Adding the index before
            // dividing shares out the remainder: 40 kills over 3 lanes become 13, 13 and 14.
            int laneCount = Math.Min(line.GetValue(jobs), killCount + damageCount);
            int firstSeed = line.GetValue(seed) ?? Random.Shared.Next(1_000_000);
            return Run([.. Enumerable.Range(0, laneCount).Select(index => new CrashLane(
                firstSeed + index, (killCount + index) / laneCount, (damageCount + index) / laneCount))]);
        });
        return command;
    }

    private static int Run(CrashLane[] lanes)
    {
        if (lanes.Any(lane => lane.DamageCount > 0) && !ScratchDisk.CanMount)
            Console.Error.WriteLine("No full disk is tried: a disk of its own for each lane takes root to mount.");

        int done = 0, total = lanes.Sum(lane => lane.KillCount + lane.DamageCount);
        // The lanes call this from their own threads, hence the interlocked count.
        void Count(SavedProgress left) => Report.Progress(Interlocked.Increment(ref done) - 1, total, $"{left}");
        Task<bool>[] runs = [.. lanes.Select(lane => Task.Factory.StartNew(() => TryRun(lane, Count), TaskCreationOptions.LongRunning))];

        var moments = Enum.GetNames<Moment>().Select(moment => $"in {moment.ToLowerInvariant()}");
        var report = new Report(["lane", "seed", .. moments, "damaged", "ends at"]);
        foreach (var (index, lane) in lanes.Index())
            report.Add(runs[index].Result, [index + 1, lane.Seed, .. lane.Kills, lane.Cases.Count, lane.Progress]);
        int result = report.Finish();
        if (lanes.All(lane => lane.DamageCount == 0)) return result;

        var damages = new Report(["damage", "cases", "real", "keys lost", "refused"]);
        foreach (var kind in Enum.GetValues<Damage>())
        {
            // Cases that no launch has judged are left out. A kind without cases passes, with
            // zeros in its row.
            DamageCase[] cases = [.. lanes.SelectMany(lane => lane.Cases).Where(damage => damage.Kind == kind && damage.Passed is not null)];
            damages.Add(cases.All(damage => damage.Passed == true),
                [kind, cases.Length, cases.Count(damage => damage.IsReal), cases.Sum(damage => damage.KeysLost), cases.Count(damage => damage.WasRefused)]);
        }
        // The larger code wins, so that a failure in either table survives.
        return Math.Max(result, damages.Finish());
    }

    private static bool TryRun(CrashLane lane, Action<SavedProgress> onKill)
    {
        bool finished = false;
        try
        {
            lane.Run(onKill);
            finished = true;
        }
        catch (Exception error)
        {
            // What the check finds is told in a sentence; anything else that stops a lane, with its stack.
            Console.Error.WriteLine($"Lane with seed {lane.Seed}: {(error is InvalidDataException ? error.Message : error)}");
        }
        finally
        {
            // This must come before Folder is printed below, since keeping the data of a mounted
            // disk moves Folder to a copy.
            lane.Dispose(keep: !finished);
        }

        bool passed = finished && !lane.HasFailedCases;
        if (!passed)
        {
            // With one job the lane gets index 0, and so exactly this seed and these counts again.
            Console.Error.WriteLine((finished ? "" : $"The data is kept in {lane.Folder}. ") + "To repeat it: "
                + $"crash --seed {lane.Seed} --kills {lane.KillCount} --damages {lane.DamageCount} --jobs 1");
        }
        return passed;
    }
}
