/*
 * Runs the data menu, the do-not-sell choice and the two data requests. Taps open popups, and a
 * typed phrase must match before a request is recorded, saved and sent. A request for data moves
 * from NeverRequested through Requesting and Requested to Ready, while a deletion has just the
 * RetryDeleteDataRequest flag. ResumeDataRequests runs when focus is gained: it sends again what
 * is still marked unsent and marks old requests as ready.
 */
using HUX.Popups;

namespace HUX.Helpers;

// The player's rights over their data: do-not-sell, and the requests to receive it or to delete it.
public sealed partial class HUXLegal
{
    public const string DeleteRequestEvent = "cDeleteDataRequest";

    /// <summary>
    /// Eight days in milliseconds, counted from the moment the player passed the challenge, not
    /// from the sending.
    /// </summary>
    private const long DataReadyAfter = 8 * Timestamps.Day;

    private enum DataRights { None, Consent, DoNotSell }

    /// <summary>
    /// The country is asked afresh but ConsentLawApplies is stored, and the consent arm is tried
    /// first. An install assessed in "DE" and later used in "US" therefore keeps the consent
    /// rights.
    /// </summary>
    private DataRights Rights => GetDeviceGeo() switch
    {
        var geo when geo == "BR" || ConsentLawApplies => DataRights.Consent,
        "US" => DataRights.DoNotSell,
        _ => DataRights.None,
    };

    public void LegalPopupDataTapped()
    {
        if (Rights == DataRights.Consent) ShowDataOptions();
        else if (Rights == DataRights.DoNotSell) Show(LegalPopups.LegalZipCodeCheck, "cLegalZipCodeCheckShown");
    }

    public void VerifyZipCode()
    {
        string zip = ReadInput();
        // The length and digit tests come first, so int.Parse only sees five ASCII digits and
        // cannot throw. "90210" passes, "96200" is out of range, and "9021" stops at the length
        // test.
        bool isCalifornian = zip.Length == 5 && zip.All(char.IsAsciiDigit) && int.Parse(zip) is >= 90000 and <= 96199;
        HUXDebug.LogC(isCalifornian ? "Valid California zip code" : "Invalid California zip code");
        Analytics.SendEvent(isCalifornian ? "cLegalDataValidZip" : "cLegalDataInvalidZip");
        if (isCalifornian) ShowDataOptions();
        else PopupManager.Main.ShowPopup(LegalPopups.LegalDataOptionsNone);
    }

    public void DataOptionsTapped()
    {
        if (Rights == DataRights.Consent) Show(LegalPopups.DataOptionsConsentStatus, "cLegalGDPRConsentStatusShown");
        else if (Rights == DataRights.DoNotSell) Show(LegalPopups.DataOptionsDoNotSellStatus, "cLegalDoNotSellShown");
    }

    public void EnableDoNotSell() => ChooseDoNotSell(true, "cLegalDoNotSellEnabled");

    public void DisableDoNotSell() => ChooseDoNotSell(false, "cLegalDoNotSellDisabled");

    public void RequestMyDataTapped()
    {
        switch (Data.DataRequestStatus)
        {
            case HUXDataRequestStatus.NeverRequested:
                Show(LegalPopups.RequestMyDataWarning, "cLegalDataReqWarnShown");
                break;
            case HUXDataRequestStatus.Requesting:
                ShowRequestSending();
                break;
            case HUXDataRequestStatus.Requested:
                Show(LegalPopups.RequestMyDataRequested, "cLegalDataRequestedShown");
                break;
            case HUXDataRequestStatus.Ready:
                PopupManager.Main.ShowPopup(LegalPopups.RequestMyDataReady);
                SendToAttribution("cLegalDataReadyShown", RequestParams());
                break;
            default:
                HUXDebug.LogC("Problem determining data request status.");
                break;
        }
    }

    public void RequestMyDataWarningContinueTapped() => Show(LegalPopups.RequestMyDataRequest, "cLegalDataRequestShown");

    public void RequestMyDataVerifyRequestChallenge()
    {
        // A wrong phrase reopens the same entry popup and leaves the record unchanged, so the
        // player can try again.
        if (!PassesChallenge("RETRIEVE DATA"))
        {
            RequestMyDataWarningContinueTapped();
            return;
        }
        Data.DataRequestStatus = HUXDataRequestStatus.Requesting;
        Data.DataRequestedTimestamp = HUXUtilities.NOW_MILLI();
        // The id must be set before SendDataRequest, which puts it in the event. It is saved too,
        // so a repeat sending carries the same id.
        Data.DataRequestId = HUXUtilities.RandomStringWithLength(8);
        SaveData();
        SendDataRequest();
        // SendDataRequest has already moved the status to Requested, so this popup is shown
        // directly; going by the status would show the next one.
        ShowRequestSending();
    }

