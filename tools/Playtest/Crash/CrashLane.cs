using System.Diagnostics;
using System.Text.Json;

namespace Vantoria.Playtest;

/// <summary>
/// One data folder, whose game is started and killed again and again, and whose files are now and then damaged in between.
/// The seed decides the moments, the delays and the damage; the clock decides where exactly a blow falls.
/// </summary>
internal sealed class CrashLane(int seed, int kills, int damages) : IDisposable
{
    /// <summary>What a process ends with under SIGKILL, and under its counterpart on Windows.</summary>
    private static readonly int KilledCode = OperatingSystem.IsWindows() ? -1 : 128 + 9;

    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(5);

    private readonly Rng _rng = new(seed);
    private readonly string _folder = Directory.CreateTempSubdirectory("vantoria-crash-").FullName;
    private ScratchDisk? _disk;
    private Moment _moment;

    /// <summary>What the files must hold: the last commit that the game told of.</summary>
    private Dictionary<string, string> _committed = [];

    /// <summary>What a commit was about to write when the game last said so, until it says that it did.</summary>
    private Dictionary<string, string?>? _pending;

    /// <summary>The damage that the next launch is judged by.</summary>
    private DamageCase? _case;

    private HashSet<string> _damagedCopies = [];

    /// <summary>The game runs on what a damage left, and may give back the tiles that everybody owns where it finds them gone.</summary>
    private bool _isAfterDamage;

    public int Seed => seed;

    public int KillCount => kills;

    public int DamageCount => damages;

    /// <summary>Where the data is, or was kept once the lane is disposed of after a failure.</summary>
    public string Folder { get; private set; } = "";

    /// <summary>What was last known to be in the save.</summary>
    public SavedProgress Progress { get; private set; } = SavedProgress.Of(new PreferenceStore());

    /// <summary>The kills so far, by the moment in which they fell.</summary>
    public int[] Kills { get; } = new int[Enum.GetValues<Moment>().Length];

    public List<DamageCase> Cases { get; } = [];

    public bool HasFailedCases => Cases.Any(damage => damage.Passed == false);

    /// <summary>Throws at the first thing that is wrong.</summary>
    public void Run(Action<SavedProgress> onKill)
    {
        Folder = _folder;
        _disk = ScratchDisk.TryMount(_folder);
        int damagesLeft = damages;
        for (int kill = 0; kill < kills + damages; kill++)
        {
            // From a twentieth of a millisecond, which is within a commit, to a fifth of a second, which is screens later.
            var delay = TimeSpan.FromMilliseconds(0.05 * Math.Pow(4000, _rng.Value()));

            // A launch after damage is killed only once it has told what it opened.
            Moment[] moments = [.. Enum.GetValues<Moment>().Where(moment => _case is null || moment != Moment.Launch)];
            PlayAndKill(_rng.Pick(moments), delay);
            Kills[(int)_moment]++;
            AfterKill();
            onKill(Progress);

            if (damagesLeft > 0 && _rng.Range(0, kills + damages - kill) < damagesLeft
                && DamageCase.Possible(_folder, _disk) is [_, ..] possible)
            {
                damagesLeft--;
                Cases.Add(_case = DamageCase.Do(_rng.Pick(possible), _folder, _committed, _rng, _disk));
            }
        }

        // The last kill, too, must leave a game that goes on.
        PlayAndKill(Moment.Play, TimeSpan.Zero);
        AfterKill();
    }

    /// <summary>Takes the folder down, or after a failure keeps what is in it.</summary>
    public void Dispose(bool keep)
    {
        _case?.Undo();
        if (keep && _disk is not null)
        {
            Folder = Keep();
        }
        _disk?.Dispose();
        if (!keep && _disk is null) Directory.Delete(_folder, recursive: true);
    }

    public void Dispose() => Dispose(keep: false);

