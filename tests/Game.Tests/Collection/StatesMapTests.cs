/*
 * Tests what the player sees of the states event: the map tab, the popup at launch and the popup's
 * links. Each test prepares progress or the clock before the game starts, then drives it by
 * pressing buttons, relaunching or triggering an action, and reads the scene or the opened
 * addresses.
 */
using DV.UIKit;
using static Vantoria.Harness.TestGame;

namespace Vantoria.Game.Tests;

public sealed class StatesMapTests
{
    /// <summary>
    /// The hint to come back shows only at 36, when all states open offline are collected: at 35
    /// one is still to be had, and at 50 none is left to come.
    /// </summary>
    [Theory]
    [InlineData(0, false)]
    [InlineData(35, false)]
    [InlineData(36, true)]
    [InlineData(50, false)]
    public void The_event_tab_shows_the_collected_states_and_when_to_come_back(int states, bool comeBack)
    {
        using var game = Start(game => game.SetProgress(level: 9, states: states));
        game.Press("Play");
        game.OpenCollection();
        game.Press("States Event", settle: 2);

        var tab = Scene.Get<USStateCollectionDisplay>();
        Assert.Equal(Enumerable.Range(0, 50).Select(stop => stop < states ? 1f : 0),
            tab.MapDisplay.StateDisplays.Select(state => state.Progress));
        Assert.Equal(comeBack, tab.ComeBackTomorrow.Active);
    }

    /// <summary>
    /// The charity text shows from 17 to 28 July, both days included.
    /// </summary>
    [Theory]
    [InlineData(16, false)]
    [InlineData(17, true)]
    [InlineData(28, true)]
    [InlineData(29, false)]
    public void The_popup_shows_at_the_first_launch_only_and_links_to_the_charity_page_in_its_weeks(int dayOfJuly, bool promo)
    {
        using var game =
            Start(game => (game.HasEventPopup, game.Clock.UtcNow) = (true, new(2025, 7, dayOfJuly, 12, 0, 0, TimeSpan.Zero)));
        game.Run(1);
        Assert.True(UIKitManager.InPopup);
        Assert.Equal(promo, KitTexts.Any(text => text.Contains("good cause")));

        // The popup must count as seen even when the game is killed, so that mark cannot wait for
        // an orderly exit.
        game.Relaunch(killed: true);
        Assert.False(UIKitManager.InPopup);
    }

    [Theory]
    [InlineData("cStLumens", "event-charity.html")]
    [InlineData("cEventTerms", "event-terms.html")]
    public void The_popups_links_open_bundled_pages(string action, string page)
    {
        using var game = Start();
        UIKitManager.TriggerSelectableActions(action, 0);
        Assert.Equal(Content.FullPath($"pages/{page}"), Assert.Single(game.OpenedUrls).LocalPath);
    }
}
