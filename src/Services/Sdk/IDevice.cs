namespace HUX.Helpers;

/// <summary>What the machine knows about itself and its user. Countries are two capital letters, or empty when unknown.</summary>
public interface IDevice
{
    string CarrierGeo { get; }

    string LocaleGeo { get; }

    /// <summary>Such as "pt_BR".</summary>
    string LocaleString { get; }

    /// <summary>Such as "pt".</summary>
    string LanguageCode { get; }

    /// <summary>The time zone's standard name; "PST" for Pacific time.</summary>
    string TimeZoneName { get; }

    float DensityScale { get; }

    string OperatingSystem { get; }

    Version SystemVersion { get; }

    string InstallerPackageName { get; }

    /// <summary>Throws where the platform cannot tell.</summary>
    bool IsAdTrackingLimited();

    void RequestAdvertisingId(Action<string> answer);

    /// <summary>Reads the preferences in which the consent service leaves the player's answer.</summary>
    string GetSharedString(string key, string fallback);

    int GetSharedInt(string key, int fallback);

    bool GetSharedBool(string key, bool fallback);

    void WriteLog(string line);

    void Share(string text, string title);

    /// <summary>Tells the custom-ad adapter whether a unit's keyword rule holds.</summary>
    void AnswerKeywordCheck(string adUnitId, bool result);
}
