using HUX.Helpers;

namespace Vantoria.Game;

public sealed partial class PuzzleManager
{
    public static string? NewGameAdID => Specials.Get(HUXUniques.NewGameUnit);

    /// <summary>Skipped once after the interstitial of a won game, except for installs that always get it.</summary>
    public void TryShowNGAd()
    {
        if (AdTokenManager.AdFree) return;
        bool forced = Attribution.IsFromOfferWall || TestTag.Has("ad01");
        if (forced || !MenuManager.JustSawGameOverAd) HUXAdHelper.Shared.ShowFull(NewGameAdID);
        MenuManager.JustSawGameOverAd = false;
    }
}
