namespace HUX.Helpers;

/// <summary>Where the consent service leaves the player's answer. Each answer is a "0" or "1" for every purpose in turn.</summary>
public static class ConsentKeys
{
    public const string LawApplies = "IABTCF_gdprApplies";
    public const string PurposeConsents = "IABTCF_PurposeConsents";
    public const string PurposeLegitimateInterests = "IABTCF_PurposeLegitimateInterests";
    public const string PublisherConsent = "IABTCF_PublisherConsent";
    public const string PublisherLegitimateInterests = "IABTCF_PublisherLegitimateInterests";

    // Purposes count from 1.
    public const int StoragePurpose = 1;
    public const int PersonalisedAdsPurpose = 4;

    public static IReadOnlyList<string> Answers { get; } =
        [PurposeConsents, PurposeLegitimateInterests, PublisherConsent, PublisherLegitimateInterests];
}
