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
        // The input ends when the killer does, and nobody else would stop this game.
        Task.Run(() => Environment.Exit(Console.In.ReadToEnd().Length));

        Tell(new(Moment.Launch));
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
        Tell(new(Moment.Play));
        for (int moves = rng.Range(0, 3); moves > 0 && game.AwaitsMove; moves--) game.PlayHint();
        if (!game.AwaitsMove) return;

        game.StartWinningMove();
        game.RunUntil(() => game.Objectives.ObjectivesComplete);
        Tell(new(Moment.Win));
        game.RunUntil(() => MenuManager.InGameWin);
        game.DismissPopups();
        if (!TestGame.Meter.Data.ShouldClaim) return;

        game.RunUntil(() => TestGame.FindButton("Next Level") is not null);
        Tell(new(Moment.Claim));
        game.Press("Next Level", settle: 0);
        Tell(new(Moment.Opening));
    }

    private static void Tell(Testimony testimony) => Console.WriteLine(JsonSerializer.Serialize(testimony));
}
