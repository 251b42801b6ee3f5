/*
 * Keeps the saved arcade flag and passes it to the ModeView components under the scene root, at
 * creation and on each switch. ToggleMode flips the flag, then either starts an arcade level
 * through PuzzleManager or clears the arcade's game over and has MenuManager load a level. For the
 * arcade's rows, GetRandomRow turns the count of rows raised into a difficulty by a weighted draw,
 * then picks from that difficulty's list in ArcadeRows. DropDifficulty, set in OnCreate, decides
 * which track weights the draw.
 */
using HUX.Helpers;
using HUX.Saving;

namespace Vantoria.Game;

/// <summary>Switches between the levels and the arcade, which the code calls practice, and chooses the arcade's rows.</summary>
public sealed class PracticeModeManager : Component
{
    private const int GameOverFlashes = 7;

    /// <summary>From each count of rows raised on, a draw below the first bound is Easy, below the second Medium, else Hard.</summary>
    private static readonly (int FromRow, float EasyBelow, float MediumBelow)[]
        EasyTrack = [(1, Always, Always), (40, 0.7f, Always), (80, 0.5f, 0.9f), (120, 0.2f, 0.8f), (160, 0, 0.4f)],
        MediumTrack = [(1, Always, Always), (10, 0.6f, Always), (20, 0.4f, 0.9f), (35, 0.2f, 0.8f), (60, 0, 0.4f)],
        HardTrack = [(1, 0.6f, Always), (10, 0.4f, 0.9f), (25, 0.2f, 0.8f), (50, 0, 0.4f)];

    public static PersistentBool IsEnabled => field ??= new PersistentBool("PracticeModeEnabled", false);

    public required Node ChangeModeButton { get; init; }

    public required SpriteFader GameOverSpriteFader { get; init; }

    public Difficulty DropDifficulty { get; private set; }

    /// <summary>
    /// Infinity exceeds any draw, so the bound always holds. As a property it is computed on read,
    /// so the track initialisers above can use it.
    /// </summary>
    private static float Always => float.PositiveInfinity;

    private ArcadeRows Rows => field ??= ArcadeRows.Load();

    public void SetEnabled(bool isEnabled)
    {
        IsEnabled.Value = isEnabled;
        foreach (var view in Scene.Root.Descendants<ModeView>()) view.Show(isEnabled);
    }

    /// <summary>Does nothing while a level's end panel is pending, since that may hold a reward.</summary>
    public void ToggleMode()
    {
        if (MenuManager.EndPanelPending) return;
        SetEnabled(!IsEnabled.Value);
        HUXAnalytics.Shared.SendEventOnce("cModeChangeFst");
        HUXAnalytics.Shared.SendEvent("cModeChange");
        Scene.Get<MenuManager>().CloseMenu();

        // The flag has already flipped, so this branch enters the arcade and the other leaves it.
        if (IsEnabled.Value)
        {
            Scene.Get<PuzzleManager>().StartPracticeLevel();
            Scene.Get<LevelScreen>().Hide();
            Scene.Get<ObjectiveManager>().Clear();
            HUXAnalytics.Shared.SendEventOnce("cModeArcadeFst");
        }
        else
        {
            Scene.Get<GridManager>().HidePracticeGameOver();
            Scene.Get<GameLoseManager>().UndoGameOverScreen();
            Scene.Get<MenuManager>().LoadNewLevel();
            HUXAnalytics.Shared.SendEventOnce("cModeCollectFst");
        }
    }

    /// <summary>The next row: for each column the layers of a crate, or 0 for a gem.</summary>
    public int[] GetRandomRow(int rowsDropped)
    {
        // The tracks start at row 1; for 0, FindLast would return a default stage with both bounds
        // 0, which makes the draw Hard.
        if (rowsDropped == 0) return Rows.FirstRow;
        var track = DropDifficulty switch { Difficulty.Easy => EasyTrack, Difficulty.Medium => MediumTrack, _ => HardTrack };
        // Stages must stay in ascending order, as the last one reached wins. On MediumTrack, 25
        // rows select (20, 0.4, 0.9): a draw of 0.3 is Easy, 0.7 Medium and 0.95 Hard.
        var (_, easyBelow, mediumBelow) = Array.FindLast(track, stage => stage.FromRow <= rowsDropped);
        float draw = Rng.Game.Value();
        return GetRandomRow(draw < easyBelow ? Difficulty.Easy : draw < mediumBelow ? Difficulty.Medium : Difficulty.Hard).CrateLayers;
    }

    public PracticeModeRow GetRandomRow(Difficulty difficulty) => Rng.Game.Pick(GetRowsForDifficulty(difficulty));

    public PracticeModeRow[] GetRowsForDifficulty(Difficulty difficulty) => Array.ConvertAll(difficulty switch
    {
        Difficulty.Easy => Rows.EasyRows,
        Difficulty.Medium => Rows.MediumRows,
        Difficulty.Hard => Rows.HardRows,
        _ => throw new ArgumentOutOfRangeException(nameof(difficulty), difficulty, null),
    }, layers => new PracticeModeRow(layers));

    public void SetPracticeGameOver() => FlashGameOver(GameOverFlashes);

    public void FlashGameOver(int times) => GameOverSpriteFader.FadeFull(loop: times);

    protected override void OnCreate()
    {
        ChangeModeButton.Active = TestTag.Has("gm01");
        // Stores the same value again, but the call is needed to put the views in the saved mode
        // at launch.
        SetEnabled(IsEnabled.Value);
        // With both tags present am01 wins; with neither the track is Medium.
        DropDifficulty = TestTag.Has("am01") ? Difficulty.Easy : TestTag.Has("am02") ? Difficulty.Hard : Difficulty.Medium;
    }
}
