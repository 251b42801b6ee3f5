/*
 * Follows one game from the level card through a notice and a lost level, with pictures on the
 * way. DormantOffers then goes on from the lost level's end panel, so it must be called last, with
 * the settings closed again.
 */
using DV.UIKit;
using Vantoria.Game;

namespace Vantoria.Playtest;

/// <summary>The level card, the settings, a notice and the panel of a lost level, with the offers that are switched off.</summary>
internal sealed class MenusTour : Tour
{
    protected override void Play()
    {
        var game = Start();
        game.Run(1);
        Snap("level-card");
        game.Press("Tiles");
        Snap("goal-popup");
        UIKitManager.PressButtonToClose();
        game.Run(1);
        game.Press("Play");
        Snap("play");
        game.Press("Settings");
        Snap("settings");
        game.Press("Settings");
        App.Notices.Enqueue("Your saved game was damaged, so the last good copy of it has been restored.");
        game.Run(1);
        Snap("notice");
        // Gives the notice time to go before the level is lost.
        game.Run(6);
        // The two pictures that follow catch two stages of the same loss, 1 and 3 seconds after
        // it.
        game.LoseLevel();
        game.Run(1);
        Snap("out-of-moves");
        game.Run(2);
        Snap("game-over");
        game.Press("Settings");
        Snap("settings-after-level");
        game.Press("Settings");
        DormantOffers(game);
    }

    private void DormantOffers(TestGame game)
    {
        var menus = Scene.Get<MenuManager>();
        // Swaps the two forms of the continue offer by hand, since play does not bring up the
        // available one.
        menus.EndPanel.ContinueUnavailable.PuffOut();
        menus.EndPanel.ContinueAvailable.PuffIn();
        game.Run(1);
        Snap("offer-continue");

        game.SetProgress(level: 11);
        // Must be on before Retry is pressed, as the panel that opens next is the one to show the
        // tokens.
        AdTokenManager.SystemEnabled = true;
        game.Press("Retry", settle: 1.5f);
        Snap("offer-ad-tokens");
        game.Press("Get more", settle: 1);
        Snap("offer-ad-tokens-popup");
        UIKitManager.PressButtonToClose();
        game.Run(1);

        game.WinLevel();
        menus.Display2XButton(true);
        game.Run(5);
        Snap("offer-double");
    }
}
