/*
 * Subscribes to the puzzle manager's move count when created; each change rewrites the text and,
 * near the end, drives the curator's mood.
 */
namespace Vantoria.Game;

/// <summary>Shows the moves that are left, and worries the curator as they run out.</summary>
public sealed class MovesLeftDisplayer : Component
{
    private const int FirstWarning = 10, LastMoves = 5;
    private const float GlanceSeconds = 1.2f, PanicSeconds = 6;

    public required TextRenderer Textbox { get; init; }

    public required Puffer Puffer { get; init; }

    public void OnChange(int count)
    {
        Textbox.Text = count.ToString();
        Puffer.PuffFull();
        if (count == FirstWarning) Worry(GlanceSeconds);
        // A count of exactly 10 gives one glance, in practice mode too. From 5 down, each change
        // outside practice mode starts the longer worry and the shaking.
        if (count > LastMoves || PracticeModeManager.IsEnabled.Value) return;
        Worry(PanicSeconds);
        CuratorShaking.Shake(PanicSeconds);
    }

    protected override void OnCreate() => Scene.Get<PuzzleManager>().OnMovesLeftChanged += OnChange;

    private static void Worry(float seconds) =>
        CuratorEyeManager.Main.AddEmotion(CuratorEyeManager.Emotion.Nervous, seconds, priority: 4);
}
