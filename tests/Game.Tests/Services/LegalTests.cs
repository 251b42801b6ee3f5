/*
 * Checks how the game's legal side behaves: the terms, the consent form, the data menu, and the
 * requests to see or delete data. Each test starts an install with Install.In, whose locale and
 * time zone stand for a country. It then answers popups by their button texts and judges the
 * result by the events in the log, the popup on screen and what the ad and attribution services
 * were told. Relaunches and clock jumps between the steps show which answers are stored and which
 * are asked for again.
 */
using HUX.Helpers;
using HUX.Popups;
using Vantoria.LocalServices;

namespace Vantoria.Game.Tests;

public class LegalTests
{
    /// <summary>
    /// The time zone matters as well as the locale: en-US shows the terms in Los Angeles but not in
    /// New York. An empty locale gets the terms and the menu without data rights, as Canada does.
    /// </summary>
    [Theory]
    [InlineData("de-DE", "Europe/Berlin", true, false, "legal-popup-data")]
    [InlineData("en-US", "America/Los_Angeles", true, true, "legal-popup-data")]
    [InlineData("en-US", "America/New_York", false, true, "legal-popup-data")]
    [InlineData("en-CA", "America/Toronto", true, true, "legal-popup-no-data")]
    [InlineData("", "UTC", true, true, "legal-popup-no-data")]
    public void The_country_decides_on_terms_collection_and_data_rights(
        string locale, string zone, bool terms, bool collects, string menu)
    {
        using var game = Install.In(locale, zone);
        Assert.Equal(terms, game.ServicePopup == "terms-and-privacy");
        // The ad services must not start while the terms are up, so their event is absent in
        // exactly those cases where the popup shows. Dismissing the popup then has to release
        // them.
        Assert.Equal(terms, !game.EventNames().Contains("cInitAdSDKsForApp"));
        Assert.Equal(collects, game.Events(LocalAnalytics.Service).Count > 0);

        game.DismissPopups();
        Assert.Contains("cInitAdSDKsForApp", game.EventNames());
        game.Press("Play");
        game.Press("Settings");
        game.Press("Legal");
        Assert.Equal(menu, game.ServicePopup);
        game.Choose("Privacy Policy");
        // The link must lead to one local file that exists, so a page missing from the build fails
        // here.
        Assert.True(File.Exists(Assert.Single(game.OpenedUrls).LocalPath));
    }

    [Fact]
    public void A_link_that_nothing_can_open_is_copied_and_shown_to_the_player()
    {
        // OpensUrls is switched off before the launch, so the failure to open is met by the
        // ordinary Legal menu path.
        using var game = Install.In("en-CA", prepare: game => game.OpensUrls = false);
        game.DismissPopups();
        game.Press("Play");
        game.Press("Settings");
        game.Press("Legal");
        game.Choose("Privacy Policy");
        game.Run(1);

        string address = game.Clipboard;
        Assert.EndsWith("privacy.html", address);
        Assert.True(File.Exists(new Uri(address).LocalPath));
        Assert.Contains(address, Scene.Get<NoticeBoard>().Textbox.Text);
        Assert.Empty(game.OpenedUrls);
    }

    [Fact]
    public void The_terms_come_back_until_they_are_accepted_and_their_links_work()
    {
        // The terms stay unanswered on the first launch, so the relaunch a day later has to show
        // them again. That gives the two cTermsAndPrivacyShown events expected at the end.
        using var game = Install.In("en-CA");
        game.ComeBackAfter(TimeSpan.FromDays(1), relaunch: true);
        game.Run(1);

        var text = Scene.Get<PopupDisplay>().Node.Descendants<TextRenderer>().First(text => text.Text.Contains("<link"));
        // The two extra characters put the caret inside the word "Service" rather than on its
        // edge. The point then goes from text to world to screen coordinates, so the click takes
        // the same way as a player's.
        var link = text.CaretPosition(text.Text.IndexOf("Service</u>", StringComparison.Ordinal) + 2);
        game.Click(Screen.FromCanvas(text.Node.ToWorld(link)));
        Assert.EndsWith("terms.html", Assert.Single(game.OpenedUrls).LocalPath);

        game.Choose("Continue");
        // A third cTermsAndPrivacyShown would appear in the list below if the acceptance were not
        // stored by now.
        game.Relaunch(killed: true);
        Assert.Equal("cTermsAndPrivacyShown cTermsAndPrivacyShown cTermsClicked cTermsAndPrivacyAccepted",
            game.EventNames().Named("cTerms"));
    }

