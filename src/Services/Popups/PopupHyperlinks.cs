/*
 * Reports a click on a known link to HUXLegal, any but TermsOfService as a privacy tap, then opens
 * its address; unknown ids do nothing.
 */
using HUX.Helpers;

namespace HUX.Popups;

/// <summary>What the links in a popup's description do.</summary>
internal static class PopupHyperlinks
{
    public static void Open(string? linkId)
    {
        if (Links.Current.Find(linkId) is not { } url) return;
        if (linkId == nameof(Links.TermsOfService)) HUXLegal.Shared.TermsAndPrivacyTermsTapped();
        else HUXLegal.Shared.TermsAndPrivacyPrivacyTapped();
        HUXUtilities.GoToUrl(url);
    }
}
