/*
 * Drives the level editor through its mouse, keys and buttons, then reads the outcome from its
 * tiles, its status line and the files it writes. Each test gets its own game from Open and
 * disposes of it at the end, since the running game is reached through statics such as Scene.
 * Painting comes before options, buttons and Save, because the status and the saved file follow
 * from what is on the board by then. Describe flattens objectives into one string, so kind, count
 * and order are compared together.
 */
namespace Vantoria.Game.Tests;

public sealed class EditorTests
{
    /// <summary>
    /// Columns run from 0 to 8 and rows from 0 to 10, so Vertical sends row 2 to 10 - 2 = 8 and
    /// Horizontal sends column 1 to 8 - 1 = 7. Radial changes both at once, and Dual paints all
    /// four cells.
    /// </summary>
    [Theory]
    [InlineData("None", "(1, 2)")]
    [InlineData("Vertical", "(1, 2) (1, 8)")]
    [InlineData("Horizontal", "(1, 2) (7, 2)")]
    [InlineData("Radial", "(1, 2) (7, 8)")]
    [InlineData("Dual", "(1, 2) (1, 8) (7, 2) (7, 8)")]
    public void A_press_paints_its_mirror_images(string symmetry, string cells)
    {
        using var game = Open();
        game.Pick(symmetry);
        game.Paint("", (1, 2));
        // A newly opened board has no active cell, so whatever is active here came from the one
        // press. ByColumns sets the order, which is why (1, 8) comes before (7, 2).
        Assert.Equal(cells, string.Join(' ', GridExtensions.ByColumns.Where(cell => game.Editor.TileAt(cell).IsActive)));
    }

    /// <summary>
    /// A later click works on what earlier ones left. In "R3 Q E2" the three gravel, two ice and
    /// two-layer crate all stay, whereas in "E3 S" the mega crate replaces the crate and counts as
    /// 8. X beats a key held with it, and T without a digit goes back to a plain o.
    /// </summary>
    [Fact]
    public void The_held_keys_say_what_a_stroke_leaves_on_a_cell()
    {
        // Each word is one click with those keys held; ">" is the right button.
        (string Strokes, string Cell, string Counted)[] cases =
        [
            ("E", "1", "Crate 1"), ("A E3", "3", "Crate 3"), ("E32", "2", "Crate 2"), ("E3 S", "M", "Crate 8"), ("S W", "G", ""),
            ("W A", "V", "Vase 2"), ("R3 Q E2", "2___^^", "Ice 2, Gravel 3, Crate 2"), ("RQ", "o_", "Gravel 1"),
            ("T0", "r", ""), ("T13", "y", ""), ("T2 T", "o", ""), ("R2 Q T1 >", "o", ""), ("R2 A EX", ".", ""),
        ];
        using var game = Open();
        foreach (var (strokes, cell, counted) in cases)
        {
            // All cases share one game, so the cell is emptied first to keep one case's layers out
            // of the next.
            game.Paint("X", (4, 4));
            foreach (string keys in strokes.Split(' '))
            {
                // The right button must not act where the left one last was.
                game.Paint("X", (0, 0));
                game.Paint(keys.Trim('>'), (4, 4), button: keys == ">" ? MouseButton.Right : MouseButton.Left);
            }
            string painted = CellNotation.Format(game.Editor.TileAt((4, 4)).GetData());
            // The strokes stand on both sides so that a failure names its case.
            Assert.Equal((strokes, cell, counted), (strokes, painted, Describe(game.Editor.ForcedObjectives)));
        }
    }

    /// <summary>
    /// R81 puts a cell above the crate at (8, 0); without it the hole at (8, 1) would be the reason
    /// given, not the board's edge. A00 Q10 with gems makes four kinds, since a vase brings gravel
    /// too.
    /// </summary>
    [Theory]
    [InlineData("X00", "Gems +1", "There must be at least 9 available spots in the puzzle!")]
    [InlineData("W00", "", "There are gumball machines on the board, but no Gumballs among the Added objectives!")]
    [InlineData("", "Gumballs +1", "There are Gumballs among the Added objectives, but no gumball machines on the board!")]
    [InlineData("A00 Q10", "Gems +1", "There are too many objectives!")]
    [InlineData("", "Gems -1", "There are no objectives!")]
    [InlineData("R81 S80", "", "cell (8, 0): the mega crate hangs off the board")]
    [InlineData("S22", "", "cell (2, 2): the mega crate covers the hole at (2, 3)")]
    [InlineData("S00 E11", "", "cell (0, 0): the mega crate covers the piece at (1, 1)")]
    public void An_invalid_level_shows_its_reason_and_is_not_saved(string strokes, string button, string reason)
    {
        using var game = Open();
        // The two corners span a 3 by 3 block, just the nine spots a level needs, so X00 leaves
        // one too few.
        game.Paint("", (0, 0), (2, 2));

        // Each word is a key, then the cell's column and row.
        foreach (string stroke in strokes.Split(' ', StringSplitOptions.RemoveEmptyEntries))
            game.Paint(stroke[..1], (stroke[1] - '0', stroke[2] - '0'));
        if (button != "") game.Press(button);
        Assert.StartsWith(reason, game.EditorStatus);

        // The reason shows before Save is pressed; Save must repeat it and write nothing.
        game.Press("Save");
        Assert.StartsWith($"Not saved. {reason}", game.EditorStatus);
        Assert.Empty(Directory.GetFileSystemEntries(game.DataDirectory));
    }

