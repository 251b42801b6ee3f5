/*
 * Takes one game through a banner, a rewarded ad, an interstitial, a medium rectangle and the
 * mediation debugger, with a picture at each stop. The steps share that game, so the rewarded ad
 * and the interstitial are each closed before the next ad is shown.
 */
using HUX.Helpers;
using Vantoria.Game;

namespace Vantoria.Playtest;

/// <summary>Every kind of ad, and the screens with a banner under them.</summary>
internal sealed class AdsTour : Tour
{
    protected override void Play()
    {
        var game = Start(game => game.PrepareForAds());
        game.LetAdsLoad();
        game.Press("Play");
        Snap("ad-banner");
        game.Press("Settings");
        Snap("ad-banner-settings");
        game.Press("Settings");

        RewardedAd.Show(RewardedAd.UnitId("BALLOON"));
        game.Run(2);
        Snap("ad-rewarded");
        game.ClickAdButton("Next tip");
        game.Run(4);
        Snap("ad-rewarded-earned");
        game.CloseAd();

        Scene.Get<MenuManager>().DisplayPracticeGameOverAd();
        game.Run(1);
        Snap("ad-interstitial");
        game.CloseAd();

        HUXAdHelper.Shared.ShowMRecs(force: true);
        game.LetAdsLoad();
        Snap("ad-medium-rectangle");
        // The debugger comes last, as nothing here closes it again.
        Sdks.Mediation.ShowDebugger();
        game.Run(1);
        Snap("ad-debugger");
    }
}
