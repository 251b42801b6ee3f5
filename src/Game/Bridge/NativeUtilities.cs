using DV.UIKit;
using HUX.Helpers;

namespace Vantoria.Game;

/// <summary>The game's rate and share prompts, as kit popups. The rate steps and their record are the rate service's own.</summary>
public sealed class NativeUtilities : Component
{
    private const string RateYes = "UIK_RateYes", RateNo = "UIK_RateNo", ShareYes = "UIK_ShareYes", ShareNo = "UIK_ShareNo";

    public static NativeUtilities Shared => field ??= HUXLifecycle.Shared.Node.Add(new NativeUtilities());

    private static HUXRateAndReview Rating => HUXRateAndReview.Shared;

    public void RequestAppRateFromPersonAlt() =>
        Rating.RequestAppRateFromPerson(() => Ask(HUXRateAndReview.PromptTitle, HUXRateAndReview.PromptDescription, RateYes, RateNo));

    public void RequestShareDialog() =>
        Ask("Help support us.", "Please share the app with a friend, it helps us out a lot.", ShareYes, ShareNo);

    public void ShowShareDialog() => Sdks.Device.Share(
        $"Vantoria by Pellam Games - {Links.Current.Share}?pid=hux_share&af_siteid={HUXAnalytics.Shared.Data.HuxId}", "Vantoria");

    protected override void OnCreate()
    {
        UIKitManager.RegisterFunction(RateYes, _ => Rating.RequestAppRateFromPersonYesClicked());
        UIKitManager.RegisterFunction(RateNo, _ => Rating.RequestAppRateFromPersonNoClicked());
        UIKitManager.RegisterFunction(ShareNo, _ => HUXAnalytics.Shared.SendEvent("cShareNoTapped"));
        UIKitManager.RegisterFunction(ShareYes, _ =>
        {
            HUXAnalytics.Shared.SendEvent("cShareYesTapped");
            ShowShareDialog();
        });
    }

    private static void Ask(string title, string description, string yesKey, string noKey) => UIKitManager.DisplayPopup(new UIKitPopup(
        new UIE_Title { Text = title, Alignment = UITextAlignment.Center, AnimateIn = true },
        new UIE_Description { Text = description, Alignment = UITextAlignment.Center, AnimateIn = true },
        new UIE_Button { Text = "Yes", OnClickKey = yesKey },
        new UIE_Button { Text = "No", OnClickKey = noKey })
    { PreventOrganicClose = true });
}
