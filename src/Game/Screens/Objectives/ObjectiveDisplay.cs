using DV.UIKit;
using HUX.EngineHelpers.Sound;

namespace Vantoria.Game;

/// <summary>The slot of one kind of objective: its icon, and its count until a check mark takes over.</summary>
public sealed class ObjectiveDisplay : Component
{
    /// <summary>The distance between neighbouring slots.</summary>
    public const float Spacing = 0.55f;

    private readonly SoundGroup _doneSound = SoundGroup.Load("goal-done");

    public required ObjectiveDisplayData Settings { get; init; }

    public required SpriteRenderer Sr { get; init; }

    /// <summary>The layers of a gem's icon, shown in place of <see cref="Sr"/>.</summary>
    public required (SpriteRenderer Outline, SpriteRenderer Fill, SpriteRenderer Accent) GemLayers { get; init; }

    public required Puffer CheckBox { get; init; }

    public required CounterText CounterText { get; init; }

    public required Mover Mover { get; init; }

    public required Puffer RevealPuffer { get; init; }

    public required GameButton Button { get; init; }

    /// <summary>Lays the slot out, told whether it has the row to itself.</summary>
    public required Action<bool> Arrange { get; init; }

    public ObjectiveType DisplayType => Settings.Type;

    public bool Visible { get; private set; }

    public bool IsChecked { get; private set; }

    /// <param name="overrideZeroCount">Shows 0 rather than the check mark, because more is still to come.</param>
    public void SetObjective(int count, bool immediate, bool overrideZeroCount)
    {
        CounterText.SetCount(count, immediate);
        SetChecked(count <= 0 && !overrideZeroCount, silent: immediate);

        bool isGem = DisplayType == ObjectiveType.Gems;
        Sr.Enabled = !isGem;
        GemLayers.Outline.Enabled = GemLayers.Fill.Enabled = GemLayers.Accent.Enabled = isGem;
        if (isGem) TileLookup.ShowFace(GO_Gem.ObjectiveKind, GemLayers.Outline, GemLayers.Fill, GemLayers.Accent);
    }

    public void SetPosition(int index, int total)
    {
        Arrange(total == 1);
        if (total is >= 1 and <= ObjectiveManager.MaxObjectives)
            Mover.SetPosition(new Vector2(Spacing * (index - (total - 1) / 2f), 0), adjustSizing: true);
    }

    public void SetVisible(bool visible)
    {
        if (visible == Visible) return;
        Visible = Button.IsActive = visible;
        RevealPuffer.PuffInOrOut(visible);
    }

    public void SetCount(int count, float delay) => CounterText.SetCount(count, delay: delay);

    public void PressButton() => UIKitManager.DisplayPopup(new UIKitPopup(
        new UIE_Title { Text = Settings.Title, Alignment = UITextAlignment.Center, AnimateIn = true },
        new UIE_Description
        {
            Text = Settings.CollectionDescription.Replace("@", CounterText.CurrentCount.ToString()),
            Alignment = UITextAlignment.Center,
            AnimateIn = true,
        }));

    private void SetChecked(bool isChecked, bool silent)
    {
        if (isChecked == IsChecked) return;
        IsChecked = isChecked;
        CounterText.Textbox.Enabled = !isChecked;
        CheckBox.PuffInOrOut(isChecked);
        if (isChecked && !silent) _doneSound.PlayNext();
    }

    /// <param name="CollectionDescription">"@" stands for the count that is left.</param>
    public readonly record struct ObjectiveDisplayData(ObjectiveType Type, Sprite? Icon, string Title, string CollectionDescription);
}
