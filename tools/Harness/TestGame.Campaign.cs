using Vantoria.Game;

namespace Vantoria.Harness;

// Going to any level of the campaign, and letting the bot play it.
public sealed partial class TestGame
{
    /// <summary>The shipped levels in the order of play.</summary>
    public static PuzzleDataObject[] ListCampaign() => [.. LevelFile.ListTracks().SelectMany(track => track.Puzzles)];

    /// <summary>Deals a level, past its card, to a player who has come straight to it and has not lost there.</summary>
    /// <param name="level">Counts from 0.</param>
    public void EnterLevel(int level)
    {
        // The first win brings a capsule, and its prize is the fifth face.
        if (level > 0) TileLookup.LogMostRecentUnlock(index: 0, color: 0, isEvent: false);
        Preferences.SetInt(LevelProgressionManager.LevelKey, level);
        LevelProgressionManager.CurrentLosses.Value = 0;
        Scene.Get<GameLoseManager>().PressRetry();
        Scene.Get<LevelScreen>().Hide();
    }

    /// <summary>Lets the bot play to the level's end, in the longest steps that the game takes. It pops no balloon.</summary>
    /// <returns>The moves that the win took; nothing for a loss.</returns>
    public int? PlayAsBot()
    {
        const int MaxStepsPerTurn = 5000;

        int moves = 0;
        for (; !MenuManager.EndPanelPending; moves++)
        {
            var (from, to, _) = Bot.Choose(Board, Objectives);
            Board.TrySwap(from, to - from);
            if (!Board.ResolvingGrid) throw new InvalidOperationException($"The board refused its own hint, {from} to {to}.");
            for (int steps = 0; Board.ResolvingGrid; steps++)
            {
                if (steps == MaxStepsPerTurn) throw new TimeoutException("The turn does not end.");
                Step(Time.MaxStep);
            }
        }
        return MenuManager.InGameWin ? moves : null;
    }
}
