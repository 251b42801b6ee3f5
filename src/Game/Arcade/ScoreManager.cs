/*
 * Score changes pass through SetScore, which raises the all-time best, refreshes both counters and
 * folds the score into the week's record. The static members reach the component through the
 * scene, so it must be there before they are used, except for Score and HighScore.
 */
using HUX.Saving;

namespace Vantoria.Game;

/// <summary>The arcade's score, and the best scores of all time, of the week and of the day.</summary>
public sealed class ScoreManager : Component
{
    /// <summary>For a gem, and for a layer of a crate.</summary>
    public const int PointsPerBreak = 10;

    private const string ScoresKey = "QVAllScores";

    private ScoreSaveData _currentSaveData = new(new SimplifiedDateTime(Clock.Now), new int[ScoreSaveData.Days]);

    public static int Score { get; private set; }

    public static PersistentInt HighScore => field ??= new PersistentInt("HighScore", 0);

    public static int WeeklyHighScore => Main._currentSaveData.Past7DayScores.Max();

    public static int DailyHighScore => Main._currentSaveData.Past7DayScores[0];

    public required CounterText ScoreCounter { get; init; }

    public required CounterText HighScoreCounter { get; init; }

    public required ArcadeGameOverPanel GameOverPanel { get; init; }

    private static ScoreManager Main => Scene.Get<ScoreManager>();

    public static void AddScore(int score) => Main.SetScore(Score + score);

    public static void ResetScore() => Main.SetScore(0);

    public static void ShowGameOver() => Main.GameOverPanel.SetScores(Score, HighScore.Value, WeeklyHighScore, DailyHighScore);

    protected override void OnCreate()
    {
        // Loading comes first, so that the reset can move an old record on to today: one from
        // three days ago starting with 50 then starts 0, 0, 0, 50.
        Store(HUXSave.LoadRecord(ScoresKey, _currentSaveData, ArcadeJson.Default.ScoreSaveData, data => data.IsValid()));
        ResetScore();
    }

    private void SetScore(int score)
    {
        Score = score;
        if (score > HighScore.Value) HighScore.Value = score;
        UpdateCounter();
    }

    private void UpdateCounter()
    {
        ScoreCounter.SetCount(Score);
        HighScoreCounter.SetCount(HighScore.Value);
        UpdateScoreData();
    }

    private void UpdateScoreData()
    {
        // With returns the same instance when nothing changes, which skips the save. A new score
        // array makes the records unequal, since arrays compare by reference.
        if (_currentSaveData.With(Score, Clock.Now) is var updated && updated != _currentSaveData) Store(updated);
    }

    private void Store(ScoreSaveData data) =>
        HUXSave.SaveJsonObject(ScoresKey, _currentSaveData = data, ArcadeJson.Default.ScoreSaveData);
}
