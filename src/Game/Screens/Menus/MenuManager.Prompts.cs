/*
 * Shows at most one prompt per call. LevelCompleteDelay skips its interstitial when TryShowPrompt
 * returns true.
 */
using HUX.Helpers;
using HUX.Saving;

namespace Vantoria.Game;

// Asking once for a rating and, some wins later, once for a share.
public sealed partial class MenuManager
{
    private const string RateSeenKey = "RZ_RateWidget", ShareSeenKey = "RZ_ShareWidget";
    private const int WinsBeforeRating = 3, WinsBeforeSharing = 6;

    public static bool RateWidgetSeen => HUXSave.LoadBool(RateSeenKey);

    public static bool ShareWidgetSeen => HUXSave.LoadBool(ShareSeenKey);

    private static bool TryShowPrompt()
    {
        if (Attribution.IsFromOfferWall) return false;
        int wins = HUXUniques.Shared.Data.LTGamesWon;
        // The rating is due from the 4th win and the share from the 7th. If both are due, the
        // rating goes first and the share waits for a later call.
        if (wins > WinsBeforeRating && !RateWidgetSeen)
        {
            // Saved before the request, so the prompt counts as seen however the player responds.
            HUXSave.SaveBool(RateSeenKey, true);
            NativeUtilities.Shared.RequestAppRateFromPersonAlt();
            return true;
        }
        if (wins <= WinsBeforeSharing || ShareWidgetSeen) return false;
        HUXSave.SaveBool(ShareSeenKey, true);
        NativeUtilities.Shared.RequestShareDialog();
        return true;
    }
}
