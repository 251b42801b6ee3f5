/*
 * Plays the same star swap over and over and times each game step beside a draw of the bare quads
 * in the same window. Each round loads the board afresh, lets it settle for a second, times a
 * fixed number of frames and then steps untimed until the grid has resolved. The percentiles leave
 * out the warm-up round.
 */
using System.Diagnostics;
using Vantoria.Game;

namespace Vantoria.Playtest;

/// <summary>The busiest moment of play: two stars swapped on a full board, from the swap until the last debris has fallen.</summary>
internal sealed class BlastScenario : Scenario
{
    private const int WarmUpRounds = 1, Rounds = 6, FramesPerRound = 110;

    public override IEnumerable<Figure> Measure(BenchWindow bench)
    {
        bench.LaunchGame();
        bench.Run(1);
        Scene.Get<LevelScreen>().Hide();

        // The two stars stand in columns 4 and 5, which the swap below names as (4, 5) and its
        // right neighbour; change them together.
        string rows = string.Join('\n', Enumerable.Range(0, GridExtensions.Height)
            .Select(row => row == 5 ? "o o o o * * o o o" : "o o o o o o o o o"));
        var (puzzle, board) = (TestGame.Puzzle(rows), Scene.Get<GridManager>());
        using var bare = new BareWindow(bench.Window);
        List<double> frames = [], yardstick = [];
        for (int round = 0; round < WarmUpRounds + Rounds; round++)
        {
            Scene.Get<PuzzleCreator>().LoadPuzzle(puzzle.GridData.Spaces);
            Scene.Get<ObjectiveManager>().SetLongTermObjectives(puzzle);
            bench.Run(1);
            // Called directly, the swap would do its work outside the timed frames.
            App.Defer(() => board.TrySwap((4, 5), Int2.Right));
            for (int frame = 0; frame < FramesPerRound; frame++)
            {
                frames.Add(Milliseconds(bench.Step));
                // Taking turns frame by frame exposes both to the same load on the machine.
                yardstick.Add(Milliseconds(bare.Draw));
            }
            while (board.ResolvingGrid) bench.Step();
        }

        double bareMedian = Percentile(yardstick, 50);
        yield return new Figure("median frame", Percentile(frames, 50), "ms", Limit: 1.5 * bareMedian) { Bare = bareMedian };
        yield return new Figure("99th percentile", Percentile(frames, 99), "ms", Limit: 16.6) { Bare = Percentile(yardstick, 99) };
    }

    /// <summary>
    /// Of 770 times the first 110 are skipped, leaving 660: percent 50 picks index 330 and 99 picks
    /// 653. A percent of 100 would be out of range.
    /// </summary>
    private static double Percentile(List<double> times, int percent) =>
        times.Skip(WarmUpRounds * FramesPerRound).Order().ElementAt(Rounds * FramesPerRound * percent / 100);

    private static double Milliseconds(Action frame)
    {
        long start = Stopwatch.GetTimestamp();
        frame();
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }
}
