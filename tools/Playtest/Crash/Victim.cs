using System.CommandLine;
using System.Text.Json;
using Vantoria.Game;
using Vantoria.Platform;

namespace Vantoria.Playtest;

/// <summary>What the victim is about to do.</summary>
internal enum Moment { Launch, Play, Win, Claim, Opening }

/// <summary>What the store held when it had opened, and what the game said about it to the player and in its log.</summary>
internal sealed record Opening(Dictionary<string, string> Values, string[] Notices, string[] Logged);

/// <summary>
/// One line from the victim: a moment that begins, the opened store, the changes that a commit is about to write, that they
/// were written, or why the game would not start.
/// </summary>
internal sealed record Testimony(
    Moment? Begins = null, Opening? Opened = null, Dictionary<string, string?>? Commits = null, bool Committed = false,
    string? Refused = null);

/// <summary>The process that gets killed: the whole game on the real store, playing on from wherever it was left.</summary>
internal static class Victim
{
    public const string CommandName = "victim";

    /// <summary>What the victim ends with when the game refuses its data folder, as it does one that it cannot write.</summary>
    public const int RefusedCode = 3;

    public static Command CreateCommand()
    {
        var folder = new Argument<string>("folder");
        var seed = new Argument<int>("seed");
        var command = new Command(CommandName) { folder, seed };
        command.Hidden = true;
        command.SetAction(line => Play(line.GetRequiredValue(folder), new Rng(line.GetValue(seed))));
        return command;
    }

    private static void Play(string folder, Rng rng)
    {
        Begin(Moment.Launch);
        var data = Open(folder);
        var store = new TellingStore(data.Store,
            changes => Tell(new(Commits: changes)), () => Tell(new(Committed: true)));

        var game = TestGame.Start(game =>
            (game.DataDirectory, game.Preferences, game.Clock.UtcNow) = (folder, store, DateTimeOffset.UtcNow));
        for (; ; PlayLevel(game, rng)) game.ReturnToBoard();
    }

    // The launch resets every static, the notices among them, so what the store said while it opened is told first. The
    // statics are taken down as they were before the store could add a notice, which the launch would refuse to carry over.
    private static DataFolder Open(string folder)
    {
        StaticState.Reset();
        List<string> logged = [];
        void Note(LogEntry entry)
        {
            if (entry.Level != LogLevel.Info) logged.Add(entry.Message);
        }

        Log.Written += Note;
        try
        {
            var data = DataFolder.Open(folder);
            Tell(new(Opened: new(StoredValues.Of(data.Store.Values), [.. App.Notices], [.. logged])));
            return data;
        }
        catch (StartupException error)
        {
            Tell(new(Refused: error.Message));
            Environment.Exit(RefusedCode);
            throw;
        }
        finally
        {
            Log.Written -= Note;
        }
    }

    private static void PlayLevel(TestGame game, Rng rng)
    {
        Begin(Moment.Play);
        for (int moves = rng.Range(0, 3); moves > 0 && game.AwaitsMove; moves--) game.PlayHint();
        if (!game.AwaitsMove) return;

        game.StartWinningMove();
        TestGame.Meter.StartRoutine(BeginBeforeCommit(Moment.Win, () => MenuManager.InGameWin));
        game.RunUntil(() => MenuManager.InGameWin);
        game.DismissPopups();
        if (!TestGame.Meter.Data.ShouldClaim) return;

        TestGame.Meter.StartRoutine(BeginBeforeCommit(Moment.Claim, () => GachaOpenManager.InGachaOpen));
        game.Press("Next Level");
        Begin(Moment.Opening);
    }

    // The youngest routine is the last thing to run in a frame, so a prompt kill falls into that frame's transaction.
    private static IEnumerator<Wait> BeginBeforeCommit(Moment moment, Func<bool> hasHappened)
    {
        while (!hasHappened()) yield return Wait.Frame;
        Begin(moment);
    }

    /// <summary>Waits for the killer's go-ahead, from which it times its blow. Without a killer nobody would stop this game.</summary>
    private static void Begin(Moment moment)
    {
        Tell(new(moment));
        if (Console.ReadLine() is null) Environment.Exit(1);
    }

    private static void Tell(Testimony testimony) => Console.WriteLine(JsonSerializer.Serialize(testimony));
}
