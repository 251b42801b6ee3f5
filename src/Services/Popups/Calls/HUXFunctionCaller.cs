/*
 * Turns the function that a popup's button carries into a real method call. CallMethod asks the
 * HUXFunctionCall for its enum value, looks that up in the Functions table and invokes the action
 * found there with the button's index. The table is the only link between the enums and the
 * services, so a new enum member has no effect until it has an entry here.
 */
using HUX.Helpers;
using static HUX.Popups.HUXLegalHUXFunctions;
using static HUX.Popups.HUXRateAndReviewHUXFunctions;
using static HUX.Popups.HUXUniquesBridgeHUXFunctions;
using static HUX.Popups.HUXUtilitiesHUXFunctions;

namespace HUX.Popups;

/// <summary>Calls the function that a popup's button names. A number that names none calls nothing.</summary>
public static class HUXFunctionCaller
{
    /// <summary>
    /// Built on first use and then kept. The keys are boxed enum values, which are equal only when
    /// both type and number match, so TermsAndPrivacyTermsTapped and HandleDeleteDataRequest can
    /// both be 1. The lambdas fetch Shared when they are invoked, so building the table does not
    /// need the services to be running. Most entries drop the button index; the HUXUtilities
    /// methods listed without a lambda receive it.
    /// </summary>
    private static Dictionary<Enum, Action<int>> Functions => field ??= new()
    {
        [TermsAndPrivacyTermsTapped] = _ => HUXLegal.Shared.TermsAndPrivacyTermsTapped(),
        [TermsAndPrivacyPrivacyTapped] = _ => HUXLegal.Shared.TermsAndPrivacyPrivacyTapped(),
        [TermsAndPrivacyContinueTapped] = _ => HUXLegal.Shared.TermsAndPrivacyContinueTapped(),
        [LegalPopupPrivacyTapped] = _ => HUXLegal.Shared.LegalPopupPrivacyTapped(),
        [LegalPopupTermsTapped] = _ => HUXLegal.Shared.LegalPopupTermsTapped(),
        [LegalPopupDataTapped] = _ => HUXLegal.Shared.LegalPopupDataTapped(),
        [VerifyZipCode] = _ => HUXLegal.Shared.VerifyZipCode(),
        [RequestMyDataTapped] = _ => HUXLegal.Shared.RequestMyDataTapped(),
        [RequestMyDataWarningContinueTapped] = _ => HUXLegal.Shared.RequestMyDataWarningContinueTapped(),
        [RequestMyDataVerifyRequestChallenge] = _ => HUXLegal.Shared.RequestMyDataVerifyRequestChallenge(),
        [DeleteMyDataTapped] = _ => HUXLegal.Shared.DeleteMyDataTapped(),
        [DeleteMyDataContinueTapped] = _ => HUXLegal.Shared.DeleteMyDataContinueTapped(),
        [DeleteMyDataVerifyDeleteChallenge] = _ => HUXLegal.Shared.DeleteMyDataVerifyDeleteChallenge(),
        [DataOptionsTapped] = _ => HUXLegal.Shared.DataOptionsTapped(),
        [EnableDoNotSell] = _ => HUXLegal.Shared.EnableDoNotSell(),
        [DisableDoNotSell] = _ => HUXLegal.Shared.DisableDoNotSell(),
        [RequestAppRateFromPersonNoClicked] = _ => HUXRateAndReview.Shared.RequestAppRateFromPersonNoClicked(),
        [RequestAppRateFromPersonYesClicked] = _ => HUXRateAndReview.Shared.RequestAppRateFromPersonYesClicked(),
        [HandleDeleteDataRequest] = _ => HUXUniquesBridge.Shared.HandleDeleteDataRequest(),
        [DevModePopupButtonClicked] = HUXUtilities.DevModePopupButtonClicked,
        [DevModeChangeGroupPopupButtonClicked] = HUXUtilities.DevModeChangeGroupPopupButtonClicked,
        [PublicDevModePopupButtonClicked] = HUXUtilities.PublicDevModePopupButtonClicked,
        [ChangeGroupPopupButtonClicked] = HUXUtilities.ChangeGroupPopupButtonClicked,
        [ChangeGroupSubPopupButtonClicked] = HUXUtilities.ChangeGroupSubPopupButtonClicked,
        [ChangeGroupSubSubPopupButtonClicked] = HUXUtilities.ChangeGroupSubSubPopupButtonClicked,
        [ChangeGroupSub3PopupButtonClicked] = HUXUtilities.ChangeGroupSub3PopupButtonClicked,
        [ChangeGroupSub4PopupButtonClicked] = HUXUtilities.ChangeGroupSub4PopupButtonClicked,
        [ChangeAdModePopupButtonClicked] = HUXUtilities.ChangeAdModePopupButtonClicked,
        [ChangeMediatorPopupButtonClicked] = HUXUtilities.ChangeMediatorPopupButtonClicked,
        [ChangeTestTagButtonClicked] = _ => HUXUtilities.ChangeTestTagButtonClicked(),
        [SendSupportMessage] = _ => HUXUtilities.SendSupportMessage(),
    };

    /// <summary>
    /// Function 3 of HUXUtilities with button 2 ends in ChangeGroupSubPopupButtonClicked(2). A
    /// service outside HUXFunctionEnums throws in GetMethodName, before the lookup. IsEnabled is
    /// not looked at here.
    /// </summary>
    public static void CallMethod(HUXFunctionCall call, int buttonIndex) =>
        Functions.GetValueOrDefault(call.GetMethodName())?.Invoke(buttonIndex);
}
