using DV.UIKit;
using HUX.EngineHelpers.Sound;
using Vantoria.Game;
using Vantoria.LocalServices;

namespace Vantoria;

/// <summary>The one place where the layers are put together. Both hosts run this very scene.</summary>
public static class Composition
{
    public static void Build(Node root, LaunchOptions options)
    {
        Settings.Check();
        if (options.Editor)
        {
            // Without the services and the game's managers there is nothing that could change the player's progress.
            root.With(Sound(), EditorScene.Build());
            return;
        }

        root.Add(LocalServicesScene.Build(Layers.Banner, Layers.ServiceForm, Layers.FullScreenAd));
        root.With(ServicesScene.Build(options.TestCodes), ServicesScene.Popups());
        root.Add(Sound());
        root.With(UIKitScene.Build(Layers.KitPopup), GameScene.Build());
    }

    private static Node Sound() => new("Sound", new SoundManager { ButtonSound = SoundGroup.Load("button") });
}
