using HUX.Helpers;
using HUX.Popups;

namespace Vantoria.Game;

/// <summary>The service root with the game's bridge. It is created before the rest of the game, which reads what it loads.</summary>
public static class ServicesScene
{
    public static Node Build(IReadOnlyList<string> testCodes) => new("Services",
        new HUXLifecycle(),
        new Node("Bridge", new HUXUniques { TestCodes = testCodes, MRecId = "medium-rectangle" }),
        new Node("Native messages", new HUXNativeBridge()),
        new Node("Prompts", new NativeHelpers()));

    public static Node Popups() => new PopupManager().Build().Sorted(Layers.ServicePopup);
}
