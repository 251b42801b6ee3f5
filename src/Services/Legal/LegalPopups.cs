/*
 * Gives each legal popup a typed name, so callers need not repeat the text that Popup.Load looks
 * it up by. Nothing is kept here: each read of a property calls Popup.Load again. Inside HUXLegal,
 * the name LegalPopups means that class's own LegalPopupHolder property and not this class.
 */
using HUX.Popups;

namespace HUX.Helpers;

/// <summary>The legal popups. Each is read from its file when it is first shown.</summary>
public static class LegalPopups
{
    /// <summary>
    /// The text, not the property name, decides which popup is loaded. A misspelt text still
    /// compiles and shows up only when the property is read.
    /// </summary>
    public static Popup TermsAndPrivacy => Popup.Load("terms-and-privacy");
    public static Popup LegalPopupData => Popup.Load("legal-popup-data");
    public static Popup LegalPopupNoData => Popup.Load("legal-popup-no-data");
    public static Popup LegalZipCodeCheck => Popup.Load("legal-zip-code-check");
    public static Popup LegalDataOptions => Popup.Load("legal-data-options");
    public static Popup LegalDataOptionsNone => Popup.Load("legal-data-options-none");
    public static Popup RequestMyDataWarning => Popup.Load("request-my-data-warning");
    public static Popup RequestMyDataRequest => Popup.Load("request-my-data-request");
    public static Popup RequestMyDataRequested => Popup.Load("request-my-data-requested");
    public static Popup RequestMyDataReady => Popup.Load("request-my-data-ready");
    public static Popup RequestMyDataSending => Popup.Load("request-my-data-sending");
    public static Popup DeleteMyDataWarning => Popup.Load("delete-my-data-warning");
    public static Popup DeleteMyDataDelete => Popup.Load("delete-my-data-delete");
    public static Popup DeleteMyDataConfirm => Popup.Load("delete-my-data-confirm");
    public static Popup DataOptionsConsentStatus => Popup.Load("data-options-consent-status");
    public static Popup DataOptionsDoNotSellStatus => Popup.Load("data-options-do-not-sell-status");
    public static Popup DataOptionsDoNotSellChanged => Popup.Load("data-options-do-not-sell-changed");
}
