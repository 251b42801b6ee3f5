namespace Vantoria.Game;

/// <summary>Shows the moves that are left, and worries the curator as they run out.</summary>
public sealed class MovesLeftDisplayer : Component
{
    public required TextRenderer Textbox { get; init; }

    public required Puffer Puffer { get; init; }

    public void OnChange(int count)
    {
        Textbox.Text = count.ToString();
        Puffer.PuffFull();
    }

    protected override void OnCreate() => Scene.Get<PuzzleManager>().OnMovesLeftChanged += OnChange;
}
