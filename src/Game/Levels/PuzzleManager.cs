/*
 * Turns the stored level number, or the practice level, into a loaded board with a move count. The
 * first frame picks one of the two starts, and both go through Load, which stops the old puzzle
 * before it builds the next. StartLevel also eases a level that keeps being lost, and passes over
 * levels that cannot be read.
 */
using HUX.Helpers;

namespace Vantoria.Game;

/// <summary>Starts levels and arcade runs, and counts their moves.</summary>
public sealed partial class PuzzleManager : Component
{
    /// <summary>A player who keeps losing a level gets it with no more kinds of gem than this.</summary>
    private const int MercifulVariety = 3;

    public required PuzzleCreator PuzzleCreator { get; init; }

    public required GridManager GridManager { get; init; }

    /// <summary>Played in order, and from the beginning again after the last.</summary>
    public required IReadOnlyList<LevelTrack> Levels { get; set; }

    public required PuzzleDataObject PracticeLevel { get; init; }

    private static bool ShowsAdAtLoad => TestTag.Has("ad00") || TestTag.Has("ad01");

    public void StartLevel()
    {
        int level = LevelProgressionManager.CurrentLevel;
        if (ShowsAdAtLoad) TryShowNGAd();
        Scene.Get<LevelScreen>().Reveal();
        TileLookup.ResetLookup();
        // Seeded before the puzzle is loaded, so every try at a level starts from the same random
        // sequence.
        Rng.Game.Seed(level);

        var puzzle = PuzzleFor(level);
        // From the third loss, or the eighth under lf01, 5 kinds of gem become 3, while 2 stay 2.
        // The change is made to a copy, so the level kept by its PuzzleDataObject is untouched.
        if (LevelProgressionManager.CurrentLosses.Value >= (TestTag.Has("lf01") ? 8 : 3))
            puzzle = puzzle with { GemVariety = Math.Min(puzzle.GemVariety, MercifulVariety) };

        Load(puzzle, AdjustMoves(puzzle.Moves, level));
        // Comes after Load because it also records the starting objectives, including those
        // already counted from the board.
        Scene.Get<ObjectiveManager>().SetLongTermObjectives(puzzle);
        HUXAnalytics.Shared.SendEvent("cGameLoaded");
    }

    public void StartPracticeLevel()
    {
        HUXUniques.Shared.GameStarted();
        if (ShowsAdAtLoad) TryShowNGAd();
        TileLookup.ResetLookupArcade();
        GridManager.HidePracticeGameOver();
        Load(PracticeLevel.PuzzleData, moves: 0);
        GridManager.ResetPracticeRoundData();
        HUXAnalytics.Shared.SendEvent("cGameLoaded");
        ScoreManager.ResetScore();
    }

    public void PressPlay()
    {
        Scene.Get<AdTokenManager>().StartGame();
        if (TestTag.Has("ad10") || TestTag.Has("ad11")) TryShowNGAd();
        HUXAnalytics.Shared.SendEventOnce("cPressPlayFst");
        HUXUniques.Shared.GameStarted();
    }

    protected override void OnFirstFrame()
    {
        if (PracticeModeManager.IsEnabled.Value) StartPracticeLevel();
        else StartLevel();
    }

    /// <summary>
    /// The first tag that applies decides. Levels count from 0, so mg02 covers the first eleven;
    /// mg03 turns 24 moves into 19, and mg04 turns both 20 and 12 into 15.
    /// </summary>
    private static int AdjustMoves(int moves, int level) =>
        TestTag.Has("mg01") ? moves + 10
        : TestTag.Has("mg02") && level <= 10 ? moves + 25
        : TestTag.Has("mg03") && moves >= 20 ? moves - 5
        : TestTag.Has("mg04") ? Math.Max(moves - 10, 15)
        : moves;

    /// <summary>A level that is missing or broken is reported, and the next one takes its place.</summary>
    private PuzzleData PuzzleFor(int level)
    {
        var all = Levels.SelectMany(track => track.Puzzles.Index()).ToList();
        for (int skipped = 0; skipped < all.Count; skipped++)
        {
            // With 10 levels, level 23 begins at index 3 and tries each level at most once,
            // wrapping after 9. The inner remainder keeps a huge level number from overflowing the
            // sum.
            var (indexInTrack, entry) = all[(level % all.Count + skipped) % all.Count];
            try
            {
                return entry.PuzzleData;
            }
            catch (ContentException error)
            {
                Sdks.CrashReporter.Report(
                    new InvalidDataException($"Puzzle is null for level index {indexInTrack} of Level {level}", error));
                Log.Error(error.Message);
                App.Notices.Enqueue(error.Message);
            }
        }
        throw Content.Invalid(LevelFile.Folder, "tracks", "there is no level that can be played");
    }

    private void Load(PuzzleData puzzle, int moves)
    {
        GridManager.StopCurrentPuzzle();
        PuzzleCreator.LoadPuzzle(puzzle);
        ResetMoves(moves);
        GridManager.GetNewHint();
        GridManager.ResetRoundData();
    }
}
