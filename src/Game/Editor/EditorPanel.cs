/*
 * Shows the state of the PuzzleEditor as text and a coloured light. Refresh runs on the first
 * frame and again whenever the editor raises Painted, and rewrites the counts and the status.
 * PressSave puts the outcome of a save in the same status, where it stays until the next Refresh.
 */
using HUX.EngineHelpers.Sound;

namespace Vantoria.Game;

/// <summary>Keeps the side panel up with the level: the objectives' counts, why it is not valid, and how a save went.</summary>
public sealed class EditorPanel : Component
{
    private readonly SoundGroup _savedSFX = SoundGroup.Load("star-claim"), _refusedSFX = SoundGroup.Load("swipe-error");

    public required PuzzleEditor Editor { get; init; }

    public required IReadOnlyList<(ObjectiveType Type, TextRenderer Textbox)> Counts { get; init; }

    public required TextRenderer StatusText { get; init; }

    public required PaletteSetterSR StatusLight { get; init; }

    public required Puffer StatusPuffer { get; init; }

    public void Refresh()
    {
        foreach (var (type, textbox) in Counts)
        {
            // An objective that the level does not force has no entry and counts as 0.
            int count = Editor.ForcedObjectives.OfKind(type)?.Count ?? 0;
            textbox.Text = $"{count}";
            // The parent is dimmed so that what sits beside the number fades with it; each textbox
            // must have one.
            textbox.Node.Parent!.Opacity = count > 0 ? 1 : 0.4f;
        }

        if (Editor.ValidPuzzle()) Show("The level is ready to save.", PaletteColor.Green);
        else Show(Editor.FailureReason, PaletteColor.Orange);
    }

    public void PressSave()
    {
        string? path = Editor.SaveCurrentState();
        if (path is null) Show($"Not saved. {Editor.FailureReason}", PaletteColor.Red);
        else Show($"Saved to {path}\nCopy it into a folder of content/{LevelFile.Folder} to play it.", PaletteColor.Green);
        (path is null ? _refusedSFX : _savedSFX).PlayRandom();
        StatusPuffer.PuffFull();
    }

    protected override void OnFirstFrame()
    {
        Editor.Painted += Refresh;
        // Painted has not told the panel of anything yet, so the starting state is read here.
        Refresh();
    }

    private void Show(string status, PaletteColor light)
    {
        StatusText.Text = status;
        StatusLight.SetPaletteColor(light);
    }
}
