/*
 * Checks when balloons come, what a tap on one pays and how ads change this. Play launches a level
 * with a test code that picks the kind of balloon, lets the ads load and starts the game.
 * SetMoves(24) then gives the game its occasion to send a balloon. Tests read the result from
 * Balloons and from the number of powerups on the board.
 */
using static Vantoria.Harness.TestGame;

namespace Vantoria.Game.Tests;

public class BalloonTests
{
    private static int PowerupsOnBoard => Scene.Get<GridManager>().GridSpaces.Count(space => space.HeldObject is GO_Powerup);

    /// <summary>
    /// With 20 moves left two losses raise the chance from 0.0175 to 0.0847, and with 16 they make
    /// it certain. With 25 moves left even nine losses bring nothing.
    /// </summary>
    [Theory]
    [InlineData(20, 0, 0.0175f)]
    [InlineData(20, 2, 0.0847f)]
    [InlineData(25, 9, 0)]
    [InlineData(16, 1, 0.0693f)]
    [InlineData(16, 2, 1)]
    [InlineData(8, 3, 1)]
    public void Losses_and_few_moves_bring_balloons(int movesLeft, int losses, float chance) =>
        Assert.Equal(chance, BalloonManager.SpawnChance(movesLeft, losses), tolerance: 1e-4);

    [Theory]
    [InlineData(2, 0)]
    [InlineData(3, 5)]
    public void Early_levels_have_no_balloons_and_no_level_has_more_than_five(int level, int expected)
    {
        using var game = Play("rv00", level);
        int came = 0;
        for (int chance = 0; chance < 7; chance++)
        {
            SetMoves(24);
            if (Balloons.InFloat) came++;
            // A balloon still afloat would be taken for a new one in the next pass, so each is
            // left to drift off first.
            game.RunUntil(() => !Balloons.InFloat, limit: 15);
        }
        Assert.Equal(expected, came);

        // Starting the level again clears the count of five, so a balloon may come once more.
        Scene.Get<PuzzleManager>().StartLevel();
        SetMoves(24);
        Assert.Equal(expected > 0, Balloons.InFloat);
    }

    /// <summary>
    /// Only an ad that was shown and closed early, or a board cleared in the meantime, costs the
    /// powerup. A missing or failing ad still pays.
    /// </summary>
    [Theory]
    [InlineData("plain", 1)]
    [InlineData("no ad", 1)]
    [InlineData("broken ad", 1)]
    [InlineData("watched", 1)]
    [InlineData("closed", 0)]
    [InlineData("cleared meanwhile", 0)]
    public void A_tap_always_ends_the_balloon_and_pays_unless_its_ad_was_given_up(string story, int powerups)
    {
        using var game = Play(story == "plain" ? "rv00" : "rv01", prepare: game =>
        {
            if (story != "no ad") game.PrepareForAds(wins: 0);
            if (story == "broken ad") game.WriteSettings("""{ "ads": { "displayFailures": 1 } }""");
        });
        int before = PowerupsOnBoard;
        SetMoves(24);
        game.Run(3);
        Assert.Equal(story != "plain", Balloons.RewardDisplay.Active);

        game.Click(Balloons.Balloon);
        // The second pop stands for a double tap and must bring neither another powerup nor
        // another sound.
        Balloons.PopBalloon();
        if (story == "cleared meanwhile") Balloons.PopBalloonForNothing();
        if (story is "watched" or "cleared meanwhile") game.WatchAd();
        if (story == "closed") game.CloseAd();
        game.Run(1);

        Assert.Equal((false, before + powerups), (Balloons.InFloat, PowerupsOnBoard));
        Assert.Single(game.Sounds, "balloon-pop");
        SetMoves(24);
        Assert.True(Balloons.InFloat);
    }

    [Fact]
    public void Where_balloons_are_mixed_only_the_first_is_rewarded_and_it_carries_a_star()
    {
        using var game = Play("rv02");
        SetMoves(24);
        Assert.Equal((true, PowerupType.Five), (Balloons.IsRewarded, Balloons.PowerupType));
        Balloons.PopBalloonForNothing();
        SetMoves(24);
        Assert.False(Balloons.IsRewarded);
    }

    private static TestGame Play(string code, int level = 3, Action<TestGame>? prepare = null)
    {
        var game = Start(game =>
        {
            game.PrepareForBalloons(code, level);
            prepare?.Invoke(game);
        });
        game.LetAdsLoad();
        game.Press("Play");
        return game;
    }
}