    public void DeleteMyDataTapped() => Show(LegalPopups.DeleteMyDataWarning, "cLegalDeleteWarningShown");

    public void DeleteMyDataContinueTapped() => Show(LegalPopups.DeleteMyDataDelete, "cLegalDeleteShown");

    public void DeleteMyDataVerifyDeleteChallenge()
    {
        if (!PassesChallenge("DATA WILL BE LOST"))
        {
            DeleteMyDataContinueTapped();
            return;
        }
        // Saved before the sending and cleared by SendDeleteRequest, so a flag still set at the
        // next focus gain means the request must go out again.
        Data.RetryDeleteDataRequest = true;
        SaveData();
        SendDeleteRequest();
        HUXUniquesBridge.Shared.HandleDeleteDataRequest();
        Show(LegalPopups.DeleteMyDataConfirm, "cLegalDeleteConfirmShown");
    }

    // A request is saved as unsent before it goes out, so a run that dies early sends it again.
    private void ResumeDataRequests()
    {
        // Sending sets the status to Requested, so the age check below already applies to it. A
        // request left unsent for nine days is sent and marked Ready in the same pass.
        if (Data.DataRequestStatus == HUXDataRequestStatus.Requesting) SendDataRequest();
        if (Data.RetryDeleteDataRequest) SendDeleteRequest();
        // A timestamp of 0 means no request time was recorded; without this test it would count as
        // decades old and become Ready at once.
        if (Data is { DataRequestStatus: HUXDataRequestStatus.Requested, DataRequestedTimestamp: not 0 and var requested }
            && HUXUtilities.NOW_MILLI() - requested >= DataReadyAfter)
        {
            Data.DataRequestStatus = HUXDataRequestStatus.Ready;
        }
    }

    private void SendDataRequest()
    {
        var parameters = RequestParams();
        SendToAttribution("cDataRequest", parameters);
        // Set only after the attribution call returns, so an exception there leaves Requesting in
        // place for the next resume. The change is in memory until a later save.
        Data.DataRequestStatus = HUXDataRequestStatus.Requested;
        Analytics.SendFirebaseEvent("cDataRequest", parameters);
    }

    private void SendDeleteRequest()
    {
        SendToAttribution(DeleteRequestEvent, Analytics.HUXUserPropertyParamsForAppsFlyer());
        // Cleared once the attribution call has returned; if that call throws, the flag stays set
        // and ResumeDataRequests tries again.
        Data.RetryDeleteDataRequest = false;
        Analytics.SendFirebaseEvent(DeleteRequestEvent, new EventParams());
    }

    // The flag comes first: the bridge reads it to decide on ad personalisation.
    private void ChooseDoNotSell(bool doNotSell, string chosenEvent)
    {
        Data.DoNotSell = doNotSell;
        ApplyDoNotSell();
        SaveData();
        Analytics.SendEvent(chosenEvent);
    }

    private EventParams RequestParams() =>
        new EventParams { ["cDataRequestId"] = Data.DataRequestId }.Overlay(Analytics.HUXUserPropertyParamsForAppsFlyer());

    private static void ShowDataOptions() => Show(LegalPopups.LegalDataOptions, "cLegalDataShown");

    private static void ShowRequestSending() => Show(LegalPopups.RequestMyDataSending, "cLegalDataRequestingShown");

    private static void SendToAttribution(string name, EventParams parameters) =>
        Sdks.Attribution.SendEvent(name, HUXAnalytics.DictToAFParamDict(parameters));

    /// <summary>
    /// The match is exact, so case and spaces count: "retrieve data" does not pass for "RETRIEVE
    /// DATA".
    /// </summary>
    private static bool PassesChallenge(string phrase)
    {
        bool matches = ReadInput() == phrase;
        HUXDebug.LogC(matches ? "Text Entered Matched" : "Didn't Match");
        return matches;
    }

    private static string ReadInput()
    {
        string text = PopupManager.GetInputField();
        HUXDebug.LogC($"Text Entered: {LogText.Quote(text)}");
        return text;
    }
}
