/*
 * Walks through the kit's popups in one install, so each part builds on the state that the last
 * one left. It goes through the languages, then the developer rows and the dark mode, then
 * relaunches with a preference set, and at last changes the promotions.
 */
using DV.UIKit;
using HUX.HUXLocalization;

namespace Vantoria.Playtest;

/// <summary>The kit's popups in both modes, and its settings in every language.</summary>
internal sealed class KitTour : Tour
{
    protected override void Play()
    {
        var game = Start(game => game.WriteSettings("""{ "crossPromo": { "store": "https://vantoria.example" } }"""));
        game.Press("Play");
        game.Press("Settings");
        game.Press("More");
        foreach (var language in Enum.GetValues<HUXLanguage>())
        {
            // The picture comes before the press, so it shows the language chosen by the pass
            // before, and the first shows the one the game started in.
            Snap($"kit-settings-{LocalizationManager.CurrentLanguage.Tag}");
            game.PressKitRow(LocalizationReader.GetLocalizationText("NATIVELANGUAGE", language));
        }

        game.PressKitRow("Sound", times: 4);
        game.PressKitRow("Haptics", times: 4);
        Snap("kit-developer");
        game.PressKitRow("Dark mode");
        game.PressKitRow("Checkbox");
        game.PressKitRow("Type a note");
        game.Type("The quick brown fox jumps over the lazy dog and on");
        Snap("kit-developer-dark");
        game.PressKitRow("Settings");
        Snap("kit-settings-dark");
        game.PressKitRow("Done");

        // Written before the relaunch, so that the next launch starts with it.
        game.Preferences.SetInt("isDevModeEnabled", 1);
        game.Relaunch();
        game.Press("Play");
        game.Tap(Key.Space);
        game.Run(1);
        Snap("kit-debug");

        var promotions = Scene.Get<OtherGamesManager>();
        // The copied catalogue recommends just this game, and must be in place before the settings
        // open.
        promotions.Catalogue = promotions.Catalogue with { RecdGames = [promotions.Catalogue.ThisGame] };
        game.PressKitRow("Settings");
        Snap("kit-promotion");
    }
}
