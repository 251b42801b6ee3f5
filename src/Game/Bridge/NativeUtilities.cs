/*
 * Shows the rate and share popups and carries out what their buttons ask. A popup's buttons hold
 * only keys; Init registers an action for each key with UIKitManager, so it must run before a
 * button is tapped. Rate answers go on to the rate service, while share answers send an event and,
 * on yes, open the device's share dialog.
 */
using DV.UIKit;
using HUX.Helpers;

namespace Vantoria.Game;

/// <summary>The game's rate and share prompts, as kit popups. The rate steps and their record are the rate service's own.</summary>
public sealed class NativeUtilities : Component
{
    private const string RateYes = "UIK_RateYes", RateNo = "UIK_RateNo", ShareYes = "UIK_ShareYes", ShareNo = "UIK_ShareNo";

    private bool _isInitialized;

    /// <summary>
    /// Made on first use and attached to the lifecycle's node; later reads return the same
    /// instance.
    /// </summary>
    public static NativeUtilities Shared => field ??= HUXLifecycle.Shared.Node.Add(new NativeUtilities());

    public HUXRateAndReview.PersistentData Data => Rating.Data;

    private static HUXRateAndReview Rating => HUXRateAndReview.Shared;

    public void SaveData() => Rating.SaveData();

    public void HandleOnApplicationFocusFalse() => Rating.HandleOnApplicationFocusFalse();

    public void RequestSystemRateDialog() => Rating.RequestSystemRateDialog();

    /// <summary>
    /// The popup is handed over as a callback, so the rate service decides whether and when Ask
    /// runs.
    /// </summary>
    public void RequestAppRateFromPersonAlt() =>
        Rating.RequestAppRateFromPerson(() => Ask(HUXRateAndReview.PromptTitle, HUXRateAndReview.PromptDescription, RateYes, RateNo));

    public void RequestShareDialog() =>
        Ask("Help support us.", "Please share the app with a friend, it helps us out a lot.", ShareYes, ShareNo);

    /// <summary>Without a share link, a line about the game takes its place.</summary>
    public void ShowShareDialog()
    {
        // The pattern fails for a null link as well as for an empty one.
        string rest = Links.Current.Share is { Length: > 0 } link
            ? $"{link}?pid=hux_share&af_siteid={HUXAnalytics.Shared.Data.HuxId}"
            : "match tiles, open capsules and fill the museum!";
        Sdks.Device.Share($"Vantoria by Pellam Games - {rest}", "Vantoria");
    }

    public void Init()
    {
        // A second call returns here, so the keys are registered once.
        if (_isInitialized) return;
        _isInitialized = true;
        HUXDebug.LogC("Init");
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
