/*
 * Checks the developer overlay: that it follows the developer mode flag in the preferences, and
 * what its buttons may do to a level. The tests set the flag directly, either before the start or
 * in the middle of a run, then press buttons by name or call the overlay's own handlers. Calling a
 * handler reaches the overlay even when no button is showing, which is how the tests prove that a
 * press has no effect.
 */
using HUX.Helpers;

namespace Vantoria.Game.Tests;

public sealed class DeveloperOverlayTests
{
    private static DevModeManager Overlay => Scene.Get<DevModeManager>();

    /// <summary>
    /// Works only while the current event is a StatesEvent; with another event or none, reading it
    /// throws.
    /// </summary>
    private static int States => ((StatesEvent)GameEventManager.CurrentEvent!).StatesUnlocked.Value;

    [Fact]
    public void The_overlay_comes_and_goes_with_developer_mode()
    {
        // One below the limit of 50, so the first "+1 State" reaches it and the second must change
        // nothing.
        using var game = TestGame.Start(game => game.SetProgress(level: 0, states: 49));
        game.Press("Play");
        AssertOff(states: 49);
        Assert.False(Overlay.ChangeModeButton.Active);

        game.Preferences.SetInt(HUXDebug.DevModeKey, 1);
        game.Press("+1 State");
        game.Press("+1 State");
        Assert.Equal(50, States);
        game.Press("Settings");
        Assert.Equal(
            "MM.InMenu:True, GOM.InOpen:False, GLM.InLost:False, PM.InPopup:False, UKM.InPopup:False, LS.Viewing:False, GM.Resolving:False",
            Overlay.DevText.Text);
        Assert.NotNull(TestGame.FindButton("Arcade Mode"));

        game.Press("Close");
        // Switched off in the running game, so the overlay has to notice the change without a
        // restart. The second that follows gives the reveals time to shrink to nothing.
        game.Preferences.SetInt(HUXDebug.DevModeKey, 0);
        game.Run(1);
        AssertOff(states: 50);

        static void AssertOff(int states)
        {
            // Both handlers are called while the mode is off; the state count and level checked
            // next show that neither did anything.
            Overlay.PressLeft();
            Overlay.PressRight();
            Assert.Equal(("", states, 0), (Overlay.DevText.Text, States, LevelProgressionManager.CurrentLevel));
            Assert.All(Overlay.Reveals, puffer => Assert.Equal(0, puffer.Node.Scale));
        }
    }

    [Fact]
    public void The_instant_win_fires_once_and_only_while_a_level_waits_for_a_move()
    {
        using var game = TestGame.Start(game => game.Preferences.SetInt(HUXDebug.DevModeKey, 1));
        game.LoadBoard("r g r r\nb y b g\ny b y y");
        // Puts a piece beside two of its kind, making three in a row, so the grid is still
        // resolving when the repeated presses begin. The level must still be 0 once it has
        // settled.
        game.Drag((0, 2), Int2.Right);
        KeepPressingUntil(() => !game.Board.ResolvingGrid);
        Assert.Equal(0, LevelProgressionManager.CurrentLevel);

        game.Press("Win Level", settle: 0);
        KeepPressingUntil(() => TestGame.FindButton("Claim Reward") is not null);
        game.Press("Claim Reward", settle: 0);
        KeepPressingUntil(() => TestGame.Opening.Machine.AwaitsTap);
        Assert.Equal(1, LevelProgressionManager.CurrentLevel);

        void KeepPressingUntil(Func<bool> done)
        {
            // Fails if the condition already holds, since then no press would be made and the test
            // would prove nothing.
            Assert.False(done());
            game.RunUntil(() =>
            {
                // Tested before the press, so the press that could start something new is not made
                // once the awaited state is reached.
                if (done()) return true;
                Overlay.PressRight();
                return false;
            });
        }
    }

    [Fact]
    public void An_arcade_run_cannot_be_won()
    {
        using var game = TestGame.Start(game => game.Preferences.SetInt(HUXDebug.DevModeKey, 1));
        game.Press("Play");
        game.Press("Settings");
        game.Press("Arcade Mode");
        Overlay.PressRight();
        Assert.Null(TestGame.FindButton("Win Level"));
        Assert.Equal(0, LevelProgressionManager.CurrentLevel);
    }
}