    [Fact]
    public void A_saved_level_is_played_by_the_game_as_it_is_and_the_players_data_is_untouched()
    {
        string text;
        using (var game = Open())
        {
            // With a new store in place before the relaunch, the check on its values below
            // concerns this editor session alone.
            game.Preferences = new PreferenceStore();
            game.Relaunch();
            game.Paint("", (0, 0), (4, 3));
            game.Paint("S", (0, 0));
            game.Paint("E2", (4, 0));
            game.Paint("W", (3, 0));
            game.Paint("Q", (4, 3));
            foreach (string option in new[] { "Super Hard", "3", "Osk" }) game.Pick(option);
            // The editor starts at 20 moves, so +10 and -1 give the 29 read back below.
            foreach (string button in new[] { "Moves +10", "Moves -1", "Gumballs +10", "Save" }) game.Press(button);

            string path = Assert.Single(Directory.GetFiles(PuzzleSOCreator.Folder));
            Assert.Matches(@"^SuperHard_03-10-2026_12-00-\d\d\.level$", Path.GetFileName(path));
            Assert.Contains(path, game.EditorStatus);
            text = File.ReadAllText(path);
            // Quitting comes before the check so that anything written on the way out would be
            // caught.
            game.Quit();
            Assert.Empty(game.Preferences.Values);
        }

        var level = LevelFile.Parse("saved.level", text);
        Assert.Null(LevelCheck.FindProblem(level));
        Assert.StartsWith("author: Osk\n", text);
        Assert.Equal((Difficulty.SuperHard, 29, 3, "Machine 10"),
            (level.Difficulty, level.Moves, level.GemVariety, Describe(level.Objectives)));

        using var play = TestGame.Start();
        Scene.Get<PuzzleManager>().Levels = [new LevelTrack([new PuzzleDataObject("saved", () => level)])];
        Scene.Get<MenuManager>().LoadNewLevel();
        // One S stroke at (0, 0) also covers (1, 1), and (5, 0) lies just outside the painted
        // block of 5 by 4.
        Assert.Equal("M m G 2 .", string.Join(' ', new Int2[] { (0, 0), (1, 1), (3, 0), (4, 0), (5, 0) }.Select(play.At)));
        Assert.Equal(2, play.Objectives.CountOf(ObjectiveType.Ice));
    }

    [Fact]
    public void A_failed_save_says_so_and_keeps_the_painting_and_no_save_overwrites_another()
    {
        using var game = Open();
        // Nine gravel cells are a valid level, so only the blocked folder can make the save fail.
        game.Paint("R", (0, 0), (2, 2));
        File.WriteAllText(PuzzleSOCreator.Folder, "a file where the folder should be");
        game.Press("Save");
        Assert.StartsWith("Not saved. The file could not be written", game.EditorStatus);

        File.Delete(PuzzleSOCreator.Folder);
        // Nothing is repainted after the failure, so this save succeeds only if the painting was
        // kept.
        string first = game.Editor.SaveCurrentState()!;
        game.Editor.MoveCount = 7;
        string second = game.Editor.SaveCurrentState()!;
        Assert.Equal([20, 7], new[] { first, second }.Select(path => LevelFile.Parse(path, File.ReadAllText(path)).Moves));
        Assert.Equal(2, Directory.GetFiles(PuzzleSOCreator.Folder).Length);
    }

    [Theory]
    [InlineData(1400, 768)]
    [InlineData(2400, 500)]
    [InlineData(800, 800)]
    [InlineData(300, 1000)]
    public void Every_window_shows_all_controls_and_a_slider_dragged_over_the_board_paints_nothing(int width, int height)
    {
        using var game = Open();
        game.WindowSize = new Vector2(width, height);
        game.Step();
        Assert.All(Scene.Root.Descendants<TextRenderer>(),
            label => Assert.True(Screen.SafeArea.Contains(TestGame.ScreenPointOf(label.Node))));

        // Each drag starts on a slider and ends over the board's middle cell, where a stroke would
        // leave a mark.
        foreach (var slider in Scene.Root.Descendants<SelectionSlider>())
            game.Drag(TestGame.ScreenPointOf(slider.Node), game.EditorPoint((4, 5)));
        Assert.DoesNotContain(game.Editor.CreateGridData(), cell => cell.IsPartOfPuzzle);
    }

    private static TestGame Open() => TestGame.Start(game => game.PrepareForEditor());

    private static string Describe(IEnumerable<Objective> objectives) =>
        string.Join(", ", objectives.Select(objective => $"{objective.Type} {objective.Count}"));
}
