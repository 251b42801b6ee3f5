using Vantoria.Game;

namespace Vantoria.Harness;

public sealed partial class TestGame
{
    /// <summary>The game's buttons that a click would work just now.</summary>
    public static IEnumerable<GameButton> LiveButtons => Scene.Root.Descendants<GameButton>().Where(button =>
        button.IsActiveAndEnabled && button.CanPress() && button.Node.WorldScale.X > 0.1f
            && Screen.SafeArea.Contains(ScreenPointOf(button.Node)));

    /// <summary>The working button whose node has this name or whose face has this text.</summary>
    public static GameButton? FindButton(string name) => LiveButtons.FirstOrDefault(button => IsCalled(button, name));

    /// <summary>Waits until the button works and stands still, clicks it, and lets the screen settle.</summary>
    public void Press(string name, float settle = 0.6f)
    {
        (Vector2, Vector2)? before = null;
        RunUntil(() =>
        {
            var previous = before;
            before = FindButton(name)?.Node is { } node ? (node.Position, node.WorldScale) : null;
            return before is not null && before == previous;
        }, limit: 15, $"a button \"{name}\" can be pressed");
        Click(FindButton(name)!.Node);
        Run(settle);
    }

    private static bool IsCalled(Component button, string name) =>
        button.Node.Name == name || button.Node.Descendants<TextRenderer>().Any(label => label.Text == name);
}
