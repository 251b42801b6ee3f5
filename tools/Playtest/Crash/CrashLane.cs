using System.Diagnostics;
using System.Text.Json;

namespace Vantoria.Playtest;

/// <summary>One data folder, whose game is started and killed again and again.</summary>
internal sealed class CrashLane(int seed)
{
    /// <summary>What a process ends with under SIGKILL, and under its counterpart on Windows.</summary>
    private static readonly int KilledCode = OperatingSystem.IsWindows() ? -1 : 128 + 9;

    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(5);

    private readonly Rng _rng = new(seed);
    private Moment _moment;

    public string Folder { get; } = Directory.CreateTempSubdirectory("vantoria-crash-").FullName;

    /// <summary>What was last known to be in the save.</summary>
    public SavedProgress Progress { get; private set; } = SavedProgress.Of(new PreferenceStore());

    /// <summary>The kills so far, by the moment in which they fell.</summary>
    public int[] Kills { get; } = new int[Enum.GetValues<Moment>().Length];

    /// <summary>Throws at the first thing that is wrong, and then leaves the folder to be looked at.</summary>
    public void Run(int kills, Action<SavedProgress> onKill)
    {
        for (int kill = 0; kill < kills; kill++)
        {
            // From a twentieth of a millisecond, which is within a commit, to a fifth of a second, which is screens later.
            var delay = TimeSpan.FromMilliseconds(0.05 * Math.Pow(4000, _rng.Value()));
            PlayAndKill(_rng.Pick(Enum.GetValues<Moment>()), delay);
            Kills[(int)_moment]++;
            onKill(Progress);
        }

        // The last kill, too, must leave a game that goes on.
        PlayAndKill(Moment.Play, TimeSpan.Zero);
        Directory.Delete(Folder, recursive: true);
    }

    private void PlayAndKill(Moment target, TimeSpan delay)
    {
        using var victim = Tool.Start(Victim.CommandName, Folder, $"{_rng.Range(0, int.MaxValue)}");
        using var watchdog = new Timer(_ => victim.Kill(), null, Patience, Timeout.InfiniteTimeSpan);
        var killer = new Thread(() =>
        {
            LetGoOn(victim);
            for (var watch = Stopwatch.StartNew(); watch.Elapsed < delay;)
                if (delay - watch.Elapsed > TimeSpan.FromMilliseconds(5)) Thread.Sleep(1);
            victim.Kill();
        });

        bool isDoomed = false;
        try
        {
            while (Hear(victim) is { } testimony)
            {
                if (testimony.Saved is { } saved) Accept(saved);
                if (testimony.Begins is not { } moment) continue;
                _moment = moment;
                if (isDoomed || moment != target)
                {
                    LetGoOn(victim);
                    continue;
                }
                isDoomed = true;
                killer.Start();
            }
        }
        finally
        {
            if (isDoomed) killer.Join();
            else victim.Kill();
            victim.WaitForExit();
        }

        if (!isDoomed || victim.ExitCode != KilledCode) throw new InvalidDataException($"The game failed or hung at: {_moment}.");
        if (Directory.EnumerateFiles(Folder, "*.damaged-*").Any()) throw new InvalidDataException("The save was damaged.");
    }

    // Every commit is told right after it is made, so even the first word after a kill is at most one frame on from the last.
    private void Accept(SavedProgress saved)
    {
        saved.MustFollow(Progress);
        Progress = saved;
    }

    private static void LetGoOn(Process victim)
    {
        try
        {
            victim.StandardInput.BaseStream.WriteByte((byte)'\n');
        }
        catch (IOException)
        {
            // It has been killed since it asked.
        }
    }

    private static Testimony? Hear(Process victim)
    {
        try
        {
            return JsonSerializer.Deserialize<Testimony>(victim.StandardOutput.ReadLine() ?? "null");
        }
        catch (JsonException) when (victim.StandardOutput.EndOfStream)
        {
            // The kill cut its last line short.
            return null;
        }
    }
}
