/*
 * Pushes new rows in from below and ends the run when the grid is full. SpawnPracticeModeRow first
 * looks for a crate in the top row: if there is one, PracticeGameOver plays the ending, otherwise
 * every column is shifted up by one and gets a new piece at the bottom. The row count picks the
 * next row and starts again with ResetPracticeRoundData.
 */
using static Vantoria.Game.GridExtensions;

namespace Vantoria.Game;

// The arcade's rising rows, and the end of a run.
public sealed partial class GridManager
{
    private const int GameOverTremors = 2;
    private const float TremorInterval = 2;

    private int _practiceModeRowCount;

    private IEnumerable<GO_Crate> TopCrates => Row(Height - 1).Select(space => space.HeldObject).OfType<GO_Crate>();

    public void ResetPracticeRoundData()
    {
        _practiceModeRowCount = 0;
        Scene.Get<GameLoseManager>().UndoGameOverScreen();
    }

    public void HidePracticeGameOver()
    {
        Scene.Get<ArcadeGameOverPanel>().Hide();
        Scene.Get<PracticeModeManager>().GameOverSpriteFader.StopFade();
    }

    public bool IsPracticeGameOver() => TopCrates.Any();

    /// <summary>A crate that reaches the top only warns; the run ends if it is still there when the next row is due.</summary>
    private IEnumerator<Wait> SpawnPracticeModeRow()
    {
        SwipeSfx.PlayNext();
        if (IsPracticeGameOver())
        {
            yield return Wait.For(PracticeGameOver());
            yield break;
        }

        // The first row after a reset asks for number 0. A run that ends above uses up no number.
        var row = Scene.Get<PracticeModeManager>().GetRandomRow(_practiceModeRowCount++);
        // Hides the new pieces while they are still below the grid; Unclip lifts it after the
        // slide.
        Node.Clip = new Rect(0, 0, Width, Height).Grown(FrameMargin);
        Routine? slide = null;
        // Keeps just the last column's slide to wait for, as all the columns start in this same
        // loop.
        for (int x = 0; x < Width; x++) slide = AddToBottomOfColumn(x, row[x]);
        if (IsPracticeGameOver()) CuratorEyeManager.Main.AddEmotion(CuratorEyeManager.Emotion.Nervous, duration: 4, priority: 4);
        yield return slide;
        Unclip();
    }

    private Routine? AddToBottomOfColumn(int columnX, int crateLayers)
    {
        GridSpace[] column = [.. Column(columnX)];
        if (column.Length == 0) return null;

        // The top piece has no space to move to, so it leaves the grid first.
        column[^1].ReleaseHeldObject()
            ?.DisplayAttributionAndReturnToPool(GetLocalGridPosition(columnX, Height), moveTowardsAttribution: true);
        // Runs from the top down, so each space has been emptied before the piece below moves in.
        for (int i = column.Length - 1; i > 0; i--)
        {
            if (column[i - 1].ReleaseHeldObject() is not { } piece) continue;
            column[i].SetHeldObject(piece, moveImmediate: false);
            piece.SlideHome();
        }

        var bottom = column[0];
        if (crateLayers > 0) bottom.Place(GridObjectPool.GetCrate()).SetLayerCount(crateLayers);
        else bottom.Place(GridObjectPool.GetGem()).SetGemId(DrawUnmatchedKind(bottom.Position));
        // Starts the piece one cell lower, so that it slides in with the others.
        bottom.HeldObject!.SetPosition(Int2.Down, immediate: true);
        return bottom.HeldObject.SlideHome();
    }

    /// <summary>A kind unlike the gems to the left and above, so that a new row makes no match; any kind if none is.</summary>
    private int DrawUnmatchedKind(Int2 position)
    {
        // Columns fill from left to right, and the column above has already shifted, so both
        // neighbours are final. With kinds 2 to the left and 4 above out of 5, the draw is among
        // 0, 1 and 3.
        int[] allowed = [.. Enumerable.Range(0, GemVariety)
            .Where(kind => (GemAt(position + Int2.Left, kind) ?? GemAt(position + Int2.Up, kind)) is null)];
        return allowed.Length > 0 ? Rng.Game.Pick(allowed) : Rng.Game.Range(0, GemVariety);
    }

    private IEnumerator<Wait> PracticeGameOver()
    {
        Scene.Get<GameLoseManager>().SetPracticeGameOver();
        Scene.Get<PracticeModeManager>().SetPracticeGameOver();
        ScoreManager.ShowGameOver();
        Hints.Clear();
        foreach (var crate in TopCrates) crate.AlertGameOver();

        // Two tremors of 2 seconds each hold the panel back for 4 seconds.
        for (int tremor = 0; tremor < GameOverTremors; tremor++)
        {
            foreach (var space in GridSpaces) space.HeldObject?.DisplayError(Int2.Up, inBounds: false);
            yield return Wait.Seconds(TremorInterval);
        }
        Scene.Get<MenuManager>().DisplayPracticeGameOverAd();
        Scene.Get<ArcadeGameOverPanel>().Show();
    }
}
