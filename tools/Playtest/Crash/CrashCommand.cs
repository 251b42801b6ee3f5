using System.CommandLine;

namespace Vantoria.Playtest;

/// <summary>Shares the kills out over several <see cref="CrashLane"/>s.</summary>
internal static class CrashCommand
{
    public static Command Create()
    {
        var kills = Tool.CountOption("--kills", "How often a game is killed.", 40);
        var jobs = Tool.JobsOption();
        var command = new Command("crash", "Kills the game at random moments, and checks its save.") { kills, jobs };
        command.SetAction(line => Run(line.GetValue(kills), Math.Min(line.GetValue(jobs), line.GetValue(kills))));
        return command;
    }

    private static int Run(int kills, int laneCount)
    {
        int done = 0;
        CrashLane[] lanes = [.. Enumerable.Range(0, laneCount).Select(_ => new CrashLane(Random.Shared.Next()))];
        void Count(SavedProgress left) => Report.Progress(Interlocked.Increment(ref done) - 1, kills, $"{left}");
        Task<bool>[] runs = [.. lanes.Select((lane, index) =>
            Task.Factory.StartNew(() => TryRun(lane, (kills + index) / laneCount, Count), TaskCreationOptions.LongRunning))];

        var moments = Enum.GetNames<Moment>().Select(moment => $"in {moment.ToLowerInvariant()}");
        var report = new Report(["lane", .. moments, "ends at"]);
        foreach (var (index, lane) in lanes.Index()) report.Add(runs[index].Result, [index + 1, .. lane.Kills, lane.Progress]);
        return report.Finish();
    }

    private static bool TryRun(CrashLane lane, int kills, Action<SavedProgress> onKill)
    {
        try
        {
            lane.Run(kills, onKill);
            return true;
        }
        catch (InvalidDataException error)
        {
            Console.Error.WriteLine($"{error.Message} The data is kept in {lane.Folder}.");
            return false;
        }
    }
}
