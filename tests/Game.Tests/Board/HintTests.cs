/*
 * Checks the nudge that shows an idle player a move, with hints on, off and under an open screen.
 * Time is cut into stretches, and NudgesWithin tells for each whether a piece moved. The first
 * nudge must fall between 2 and 2.6 seconds after a turn, and a second one in the same pause must
 * not raise HintsSeen.
 */
namespace Vantoria.Game.Tests;

public sealed class HintTests
{
    [Theory]
    [InlineData(true, false, 1)]
    [InlineData(true, true, 1)] // The timer runs on under a screen.
    [InlineData(false, false, 0)]
    public void An_idle_player_is_nudged_every_few_seconds_and_each_pause_counts_once(bool hintsOn, bool underScreen, int perPause)
    {
        using var game = TestGame.WithBoard(
            "y r b y\nr g r r", prepare: game => game.Preferences.SetInt("PK-HintsEnabled", hintsOn ? 1 : 0));
        // A turn starts the timer afresh.
        game.PlayHint();
        if (underScreen) Scene.Get<MenuManager>().OpenSettings();

        Assert.False(NudgesWithin(game, 2));
        Assert.Equal(hintsOn, NudgesWithin(game, 0.6f));
        Assert.Equal(hintsOn, NudgesWithin(game, 2.2f));
        Assert.Equal(perPause, GridManager.HintsSeen);

        if (underScreen) Scene.Get<MenuManager>().CloseMenu();
        game.PlayHint();
        Assert.Equal(hintsOn, NudgesWithin(game, 2.6f));
        Assert.Equal(2 * perPause, GridManager.HintsSeen);
        // Rules out that the hints-off case stayed still merely for want of a move.
        Assert.NotEmpty(game.Board.Hints);
    }

    /// <summary>Plays on, and tells whether a piece stood off its cell meanwhile.</summary>
    private static bool NudgesWithin(TestGame game, float seconds)
    {
        bool nudged = false;
        // Runs its full time even after a nudge, so that the stretches add up. An empty cell gives
        // null, which compares as false.
        for (float waited = 0; waited < seconds; waited += HeadlessHost.FrameTime)
        {
            game.Step();
            nudged |= game.Board.GridSpaces.Any(space => space.HeldObject?.Node.LocalPosition.Length() > 0.01f);
        }
        return nudged;
    }
}