    private void PlayAndKill(Moment target, TimeSpan delay)
    {
        _isAfterDamage = _case is not null;
        using var victim = Tool.Start(Victim.CommandName, _folder, $"{_rng.Range(0, int.MaxValue)}");
        using var watchdog = new Timer(_ => victim.Kill(), null, Patience, Timeout.InfiniteTimeSpan);
        var duringPlay = _case?.DuringPlay;
        var playOn = duringPlay is null ? TimeSpan.Zero : TimeSpan.FromMilliseconds(_rng.Range(20, 500));
        var killer = new Thread(() =>
        {
            LetGoOn(victim);
            for (var watch = Stopwatch.StartNew(); watch.Elapsed < delay;)
                if (delay - watch.Elapsed > TimeSpan.FromMilliseconds(5)) Thread.Sleep(1);

            // Damage that falls while the game plays on, for a while, through commits that it may fail.
            if (duringPlay is not null)
            {
                duringPlay();
                Thread.Sleep(playOn);
            }
            victim.Kill();
        });

        bool isDoomed = false;
        string? refusal = null;
        try
        {
            while (Hear(victim) is { } testimony)
            {
                if (testimony.Opened is { } opened) Judge(opened);
                if (testimony.Commits is { } changes) _pending = changes;
                if (testimony.Committed) Accept();
                refusal ??= testimony.Refused;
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

        if (refusal is not null && victim.ExitCode == Victim.RefusedCode)
        {
            if (_case is null) throw new InvalidDataException($"The game would not start: {refusal}");
            Try(_case, () => _case.JudgeRefusal(refusal));
            return;
        }
        if (!isDoomed || victim.ExitCode != KilledCode)
        {
            string damage = _case is null ? "" : $", after {_case.Description}";
            string end = victim.ExitCode > 128 ? $"signal {victim.ExitCode - 128}" : $"exit code {victim.ExitCode}";
            throw new InvalidDataException($"The game failed or hung at: {_moment}{damage} ({end}).");
        }
    }

    /// <summary>A launch must find the last commit, unless damage was done; then the damage has its own rules.</summary>
    private void Judge(Opening opened)
    {
        if (_case is { } damage)
        {
            Try(damage, () => damage.Judge(opened));
        }
        else
        {
            if (StoredValues.Differing(_committed, opened.Values).Length > 0)
                throw new InvalidDataException($"The launch lost a commit{Since()}: {StoredValues.Describe(_committed, opened.Values)}.");
            if (DamagedCopies().Any(copy => !_damagedCopies.Contains(copy)))
                throw new InvalidDataException($"The save was set aside as damaged after a kill{Since()}: {string.Join(" ", opened.Logged)}");
            if (opened.Notices.Length > 0)
                throw new InvalidDataException($"Nothing was damaged{Since()}, yet the player is told \"{string.Join(" ", opened.Notices)}\".");
        }

        // A damage may have taken progress back, which no frame could, so the rules of a frame start again from here.
        (_committed, _pending, _damagedCopies) = (opened.Values, null, [.. DamagedCopies()]);
        Progress = SavedProgress.Of(StoredValues.ToStore(_committed));
    }

    /// <summary>
    /// A launch that breaks the rules of its damage is told at once, with a copy of its folder; the lane goes on, so that one
    /// run tells how each kind of damage fares.
    /// </summary>
    private void Try(DamageCase damage, Action judge)
    {
        try
        {
            judge();
        }
        catch (Exception error)
        {
            // Whatever stops the judging is a verdict against this case, never the end of the check.
            string kept = Keep();
            string what = error is InvalidDataException ? error.Message : $"After {damage.Description}: the launch could not be judged: {error}";
            Console.Error.WriteLine($"Lane with seed {seed}: {what} The data is kept in {kept}.");
        }
    }

    /// <summary>Copies the folder where it can be looked at, but for the lock that a running game holds.</summary>
    private string Keep()
    {
        string kept = Directory.CreateTempSubdirectory("vantoria-crash-kept-").FullName;
        foreach (string file in Directory.GetFiles(_folder).Where(file => Path.GetFileName(file) != "game.lock"))
            File.Copy(file, Path.Combine(kept, Path.GetFileName(file)));
        return kept;
    }

    private void Accept()
    {
        _committed = StoredValues.With(_committed, _pending ?? []);
        _pending = null;
        var saved = SavedProgress.Of(StoredValues.ToStore(_committed));
        saved.MustFollow(Progress, givesGifts: _isAfterDamage);
        Progress = saved;
    }

    /// <summary>
    /// Reads the files as the kill left them, with SQLite alone: they must hold the last commit that the game told of, or the
    /// one that it was writing.
    /// </summary>
    private void AfterKill()
    {
        var found = SaveReader.ReadFolder(_folder);
        bool holdsLast = StoredValues.Differing(_committed, found.Values).Length == 0;
        if (!holdsLast && (_pending is null || StoredValues.Differing(StoredValues.With(_committed, _pending), found.Values).Length > 0))
            throw new InvalidDataException($"The files lost a commit{Since()}: {StoredValues.Describe(_committed, found.Values)}.");
        if (!found.IsWhole && File.Exists(Path.Combine(_folder, "save.db")))
            throw new InvalidDataException($"A kill left save.db damaged{Since()}.");
        (_committed, _pending) = (found.Values, null);
        _case?.Undo();
        _case = null;
    }

    private string Since() =>
        Cases.LastOrDefault(damage => damage.Passed is not null) is { } last ? $" (the last damage: {last.Description})" : "";

    private IEnumerable<string> DamagedCopies() => Directory.EnumerateFiles(_folder, "*.damaged-*");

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
