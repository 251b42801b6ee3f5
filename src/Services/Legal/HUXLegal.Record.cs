/*
 * Defines the record that the legal service keeps between runs, and the stages of a data request.
 * A new record requires the terms and knows neither the country nor the law, so ads wait and
 * consent checks refuse until the other methods of HUXLegal fill it in.
 */
using System.Text.Json.Serialization;

namespace HUX.Helpers;

public sealed partial class HUXLegal
{
    /// <summary>
    /// NeverRequested is the zero value, so a record without a status starts there.
    /// </summary>
    public enum HUXDataRequestStatus { NeverRequested, Requesting, Requested, Ready }

    /// <summary>What the law asks of this install and what the player has answered. Timestamps are Unix milliseconds.</summary>
    public sealed class PersistentData
    {
        /// <summary>
        /// The attribute fixes the name in the saved JSON. Changing that text would leave values
        /// saved under the old name unread, while renaming the property is harmless.
        /// </summary>
        [JsonPropertyName("cLimitAdTrackingEnabled")] public bool LimitAdTrackingEnabled { get; set; }

        public HUXDataRequestStatus DataRequestStatus { get; set; }
        /// <summary>
        /// 0 until a request is made, which ResumeDataRequests relies on.
        /// </summary>
        public long DataRequestedTimestamp { get; set; }
        [JsonPropertyName("cDataRequestId")] public string? DataRequestId { get; set; }
        public bool RetryDeleteDataRequest { get; set; }
        public bool DoNotSell { get; set; }

        [JsonPropertyName("cTermsAndPrivacyAcceptanceRequired")] public bool TermsAndPrivacyAcceptanceRequired { get; set; } = true;
        [JsonPropertyName("cTermsAndPrivacyNoticeShown")] public bool TermsAndPrivacyNoticeShown { get; set; }
        [JsonPropertyName("cTermsAndPrivacyAccepted")] public bool TermsAndPrivacyAccepted { get; set; }
        [JsonPropertyName("cTermsAndPrivacyAcceptedTimestamp")] public long TermsAndPrivacyAcceptedTimestamp { get; set; }

        [JsonPropertyName("cAdIdAuthStatus")] public string? AdIdAuthStatus { get; set; }
        [JsonPropertyName("cAdIdAuthResponse")] public string? AdIdAuthResponse { get; set; } = "android";
        [JsonPropertyName("cLTAdIdAuthShown")] public int LTAdIdAuthShown { get; set; }

        /// <summary>
        /// Unknown or null makes AssessConsentRequirements look the country up; any other value is
        /// kept.
        /// </summary>
        [JsonPropertyName("cDeviceGeoForConsent")] public string? DeviceGeoForConsent { get; set; } = Unknown;

        /// <summary>Whether consent law applies: "YES", "NO" or "UNKNOWN".</summary>
        [JsonPropertyName("cGDPRAppliesString")] public string? GDPRAppliesString { get; set; } = Unknown;
        [JsonPropertyName("cGDPRFormShown")] public bool GDPRFormShown { get; set; }
        [JsonPropertyName("cGDPRResponseRecorded")] public bool GDPRResponseRecorded { get; set; }
        [JsonPropertyName("cGDPRResponseRecordedTimestamp")] public long GDPRResponseRecordedTimestamp { get; set; }
    }
}
