/*
 * Numbers the functions that popup buttons can call, with one enum for each service.
 * HUXFunctionCall holds the number, while JSON holds the member's name, so renaming a member
 * breaks the popup files that mention it and renumbering one changes what a stored number calls.
 */
namespace HUX.Popups;

/// <summary>The services that a popup's button can call. Each has a list of its functions below.</summary>
public enum HUXFunctionEnums { HUXLegal, HUXRateAndReview, HUXUniquesBridge, HUXUtilities }

public enum HUXLegalHUXFunctions
{
    TermsAndPrivacyTermsTapped = 1,
    TermsAndPrivacyPrivacyTapped = 2,
    TermsAndPrivacyContinueTapped = 3,
    LegalPopupPrivacyTapped = 11,
    LegalPopupTermsTapped = 12,
    LegalPopupDataTapped = 13,
    VerifyZipCode = 20,
    RequestMyDataTapped = 21,
    RequestMyDataWarningContinueTapped = 22,
    RequestMyDataVerifyRequestChallenge = 23,
    DeleteMyDataTapped = 31,
    DeleteMyDataContinueTapped = 32,
    DeleteMyDataVerifyDeleteChallenge = 33,
    DataOptionsTapped = 40,
    EnableDoNotSell = 41,
    DisableDoNotSell = 42,
}

public enum HUXRateAndReviewHUXFunctions { RequestAppRateFromPersonNoClicked = 1, RequestAppRateFromPersonYesClicked = 2 }

/// <summary>
/// The number 1 is also used in the other lists, so a number means something only together with its
/// service.
/// </summary>
public enum HUXUniquesBridgeHUXFunctions { HandleDeleteDataRequest = 1 }

/// <summary>
/// The numbers do not follow the order of the members, so check the whole list for a free one
/// before adding.
/// </summary>
public enum HUXUtilitiesHUXFunctions
{
    DevModePopupButtonClicked = 1,
    DevModeChangeGroupPopupButtonClicked = 28903,
    PublicDevModePopupButtonClicked = 6,
    ChangeGroupPopupButtonClicked = 2,
    ChangeGroupSubPopupButtonClicked = 3,
    ChangeGroupSubSubPopupButtonClicked = 4,
    ChangeGroupSub3PopupButtonClicked = 10,
    ChangeGroupSub4PopupButtonClicked = 11,
    ChangeAdModePopupButtonClicked = 8,
    ChangeMediatorPopupButtonClicked = 9,
    ChangeTestTagButtonClicked = 5,
    SendSupportMessage = 7,
}
