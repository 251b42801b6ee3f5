/*
 * Follows prizes from the win to the reveal in separate games: a first prize from a fresh start,
 * one from each of three later machines, and one during an event. Each part starts its own game
 * with the progress it needs, then alternates between running it and taking a picture. After does
 * both, so within a part every picture depends on the waits before it.
 */
using Vantoria.Game;

namespace Vantoria.Playtest;

/// <summary>The way from a win to a prize: the flourish, the earn meter, all four machines, the reveal and the map.</summary>
internal sealed class CapsuleTour : Tour
{
    protected override void Play()
    {
        FirstPrize();
        foreach (var (slot, machine) in (ReadOnlySpan<(int, string)>)[(0, "common"), (1, "rare"), (2, "epic")])
            LaterPrize(slot, machine);
        Event();
    }

    private void FirstPrize()
    {
        var game = Start();
        game.WinLevel();
        After(game, 0.7f, "win-flourish");
        After(game, 4.3f, "win-first-token");
        game.Press("Claim Reward", settle: 1.6f);
        Snap("machine-event");
        game.Crank();
        After(game, 0.6f, "capsule-drop");
        After(game, 1.1f, "capsule-tremble");
        After(game, 0.55f, "capsule-burst");
        After(game, 2.9f, "reveal-state-flying");
        // The relaunch comes in mid-reveal, so the next picture shows how the game picks up a
        // prize that was not yet collected.
        game.Relaunch();
        After(game, 4, "reveal-resumed");
        game.Press("Collect", settle: 1);
        Snap("collected-tile");
        After(game, 0.45f, "collected-tile-flying");
        After(game, 0.25f, "collected-tile-landed");
        game.LoseLevel();
        After(game, 3, "meter-game-over");
    }

    private void LaterPrize(int slot, string machine)
    {
        var game = Start(game =>
        {
            // The meter starts at 800, 1800 or 2800 for slots 0, 1 and 2, so that the win below
            // carries it on towards that slot's machine.
            game.SetProgress(level: 8, meter: 1000 * slot + 800);
            foreach (var souvenir in TileSets.Bonus.AllData) game.Own(souvenir);
        });
        game.WinLevel();
        After(game, 3, $"meter-{machine}-filling");
        After(game, 2, $"meter-{machine}-earned");
        game.Press("Claim Reward");
        game.Crank(slot);
        After(game, 1, $"machine-{machine}");
        // The two calls together make MachineStage.Turns: slot 1 is pictured after 1 turn, with
        // Turns - 1 still to come. Slot 0 is pictured before any turn.
        game.Crank(MachineStage.Turns - slot);
        After(game, 5.2f, $"reveal-{machine}");
    }

    private void Event()
    {
        var game = Start(game =>
        {
            (game.HasEventPopup, game.HasAds, game.Options) = (true, true, new() { TestCodes = ["rs12"] });
            game.SetProgress(level: 8, meter: 3, states: 35);
            game.Preferences.SetInt("eventGachaMachineIndex", 0);
        });
        After(game, 1.5f, "event-popup");
        game.PressKitRow("Hit the Road");
        game.LetAdsLoad();
        game.WinLevel();
        game.Press("Claim Reward");
        game.Reveal();
        After(game, 6, "reveal-second-capsule");
        game.Press("Collect");
        game.Press("Play");
        game.OpenCollection();
        game.Press("States Event", settle: 2);
        Snap("event-tab");
        // The clock jumps only once the prize and the event tab have been shown, so just the popup
        // below is opened at the new time.
        game.Clock.UtcNow = new(2025, 7, 20, 12, 0, 0, TimeSpan.Zero);
        game.Press("Event info", settle: 1.5f);
        Snap("event-popup-promo");
    }

    /// <summary>
    /// Seconds count from the previous step, not from the start: 0.7 and then 4.3 put the second
    /// picture 5 seconds after the win. Changing one wait shifts all later pictures of that game.
    /// </summary>
    private void After(TestGame game, float seconds, string name)
    {
        game.Run(seconds);
        Snap(name);
    }
}