    /// <summary>
    /// Clicks are button texts parted by "|", pressed in turn. In the last row the same box is
    /// pressed twice, which turns it on and off again, so the stored digits are all zero.
    /// </summary>
    [Theory]
    [InlineData("Accept All", "1001000000", true, true)]
    [InlineData("Keep this installation's ids in the log|Save Choices", "1000000000", true, false)]
    [InlineData("Allow personalised ads|Allow personalised ads|Save Choices", "0000000000", false, false)]
    public void A_German_is_asked_for_consent_once_after_the_terms(string clicks, string stored, bool keepsIds, bool personalised)
    {
        using var game = Install.In("de-DE");
        game.Choose("Continue");
        // Accepting the terms must not bring up the consent form in the same launch; it is due on
        // the next one.
        Assert.False(PopupManager.InPopup);

        game.ComeBackAfter(TimeSpan.FromDays(1), relaunch: true);
        foreach (string click in clicks.Split('|')) game.Choose(click);
        // The player moves to Canada after answering. The state below must still end in DE, and
        // the second relaunch must not ask again, which would add another cGDPRFormShown.
        game.Locale = "en-CA";
        game.ComeBackAfter(TimeSpan.FromDays(1), relaunch: true);
        game.LetAdsLoad();
        // The probe is sent last so that Events()[^1] is certain to be a line written under the
        // stored choice.
        HUXAnalytics.Shared.SendEvent("cProbe");

        Assert.Equal("cGDPRFormShown cGDPRResponse", game.EventNames().Named("cGDPRForm", "cGDPRResponse"));
        var probe = game.Events()[^1];
        Assert.Equal($"1|1|YES|1|1|{stored}|0000000000|{stored}|0000000000|DE", (string?)probe["parameters"]!["cConsentState"]);
        Assert.Equal(keepsIds, probe.ToJsonString().Contains(HUXAnalytics.Shared.Data.HuxId!));
        Assert.Equal(personalised, Sdks.Mediation.HasUserConsent);
        // Even with everything accepted, a German install sends nothing to the analytics service.
        Assert.Empty(game.Events(LocalAnalytics.Service));
    }

    [Theory]
    [InlineData(false, "cGDPRUpdateConsFail cGDPRUpdateConsFail")]
    [InlineData(true, "cGDPRLoadFormFail cGDPRLoadFormFail")]
    public void A_failing_consent_service_is_tried_twice(bool updates, string expected)
    {
        // The first launch uses the local consent service; only the relaunch meets the broken one.
        // With updates false the first call fails, and with updates true it succeeds and the
        // missing form is the failure.
        using var game = Install.In("de-DE");
        game.RelaunchWith(() => new BrokenConsent(updates));
        game.Run(1);

        Assert.Equal(expected, game.EventNames().Named("cGDPRUpdateConsFail", "cGDPRLoadFormFail"));
    }

    [Fact]
    public void A_Californian_zip_code_leads_to_a_do_not_sell_choice_that_holds_at_once_and_for_good()
    {
        using var game = Install.In("en-US", "America/Los_Angeles");
        // Only 90000 to 96199 counts, and both ends are tried along with their outer neighbours
        // 89999 and 96200. The others are empty, short, lettered, in Arabic-Indic digits or far
        // too long. The good codes come last because the steps after the loop need the menu with
        // options open.
        foreach (string zip in new[] { "", "89999", "96200", "9021", "9021a", "٩٠٢١٠", new string('9', 500), "90000", "96199" })
        {
            game.OpenMyData();
            game.Answer(zip, "Continue");
            Assert.Equal(zip is "90000" or "96199" ? "legal-data-options" : "legal-data-options-none", game.ServicePopup);
        }

        game.Choose("Privacy Choices");
        game.Choose("Enable");
        Assert.Contains("<b>Enabled</b>", game.PopupText());
        // Checked before the relaunch for "at once" and after it for "for good".
        AssertNotSold();
        game.Relaunch(killed: true);
        AssertNotSold();

        static void AssertNotSold()
        {
            Assert.Equal("false", Scene.Get<LocalAnalytics>().UserProperties[IAnalyticsSdk.AllowAdPersonalization]);
            Assert.Equal(["all"], Sdks.Attribution.SharingFilter);
        }
    }

