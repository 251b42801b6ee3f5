/*
 * Fills in the four scores of a finished run and opens or closes the panel, running the backdrop's
 * fade and the puff together.
 */
namespace Vantoria.Game;

/// <summary>The panel that ends an arcade run with its scores.</summary>
public sealed class ArcadeGameOverPanel : Component
{
    public required Puffer Puffer { get; init; }

    public required SpriteFader Background { get; init; }

    public required GameButton NewGameButton { get; init; }

    public required TextRenderer ScoreText { get; init; }

    public required TextRenderer HighScoreText { get; init; }

    public required TextRenderer WeeklyScoreText { get; init; }

    public required TextRenderer DailyScoreText { get; init; }

    /// <summary>
    /// Only writes the texts; Show does not refresh them, so they keep the last values given.
    /// </summary>
    public void SetScores(int score, int highScore, int weekly, int daily)
    {
        (ScoreText.Text, HighScoreText.Text) = ($"{score}", $"{highScore}");
        (WeeklyScoreText.Text, DailyScoreText.Text) = ($"{weekly}", $"{daily}");
    }

    public void Show()
    {
        Background.FadeIn();
        Puffer.PuffIn();
        NewGameButton.IsActive = true;
    }

    public void Hide()
    {
        Background.FadeOut();
        Puffer.PuffOut();
        // Takes effect at once, without waiting for the fade or the puff to end.
        NewGameButton.IsActive = false;
    }
}
