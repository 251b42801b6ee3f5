/*
 * Gives each legal popup a property that calls Popup.Load with a fixed file name. The getters hold
 * nothing themselves: the first load reads and checks the file, and later ones get the same Popup
 * object from the cache in Popup. A change made to that object, such as the one by
 * PopupManager.OverrideDescription, therefore stays for the rest of the run. A file without
 * buttons makes its getter throw instead of giving a popup.
 */
namespace HUX.Popups;

/// <summary>The legal popups. Each is read from its file when it is first shown.</summary>
public sealed class LegalPopupHolder
{
    public Popup TermsAndPrivacy => Popup.Load("terms-and-privacy");
    public Popup LegalPopupData => Popup.Load("legal-popup-data");
    public Popup LegalPopupNoData => Popup.Load("legal-popup-no-data");
    public Popup LegalZipCodeCheck => Popup.Load("legal-zip-code-check");
    public Popup LegalDataOptions => Popup.Load("legal-data-options");
    public Popup LegalDataOptionsNone => Popup.Load("legal-data-options-none");
    public Popup RequestMyDataWarning => Popup.Load("request-my-data-warning");
    public Popup RequestMyDataRequest => Popup.Load("request-my-data-request");
    public Popup RequestMyDataRequested => Popup.Load("request-my-data-requested");
    public Popup RequestMyDataReady => Popup.Load("request-my-data-ready");
    public Popup RequestMyDataSending => Popup.Load("request-my-data-sending");
    public Popup DeleteMyDataWarning => Popup.Load("delete-my-data-warning");
    public Popup DeleteMyDataDelete => Popup.Load("delete-my-data-delete");
    public Popup DeleteMyDataConfirm => Popup.Load("delete-my-data-confirm");
    public Popup DataOptionsConsentStatus => Popup.Load("data-options-consent-status");
    public Popup DataOptionsDoNotSellStatus => Popup.Load("data-options-do-not-sell-status");
    public Popup DataOptionsDoNotSellChanged => Popup.Load("data-options-do-not-sell-changed");
}
