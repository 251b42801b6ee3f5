using DV.UIKit;

namespace Vantoria.Harness;

// The UI kit's popup, as the player reads and works it.
public sealed partial class TestGame
{
    /// <summary>From the top.</summary>
    public static IEnumerable<UIElementDisplay> KitRows => Scene.Get<UIKitPopupDisplay>().Holder.Descendants<UIElementDisplay>()
        .Where(row => row.Node.ActiveInHierarchy).OrderByDescending(row => row.Node.LocalPosition.Y);

    public static string[] KitTexts => [.. KitRows.SelectMany(TextsOf)];

    public static UIElementDisplay KitRow(string text) =>
        KitRows.FirstOrDefault(row => TextsOf(row).Contains(text))
        ?? throw new InvalidOperationException($"The popup has no row \"{text}\", only: {string.Join(" | ", KitTexts)}");

    public void ShowKitPopup(UIKitPopup popup)
    {
        UIKitManager.DisplayPopup(popup);
        Run(0.5f);
    }

    /// <summary>Clicks the row that shows this text, and lets the popup settle.</summary>
    public void PressKitRow(string text, int times = 1)
    {
        for (int i = 0; i < times; i++)
        {
            Click(KitRow(text).Body);
            Run(0.5f);
        }
    }

    private static IEnumerable<string> TextsOf(UIElementDisplay row) =>
        row.Node.Descendants<TextRenderer>().Where(label => label.Enabled && label.Text.Length > 0).Select(label => label.Text);
}
