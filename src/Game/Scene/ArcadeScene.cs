/*
 * Builds the arcade's nodes and hands its managers the parts they drive. Build lays a flashing
 * band over the board's top row and gives the flash to PracticeModeManager, while the panel and
 * the top bar's counters go to ScoreManager. GameOverPanel collects its texts through out
 * parameters and passes them to one component. StartRun looks its managers up only when it is
 * called, so the button can be made before they exist.
 */
using static Vantoria.Game.Ui;

namespace Vantoria.Game;

/// <summary>The arcade's managers, its warning on the board and the panel that ends a run.</summary>
public static class ArcadeScene
{
    private const int WarningOrder = 905;

    public static Node Build(Node board, TopBar topBar, Node changeModeButton)
    {
        // Rows are one unit high around the board's centre, so with 9 of them the top one lies at
        // 4. The band is 0.2 larger than the row each way, which leaves a rim of 0.1.
        var topRow = board.Add(new Node("Top row warning").At(0, (GridExtensions.Height - 1) / 2f));
        var band = new SpriteRenderer(Shapes.RoundedRect(0.28f)) { Size = new(GridExtensions.Width + 0.2f, 1.2f) };
        topRow.With(band, PieceTemplates.WarningFlash(band, 0.4f).Keep(out var flash)).Sorted(WarningOrder);
        // Arguments are evaluated in order, so GameOverPanel must stay ahead of the ScoreManager
        // that takes its panel.
        return new Node("Arcade",
            GameOverPanel(out var panel),
            new PracticeModeManager { ChangeModeButton = changeModeButton, GameOverSpriteFader = flash },
            new ScoreManager { ScoreCounter = topBar.Score, HighScoreCounter = topBar.HighScore, GameOverPanel = panel });
    }

    /// <summary>A number on one of the top bar's cards that counts up to its value.</summary>
    public static Node Counter(out CounterText counter) =>
        Label("0", TextStyles.Number, out var textbox, 2.6f).With(counter = new CounterText { Textbox = textbox }).At(0, -0.18f);

    /// <summary>What every New Game button does.</summary>
    public static void StartRun()
    {
        if (MenuManager.InMenu) Scene.Get<MenuManager>().CloseMenu();
        Scene.Get<PuzzleManager>().StartPracticeLevel();
    }

    private static Node GameOverPanel(out ArcadeGameOverPanel panel)
    {
        // Made ahead of the tree because both the button's node and the panel component need this
        // same instance. It starts inactive.
        var newGame = new GameButton(StartRun) { OnlyInGameplay = true, IsActive = false };
        var node = new Node("Game over",
            Dimmer(out var shade),
            Card("Card", new(8.7f, 9.6f),
                Banner("GAME OVER", PaletteColor.Red, 5.8f, out _).At(0, 4.8f),
                Label("Score", TextStyles.Caption.Sized(0.48f)).At(0, 3.3f),
                Label("", TextStyles.Title.Sized(1.4f), out var score, 6.4f).At(0, 2.2f),
                new PaletteSetterText(score, PaletteColor.Yellow),
                Best("Hi-Score", "trophy", out var high).At(0, 0.55f),
                Best("This week", "chart", out var weekly).At(0, -0.7f),
                Best("Today", "heart", out var daily).At(0, -1.95f),
                Button("New Game", PaletteColor.Green, MainButtonSize, newGame).At(0, -3.6f)).Puffing(Puffs.Card, out var puffer));
        // Added last, once the tree above has filled all the out variables.
        panel = node.Add(new ArcadeGameOverPanel
        {
            Puffer = puffer,
            Background = shade,
            NewGameButton = newGame,
            ScoreText = score,
            HighScoreText = high,
            WeeklyScoreText = weekly,
            DailyScoreText = daily,
        });
        return node.Sorted(Layers.LevelCard);
    }

    private static Node Best(string text, string glyph, out TextRenderer value)
    {
        // The well reaches 3.4 to each side. The value is right-aligned at 3.05, so longer numbers
        // grow leftward and keep their gap to the edge.
        var row = Well(text, new(6.8f, 1.1f),
            Glyph(glyph, 0.62f).At(-2.8f, 0),
            Label(text, TextStyles.Body.Sized(0.46f), out var label).At(-2.2f, 0),
            Label("", TextStyles.Heading.Sized(0.58f), out value).At(3.05f, 0));
        (label.Alignment, value.Alignment) = (TextAlignment.Left, TextAlignment.Right);
        return row;
    }
}
