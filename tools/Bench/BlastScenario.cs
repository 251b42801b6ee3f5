namespace Vantoria.Bench;

/// <summary>
/// The busiest moment of play: two stars swapped on a full board, from the swap until the last debris has fallen.
/// </summary>
internal static class BlastScenario
{
    private const int Rounds = 7;
    private const float Duration = 1.8f;

    public static void Run(BenchWindow bench)
    {
        bench.LaunchGame();
        var player = bench.Player;
        player.Press("Play");

        var puzzle = TestGame.Puzzle(string.Join('\n', Enumerable.Range(0, GridExtensions.Height)
            .Select(row => row == 5 ? "o o o o * * o o o" : "o o o o o o o o o")), objectives: "Gems 9999");
        for (int round = 0; round < Rounds; round++)
        {
            Scene.Get<PuzzleCreator>().LoadPuzzle(puzzle.GridData.Spaces);
            player.Objectives.SetLongTermObjectives(puzzle);
            player.Run(1);
            App.Defer(() => player.Board.TrySwap((4, 5), Int2.Right));
            Meter.Report("frame", bench.Frames(() => player.Run(Duration)));
            player.FinishTurn();
        }
    }
}
