/*
 * Checks the objective slots in the top bar against the manager that decides when a level is done.
 * Each test lays out a board, changes the objectives directly instead of playing moves, and runs
 * the game for a second so the bar can catch up before TopBar reads it.
 */
namespace Vantoria.Game.Tests;

public sealed class ObjectiveTests
{
    private static ObjectiveManager Objectives => Scene.Get<ObjectiveManager>();

    /// <summary>
    /// Single throws unless exactly one slot has this type, so a doubled or absent slot fails the
    /// test.
    /// </summary>
    private static ObjectiveDisplay Slot(ObjectiveType type) => Objectives.DisplayController.Displays.Single(slot => slot.DisplayType == type);

    /// <summary>What the top bar shows: each visible slot's place, its count, and whether it is ticked off.</summary>
    private static (ObjectiveType, float, int, bool)[] TopBar() =>
    [
        .. from slot in Objectives.DisplayController.Displays
           where slot.Visible
           select (slot.DisplayType, MathF.Round(slot.Node.LocalPosition.X, 3), slot.CounterText.CurrentCount, slot.IsChecked),
    ];

    [Fact]
    public void Slots_share_the_bar_and_the_level_is_done_only_when_every_one_is_ticked_off()
    {
        using var game = TestGame.WithBoard("o^ o o o\no o o o^", "Gems 5");
        game.Run(1);
        Assert.Equal([(ObjectiveType.Gems, -0.275f, 5, false), (ObjectiveType.Ice, 0.275f, 2, false)], TopBar());

        // Seven against a goal of five must stop at 0 and not go below it.
        Objectives.MatchGem(7);
        game.Run(1);
        Assert.Equal((0, true), (Slot(ObjectiveType.Gems).CounterText.CurrentCount, Slot(ObjectiveType.Gems).IsChecked));
        Assert.False(Objectives.ObjectivesComplete);

        // An empty list that clears the previous one leaves no ice on the board, which was the
        // last thing outstanding.
        Objectives.SetTemporaryObjectives([], clearPrevious: true);
        Assert.True(Objectives.ObjectivesComplete);
        Assert.Equal(0, ObjectiveManager.GetObjectivesLeft());
    }

    [Fact]
    public void A_vase_brings_a_gravel_slot_that_waits_at_nought_until_the_vase_has_spilt()
    {
        // The gravel slot shows 0 but is not ticked, so it cannot count as done before the vase
        // breaks.
        using var game = TestGame.WithBoard("V o o o\no o o o", "");
        game.Run(1);
        Assert.Equal([(ObjectiveType.Vase, -0.275f, 2, false), (ObjectiveType.Gravel, 0.275f, 0, false)], TopBar());

        // The vase is gone, and has left gravel behind.
        Objectives.SetTemporaryObjectives([new() { IsPartOfPuzzle = true, Gravel = 2 }], clearPrevious: true);
        game.Run(1);
        Assert.Equal([(ObjectiveType.Vase, -0.275f, 0, true), (ObjectiveType.Gravel, 0.275f, 2, false)], TopBar());
    }
}