    [Fact]
    public void A_data_request_needs_its_exact_phrase_tells_where_the_data_is_and_is_ready_in_eight_days()
    {
        using var game = Install.In("pt-BR");
        OpenRequest();
        game.Choose("Continue");
        // The phrase is compared exactly: lower case, a trailing space and markup each leave the
        // request popup open.
        foreach (string wrong in new[] { "retrieve data", "RETRIEVE DATA ", "<b>[n]" })
        {
            game.Answer(wrong, "Request");
            Assert.Equal("request-my-data-request", game.ServicePopup);
        }
        game.Answer("RETRIEVE DATA", "Request");
        Assert.Contains(game.DataDirectory, game.PopupText());
        Assert.Contains(HUXLegal.Shared.Data.DataRequestId!, game.PopupText());

        game.Relaunch(killed: true);
        Assert.Equal(2, game.EventNames().Count(name => name == "cDataRequest"));
        // Eight days are 192 hours. After 191 the request is still pending, and the one further
        // hour reaches the limit itself, which already counts as ready.
        game.ComeBackAfter(TimeSpan.FromHours(8 * 24 - 1));
        Assert.Equal("request-my-data-requested", OpenRequest());
        game.ComeBackAfter(TimeSpan.FromHours(1));
        Assert.Equal("request-my-data-ready", OpenRequest());

        // Goes through the menu afresh and returns the popup it ends on, which tells the state of
        // the request.
        string? OpenRequest()
        {
            game.Run(0.2f);
            game.OpenMyData();
            game.Choose("Request My Data");
            return game.ServicePopup;
        }
    }

    [Fact]
    public void A_deletion_erases_the_logs_and_nothing_that_is_stored()
    {
        using var game = Install.In("de-DE");
        game.OpenMyData();
        game.Choose("Delete My Data");
        game.Choose("Continue");
        // One lower-case letter is enough to refuse the deletion, so the launch event is still in
        // the log.
        game.Answer("DATA WILL BE LOSt", "Delete");
        Assert.Contains("cColdLaunch", game.EventNames());

        // The keys are noted just before the deletion that works. The superset check at the end
        // lets new keys appear but no old one vanish.
        var keys = game.Preferences.Values.Keys.ToHashSet();
        game.Answer("DATA WILL BE LOST", "Delete");
        // The log now begins with the deletion's own events, which shows that all earlier lines
        // are gone.
        Assert.Equal(["cDeleteDataRequest", "cLegalDeleteConfirmShown"], game.EventNames().Take(2));
        Assert.DoesNotContain(game.ReadLines(LocalCrashReporter.FileName),
            line => line.EndsWith("HUXLifecycle 1", StringComparison.Ordinal));
        Assert.Superset(keys, game.Preferences.Values.Keys.ToHashSet());
    }

    /// <summary>
    /// Reports that consent is required and a form is available, so the game goes on to ask. It
    /// then fails at the update or, if that is set to succeed, by handing over a null form.
    /// </summary>
    private sealed class BrokenConsent(bool updates) : Component, IConsentSdk
    {
        public ConsentStatus Status => ConsentStatus.Required;

        public bool IsFormAvailable => true;

        public void UpdateInformation(bool underAgeOfConsent, Action<bool> done) => App.Defer(() => done(updates));

        public void LoadForm(Action<IConsentForm?> done) => App.Defer(() => done(null));
    }
}
