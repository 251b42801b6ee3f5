using DV.UIKit;

namespace Vantoria.Game;

/// <summary>The card that names the level and its objectives before play begins.</summary>
public sealed class LevelScreen : Component
{
    /// <summary>The card is up, and the board ignores input.</summary>
    public static bool Viewing { get; private set; }

    public required TextRenderer LevelText { get; init; }

    public required Puffer RevealPuffer { get; init; }

    public required GameButton PlayButton { get; init; }

    public required UIKitFader Fader { get; init; }

    public required AdTokenManager AdTokenManager { get; init; }

    public void Reveal()
    {
        Viewing = PlayButton.IsActive = true;
        LevelText.Text = $"Level {LevelProgressionManager.LevelNumber}";
        RevealPuffer.PuffIn();
        Fader.FadeIn();
        AdTokenManager.InitializeStartOfLevel();
    }

    public void Hide()
    {
        Viewing = PlayButton.IsActive = false;
        RevealPuffer.PuffOut();
        Fader.FadeOut();
    }

    protected override void OnFirstFrame()
    {
        if (PracticeModeManager.IsEnabled.Value) Hide();
        else Reveal();
    }
}
