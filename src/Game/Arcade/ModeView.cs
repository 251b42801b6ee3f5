namespace Vantoria.Game;

/// <summary>A part of a screen that differs between the levels and the arcade.</summary>
/// <param name="show">Told whether the arcade is on, at launch and at every switch.</param>
public sealed class ModeView(Action<bool> show) : Component
{
    /// <summary>
    /// Shows one node in the levels and the other in the arcade. Each stays free to be switched on and off by others.
    /// </summary>
    public static Node Either(Node inLevels, Node inArcade)
    {
        Node levels = new("In levels", inLevels), arcade = new("In arcade", inArcade);
        return new Node("By mode", levels, arcade, new ModeView(isArcade => (levels.Active, arcade.Active) = (!isArcade, isArcade)));
    }

    public static ModeView Text(TextRenderer textbox, string inLevels, string inArcade) =>
        new(isArcade => textbox.Text = isArcade ? inArcade : inLevels);

    public void Show(bool isArcade) => show(isArcade);
}
