/*
 * Tests the meter that fills with each win and hands out tokens for machines. Meter.LogLevelBeat
 * adds a win, returns whether it earned a token, and stores the new value and the claim in
 * Meter.Data, after which the panel animates its line and stars. Depending on the test code the
 * meter counts experience, with stars at 1000, 2000 and 3000, or beaten puzzles. Progress and
 * saved records are set in the Start callback, since the meter reads them while the game loads.
 */
using static Vantoria.Game.GachaMachineRarity;
using static Vantoria.Harness.TestGame;

namespace Vantoria.Game.Tests;

public sealed class EarnMeterTests
{
    private static string Line => Meter.NextClaimCounter.Textbox.Text;

    /// <summary>
    /// Written from the first star to the last, so *-- means that only the first is lit.
    /// </summary>
    private static string LitStars => string.Concat(Meter.Stars.Select(star => star.Unlocked.Active ? '*' : '-'));

    /// <summary>
    /// 514 + 486 lands exactly on 1000 and earns. 900 + 1200 passes both 1000 and 2000 but gives
    /// only the Common token, and the value stays 2100. 2900 + 300 passes 3000 and starts over at
    /// 200. In the puzzle modes a win adds 1 whatever its experience, and an old value of 2501 ends
    /// as 6.
    /// </summary>
    [Theory]
    [InlineData("rs00", 0, 486, null, 486, "---", "Earn 514 more ExP to earn a Common Token")]
    [InlineData("rs00", 514, 486, Common, 1000, "*--", "You earned a Common Token!")]
    [InlineData("rs00", 900, 1200, Common, 2100, "-*-", "You earned a Common Token!")]
    [InlineData("rs00", 1000, 999, null, 1999, "*--", "Earn 1 more ExP to earn a Rare Token")]
    [InlineData("rs00", 2000, 486, null, 2486, "**-", "Earn 514 more ExP to earn an Epic Token")]
    [InlineData("rs00", 2900, 300, Epic, 200, "***", "You earned an Epic Token!")]
    [InlineData("rs11", 2, 900, null, 3, "---", "Beat 1 more puzzle to earn a Common Token")]
    [InlineData("rs12", 7, 900, Rare, 8, "**-", "You earned a Rare Token!")]
    [InlineData("rs11", 2501, 900, null, 6, "*--", "Beat 2 more puzzles to earn a Rare Token")]
    public void A_win_moves_the_meter_and_earns_at_most_one_token(
        string code, int before, int exp, GachaMachineRarity? token, int after, string stars, string line)
    {
        using var game = Start(game =>
        {
            game.Options = new() { TestCodes = [code] };
            game.SetProgress(level: 5, before);
        });

        Assert.Equal(token is not null, Meter.LogLevelBeat(exp));
        // Gathers each text shown while the line counts down, because a passing " 0 more" would be
        // missed by looking only at the end.
        HashSet<string> shown = [];
        for (float t = 0; t < 5; t += 0.05f)
        {
            game.Step(0.05f);
            shown.Add(Line);
        }
        Assert.DoesNotContain(shown, text => text.Contains(" 0 more", StringComparison.Ordinal));
        Assert.Equal((stars, line, token is null ? "Next Level" : "Claim Reward"), (LitStars, Line, Meter.CloseButtonText.Text));
        // The opening is counted when the token is earned, before any machine has been cranked.
        Assert.Equal(token is null ? 0 : 1, CollectionStatsManager.TotalOpens);
        Assert.Equal(token == Epic ? 1 : 0, CollectionStatsManager.EpicOpens);
        // Without a token the name shrinks to cEarnMachine, which must then be absent as well.
        Assert.Equal(token is not null, game.EventNames().Contains($"cEarn{token}Machine"));

        game.Relaunch(killed: true);
        Assert.Equal((after, token),
            (Meter.Data.Value, Meter.Data.ShouldClaim ? Meter.Data.MachineRarity : (GachaMachineRarity?)null));
    }

