/*
 * Shows the terms notice and the legal menu, and records the player's acceptance. The notice
 * appears at each focus gain while the terms are pending, and acceptance releases the ad services.
 */
using HUX.Popups;

namespace HUX.Helpers;

// The terms notice and the legal menu.
public sealed partial class HUXLegal
{
    public void TermsAndPrivacyTermsTapped() => Analytics.SendEvent("cTermsClicked");

    public void TermsAndPrivacyPrivacyTapped() => Analytics.SendEvent("cPrivacyClicked");

    /// <summary>
    /// Acceptance is stored before InitAdSDKsForApp is called, because AreTermsPending holds until
    /// then and no ad service may start while it does.
    /// </summary>
    public void TermsAndPrivacyContinueTapped()
    {
        Data.TermsAndPrivacyAccepted = true;
        Data.TermsAndPrivacyAcceptedTimestamp = HUXUtilities.NOW_MILLI();
        SaveData();
        Analytics.SendEvent("cTermsAndPrivacyAccepted");
        HUXLifecycle.Shared.InitAdSDKsForApp();
    }

    public void ShowLegalDialog()
    {
        Analytics.SendEvent("cLegalTapped");
        // Rights is worked out anew at each opening, so the menu follows the current country.
        PopupManager.Main.ShowPopup(Rights == DataRights.None ? LegalPopups.LegalPopupNoData : LegalPopups.LegalPopupData);
    }

    public void LegalPopupPrivacyTapped() => Analytics.SendEvent("cLegalPrivacyTapped");

    public void LegalPopupTermsTapped() => Analytics.SendEvent("cLegalTermsTapped");

    private void ShowTermsNotice()
    {
        Data.TermsAndPrivacyNoticeShown = true;
        SaveData();
        Show(LegalPopups.TermsAndPrivacy, "cTermsAndPrivacyShown");
    }

    private static void Show(Popup popup, string shownEvent)
    {
        PopupManager.Main.ShowPopup(popup);
        Analytics.SendEvent(shownEvent);
    }
}
