/*
 * Takes the player from the question to the system's rating dialog, saving and reporting each
 * step. While the popup is up, a review flow is fetched into _playReviewInfo; Yes goes on to
 * RequestSystemRateDialog and No ends there. That method only launches a flow and does not fetch
 * one, so RequestReviewInfo has to be called before it.
 */
using HUX.Popups;

namespace HUX.Helpers;

/// <summary>Asks for a rating: in English with a question of our own first, in other languages straight away.</summary>
public sealed partial class HUXRateAndReview() : PersistentService<HUXRateAndReview.PersistentData>(ReviewJson.Default.PersistentData)
{
    public const string PromptDescription = "Please help support us by rating it 5 stars.";

    /// <summary>
    /// Limits the sum of Time.Delta in ShowReview, so a flow that never arrives cannot keep the
    /// routine waiting.
    /// </summary>
    private const float ReviewInfoPatience = 1;

    /// <summary>
    /// Null until a flow arrives, and again once ShowReview has finished with it. One that arrives
    /// after the wait ran out stays here for the next request.
    /// </summary>
    private IReviewFlow? _playReviewInfo;

    public static HUXRateAndReview Shared => field ??= HUXLifecycle.Shared.Node.Add(new HUXRateAndReview());

    public static string PromptTitle => $"Enjoying {Specials.Get("APP_DISP_NAME_SHORT")}?";

    /// <summary>
    /// The order has to match the assignments that unpack it into the record: version 1.2.3 gives
    /// "10203", "1.2.3" and true.
    /// </summary>
    private static (string Code, string Version, bool Happened) ThisVersion =>
        (HUXUtilities.GetAppBuildOrVC().ToString(), HUXUtilities.GetAppVersion(), true);

    public void RequestAppRateFromPerson() => RequestAppRateFromPerson(() => PopupManager.Main.ShowPopup(new Popup
    {
        Title = PromptTitle,
        Description = PromptDescription,
        Include2ButtonsPerRow = true,
        Buttons =
        [
            new("No", [HUXRateAndReviewHUXFunctions.RequestAppRateFromPersonNoClicked], PopupButtonColor.Slate),
            new("Yes", [HUXRateAndReviewHUXFunctions.RequestAppRateFromPersonYesClicked], PopupButtonColor.Green),
        ],
    }));

    /// <param name="showQuestion">Shows a popup whose buttons call this service's Yes and No.</param>
    public void RequestAppRateFromPerson(Action showQuestion)
    {
        if (!HUXUtilities.IsSystemLanguageEnglish)
        {
            // With no popup to cover the fetch, the routine started next does the waiting.
            RequestReviewInfo();
            RequestSystemRateDialog();
            return;
        }
        showQuestion();
        (Data.RatePrepLastShownInVersionCode, Data.RatePrepLastShownInVersion, Data.RatePrepShownInAnyVersion) = ThisVersion;
        SaveAndSend("cRatePrepShouldShow");

        // Asked for now, so that it is there by the time the player says yes.
        RequestReviewInfo();
    }

    public void RequestAppRateFromPersonNoClicked()
    {
        (Data.RatePrepLastClickedNoVersionCode, Data.RatePrepLastClickedNoVersion, Data.RatePrepNoClickedInAnyVersion) = ThisVersion;
        SaveAndSend("cRateDoYouLikeNoTapped");
    }

    public void RequestAppRateFromPersonYesClicked()
    {
        (Data.RatePrepLastClickedYesVersionCode, Data.RatePrepLastClickedYesVersion, Data.RatePrepYesClickedInAnyVersion) =
            ThisVersion;
        SaveAndSend("cRateDoYouLikeYesTapped");
        RequestSystemRateDialog();
    }

    public void RequestSystemRateDialog()
    {
        (Data.SystemRateLastRequestedInVersionCode, Data.SystemRateLastRequestedInVersion, Data.SystemRateRequestedInAnyVersion) =
            ThisVersion;
        SaveAndSend("cRateDialogShouldShow");
        StartRoutine(ShowReview());
    }

    private void RequestReviewInfo() => Sdks.Review.RequestFlow(flow =>
    {
        // The field is left as it was, so without an earlier flow ShowReview waits its full time
        // and launches nothing.
        if (flow is null) HUXAnalytics.Shared.SendEvent("cRateDialogReqError");
        else _playReviewInfo = flow;
    });

    private IEnumerator<Wait> ShowReview()
    {
        // A flow that is already there is launched without waiting a frame.
        for (float waited = 0; _playReviewInfo is null && waited < ReviewInfoPatience; waited += Time.Delta) yield return Wait.Frame;

        _playReviewInfo?.Launch(shown =>
        {
            if (!shown) HUXAnalytics.Shared.SendEvent("cRateDialogShowError");
        });
        _playReviewInfo = null;
    }

    private void SaveAndSend(string step)
    {
        SaveData();
        HUXAnalytics.Shared.SendEvent(step);
    }
}
