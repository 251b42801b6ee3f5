using System.CommandLine;
using System.Text.Json;
using Vantoria.Game;
using Vantoria.Platform;

namespace Vantoria.Playtest;

/// <summary>What the victim is about to do.</summary>
internal enum Moment { Launch, Play, Win, Claim, Opening }

/// <summary>One line from the victim: a moment that begins, or what its save holds now.</summary>
internal sealed record Testimony(Moment? Begins = null, SavedProgress? Saved = null);

/// <summary>The process that gets killed: the whole game on the real store, playing on from wherever it was left.</summary>
internal static class Victim
{
    public const string CommandName = "victim";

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
        using var data = DataFolder.Open(folder);
        var store = data.Store;
        void TellSaved() => Tell(new(Saved: SavedProgress.Of(store)));
        TellSaved();
        store.Committed += TellSaved;

        var game = TestGame.Start(game =>
            (game.DataDirectory, game.Preferences, game.Clock.UtcNow) = (folder, store, DateTimeOffset.UtcNow));
        for (; ; PlayLevel(game, rng)) game.ReturnToBoard();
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
