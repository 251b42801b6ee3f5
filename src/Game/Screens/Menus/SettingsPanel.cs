namespace Vantoria.Game;

/// <summary>What the menu manager needs of the settings panel.</summary>
/// <param name="WaysOut">The buttons that abandon the level: the restart and the change of mode.</param>
/// <param name="CardArea">What the card covers without those buttons, and with them.</param>
public sealed record SettingsPanel(
    Mover Mover, Node WaysOut, TextRenderer RestartLevelTextbox, Node ChangeModeButton,
    SpriteRenderer Card, (Rect Short, Rect Full) CardArea)
{
    public void ShowWaysOut(bool shown)
    {
        WaysOut.Active = shown;
        var area = shown ? CardArea.Full : CardArea.Short;
        (Card.Size, Card.Node.LocalPosition) = (area.Size, area.Center);
    }
}
