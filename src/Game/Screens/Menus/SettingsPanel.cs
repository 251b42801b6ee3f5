namespace Vantoria.Game;

/// <summary>What the menu manager needs of the settings panel.</summary>
/// <param name="WaysOut">The buttons that abandon the level: the restart and the change of mode.</param>
/// <param name="ChangeModeButton">Shown only to some installs, under the restart.</param>
/// <param name="CardArea">What the card covers without the ways out, with the restart alone, and with the mode button too.</param>
public sealed record SettingsPanel(
    Mover Mover, Node WaysOut, TextRenderer RestartLevelTextbox, Node ChangeModeButton,
    SpriteRenderer Card, (Rect Short, Rect Full, Rect WithMode) CardArea)
{
    public void ShowWaysOut(bool shown)
    {
        WaysOut.Active = shown;
        Fit();
    }

    /// <summary>Sizes the card to the buttons on it, which change with the level's end and with developer mode.</summary>
    public void Fit()
    {
        var area = !WaysOut.Active ? CardArea.Short : ChangeModeButton.Active ? CardArea.WithMode : CardArea.Full;
        (Card.Size, Card.Node.LocalPosition) = (area.Size, area.Center);
    }
}
