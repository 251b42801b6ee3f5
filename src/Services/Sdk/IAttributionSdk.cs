namespace HUX.Helpers;

/// <summary>Tells where an install came from, and takes events whose parameters are all texts.</summary>
public interface IAttributionSdk
{
    /// <summary>The service's own id for this install.</summary>
    string Id { get; }

    bool IsDebug { get; set; }

    bool Anonymize { get; set; }

    string CustomerUserId { get; set; }

    /// <summary>The partners that get nothing about this user; "all" stands for every one.</summary>
    IReadOnlyList<string> SharingFilter { get; set; }

    void Initialize(string? key, IConversionListener listener);

    void Start();

    void SendEvent(string name, IReadOnlyDictionary<string, string?> parameters);
}

/// <summary>Hears the attribution service's answers. The data is JSON text.</summary>
public interface IConversionListener
{
    void OnConversionDataSuccess(string conversionData);

    void OnConversionDataFail(string error);

    void OnAppOpenAttribution(string attributionData);

    void OnAppOpenAttributionFailure(string error);
}
