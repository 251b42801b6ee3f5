using Vantoria.Game;
using Vantoria.Headless;

namespace Vantoria.Harness;

/// <summary>The whole game under the headless host, with the moves a player would make.</summary>
public sealed partial class TestGame : HeadlessHost
{
    public LaunchOptions Options { get; set; } = new();

    /// <summary>Lets the event introduce itself at the first launch. Without it the popup counts as seen, to keep it out of the way.</summary>
    public bool HasEventPopup { get; set; }

    /// <summary>A fresh install after its first frame.</summary>
    /// <param name="prepare">Sets up the store, the clock, the settings or the options before the launch.</param>
    public static TestGame Start(Action<TestGame>? prepare = null)
    {
        var game = new TestGame();
        prepare?.Invoke(game);
        game.SkipGreetings();
        game.Launch(root =>
        {
            Composition.Build(root, game.Options);
            game.SetUpAds();
        });
        return game;
    }

    /// <summary>Before the launch: marks the terms notice and the event's popup as seen, unless they are asked for.</summary>
    public void SkipGreetings()
    {
        if (!HasEventPopup) Preferences.SetInt(USStateCollectionDisplay.SeenPopupKey, 1);
        SetUpTerms();
    }
}
