namespace HUX.Helpers;

/// <summary>The "links" section of the settings. Each is a web address or a bundled page, such as "pages/terms.html".</summary>
/// <param name="Share">A web address for other people to open, or empty.</param>
public sealed record Links(
    string StoreListing, string Share, string TermsOfService, string PrivacyPolicy, string EventCharity, string EventTerms)
{
    public static Links Current => field ??= Settings.Read("links", ServicesJson.Default.Links);

    /// <summary>The address that a popup's link or button names by id.</summary>
    public string? Find(string? id) => id switch
    {
        nameof(TermsOfService) => TermsOfService,
        nameof(PrivacyPolicy) => PrivacyPolicy,
        _ => null,
    };
}