    /// <summary>
    /// Going from 0 to 1, from 4 to 5 and from 9 to 10 reaches a milestone, while the sixth epic
    /// has none.
    /// </summary>
    [Theory]
    [InlineData(0, "cEarnEpicMachine1")]
    [InlineData(4, "cEarnEpicMachine5")]
    [InlineData(5, "")]
    [InlineData(9, "cEarnEpicMachine10")]
    public void An_epic_token_reports_the_epic_count_with_it_and_its_milestones_once(int epicsBefore, string milestone)
    {
        using var game = Start(game =>
        {
            game.SetProgress(level: 5, meter: 2900);
            game.Preferences.SetInt(GachaEarnManager.TotalOpensKey, 20);
            game.Preferences.SetInt(GachaEarnManager.EpicOpensKey, epicsBefore);
        });

        var sent = game.Sends(() => Meter.LogLevelBeat(300));

        // TrimEnd removes the space left behind when there is no milestone.
        Assert.Equal($"cEarnMachine cEarnMachineFst tEarnMachine cEarnEpicMachine cEarnEpicMachineFst tEarnEpicMachine {milestone}".TrimEnd(),
            sent.Named("cEarn", "tEarn"));
        // Both counts already include this token: 20 opens become 21, and the epic count is one
        // higher than before.
        Assert.Equal(("21", $"{epicsBefore + 1}"), (Value("tEarnMachine", "cOpened"), Value("tEarnEpicMachine", "cEpicOpened")));

        string? Value(string name, string parameter) =>
            (string?)game.Events().Last(line => (string?)line["name"] == name)["parameters"]![parameter];
    }

    /// <summary>
    /// At level 1 the win gives its token without moving the meter from 1500. At level 5 the win
    /// crosses 2000, the star of slot 1, where the event's machine stands while a state is left and
    /// a rare one otherwise.
    /// </summary>
    [Theory]
    [InlineData(1, 0, Event, 1500)]
    [InlineData(1, 50, Rare, 1500)]
    [InlineData(5, 0, Event, 2100)]
    [InlineData(5, 36, Rare, 2100)]
    public void The_event_takes_its_slot_and_the_first_win_while_it_has_a_state_to_give(
        int level, int states, GachaMachineRarity token, int after)
    {
        using var game = Start(game =>
        {
            game.SetProgress(level, meter: 1500, states);
            game.Preferences.SetInt("eventGachaMachineIndex", 1);
        });
        // The line names the right token before the win too, so the slot is already settled at
        // loading.
        Assert.EndsWith(token == Event ? "a State Token" : "a Rare Token", Line);

        Assert.True(Meter.LogLevelBeat(600));
        Assert.Equal((token, token, after), (Meter.Data.MachineRarity, Meter.Machines.Slots[1].Rarity, Meter.Data.Value));
    }

    /// <summary>
    /// 1900 + 300 stops at the second star and leaves the event's machine in slot 1. 2900 + 300
    /// completes the cycle, and the machine gets a new place.
    /// </summary>
    [Theory]
    [InlineData(1900, Event, 1)]
    [InlineData(2900, Epic, 0)]
    public void Only_the_machine_that_ends_a_cycle_moves_the_events_machine(int meter, GachaMachineRarity token, int slot)
    {
        // Before level 3 a new place for the event's machine is always the first.
        using var game = Start(game =>
        {
            game.SetProgress(level: 2, meter, states: 0);
            game.Preferences.SetInt("eventGachaMachineIndex", 1);
        });
        Assert.True(Meter.LogLevelBeat(300));
        Assert.Equal(token, Meter.Data.MachineRarity);

        Meter.PressCloseButton();
        Assert.Equal(slot, GameEventManager.GetEventMachineIndex());
    }

    [Fact]
    public void Game_over_shows_the_meter_as_it_stands_and_no_way_on_but_retry()
    {
        using var game = Start(game => game.SetProgress(level: 5, meter: 2900));
        Meter.LogLevelBeat(300);
        game.Run(5);

        game.LoseLevel();
        game.Run(3);
        // The epic win left 200 on the meter, so 800 are missing to the first star and the three
        // stars are dark again.
        Assert.Equal(("---", "Earn 800 more ExP to earn a Common Token"), (LitStars, Line));
        // 200 of 3000 is about 0.067 of the slider.
        Assert.InRange(Meter.Slider.Shown, 0.05f, 0.08f);
        Assert.Equal(0, Meter.CloseButton.Node.Scale);
        game.Press("Retry");
    }

    [Fact]
    public void Retracting_falls_back_to_the_last_star()
    {
        using var game = Start(game => game.SetProgress(level: 5, meter: 1700));
        // Tuple items are evaluated from left to right: the first call drops 1700 to 1000, the
        // second finds nothing to take back, and only then is the value read.
        Assert.Equal((true, false, 1000), (Meter.RetractStreak(), Meter.RetractStreak(), Meter.Data.Value));
    }

    /// <summary>
    /// The records are cut off, negative, or carry a rarity of 9. Each must load as zero with
    /// nothing to claim.
    /// </summary>
    [Theory]
    [InlineData("{\"value\":")]
    [InlineData("{\"value\":-5}")]
    [InlineData("{\"shouldClaim\":true,\"machineRarity\":9}")]
    public void A_broken_record_gives_an_empty_meter(string record)
    {
        using var game = Start(game => game.Preferences.SetString(GachaEarnManager.SaveKey, record));
        Assert.Equal((0, false), (Meter.Data.Value, Meter.Data.ShouldClaim));
    }
}
