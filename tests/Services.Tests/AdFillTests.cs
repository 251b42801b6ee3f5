/*
 * Feeds games with known numbers of ads to the ad fill helper and checks the floor, the averages
 * and the stored record that come out. Play turns each digit of a string into one game with that
 * many ads, reported after the game has started.
 */
using static HUX.Helpers.AdFillTracking.HUXAdFillHelper;

namespace Vantoria.Services.Tests;

public sealed class AdFillTests
{
    /// <summary>
    /// The floor stays at -1 through nine games. Ten games with seven ads give 4, six give 3 and
    /// five give 2; thirty games take it to 1 without ads and to 5 with one ad each.
    /// </summary>
    [Theory]
    [InlineData("111111100", -1)]
    [InlineData("1111111000", 4)]
    [InlineData("1111110000", 3)]
    [InlineData("1111100000", 2)]
    [InlineData("0000000000" + "0000000000" + "0000000000", 1)]
    [InlineData("1111111111" + "1111111111" + "1111111111", 5)]
    public void The_floor_steps_every_tenth_game_towards_the_fill(string adsPerGame, int floor)
    {
        using var host = HeadlessHost.With();
        Play(adsPerGame);
        Assert.Equal(floor, CFillFloorIdX.Value);
    }

    [Fact]
    public void The_first_twenty_games_are_fixed_while_the_latest_slide()
    {
        using var host = HeadlessHost.With();
        OnAdFill();
        UpdateCFillFloorIDX();
        Assert.Equal(-1, CFillFloorIdX.Value);
        Play("20");
        // Averages are ads per game times ten, or -1 while there are too few games. The ad before
        // the first game counts for the lifetime: (1 + 2) / 2 is 1.5, so 15.
        Assert.Equal([-1, -1, -1, -1, -1, 15], Metrics());

        // The ads of the twentieth game come too late for the first twenty, whose 2.5 rounds to even.
        Play("300000000000000004" + "07");
        // The last three games have 4, 0 and 7 ads: 11 / 3 times ten rounds to 37. Lifetime is 17
        // ads in 22 games, so 8.
        Assert.Equal([17, 37, 11, 2, 7, 8], Metrics());
    }

    [Theory]
    [InlineData("[")]
    [InlineData("""{"currentFillCountsPerGameStarted":null}""")]
    public void An_unusable_record_starts_afresh(string record)
    {
        using var host = HeadlessHost.With();
        host.Preferences.SetString("AdFillData", record);
        Play("1");
        Assert.Equal(
            """{"firstFillCountsPerGameStarted":[1],"currentFillCountsPerGameStarted":[1],"adsSeen":1,"gamesStarted":1}""",
            host.Preferences.GetString("AdFillData"));
    }

    private static int[] Metrics() =>
        [GetCFillFirst3(), GetCFillLast3(), GetCFillLast10(), GetCFillFirst20(), GetCFillLast20(), GetCFillLT()];

    private static void Play(string adsPerGame)
    {
        foreach (char ads in adsPerGame)
        {
            OnGameStartWhileAdGateSatisfied();
            for (int ad = 0; ad < ads - '0'; ad++) OnAdFill();
        }
    }
}
