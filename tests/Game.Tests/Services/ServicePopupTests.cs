/*
 * Checks the popups and what their buttons do: layout, function calls, input blocking, passcodes,
 * developer menus, and the rating and share prompts. Most tests begin with Playing, which starts a
 * game and presses Play, and then drive it by button text, key or swipe. PopupManager tells
 * whether a popup is open, while stored values and event names show what a button did. Settings
 * and preferences that the launch must see are written in the prepare callback, before the game
 * starts.
 */
using HUX.Helpers;
using HUX.Popups;
using HUX.Saving;
using Vantoria.LocalServices;

namespace Vantoria.Game.Tests;

public class ServicePopupTests
{
    /// <summary>
    /// One ordinary upright window and two extreme shapes, very flat and very narrow, since a popup
    /// may fit one and overrun the other.
    /// </summary>
    [Theory]
    [InlineData(360, 640)]
    [InlineData(1920, 400)]
    [InlineData(300, 1200)]
    public void Every_authored_popup_loads_and_fits_the_window(int width, int height)
    {
        using var game = TestGame.Start(game => game.WindowSize = new(width, height));
        foreach (string file in Content.List(Popup.Folder, "*.json"))
        {
            PopupManager.Main.ShowPopup(Popup.Load(Path.GetFileNameWithoutExtension(file)));
            // The popup gets 0.4 seconds to open before it is measured.
            game.Run(0.4f);
            Assert.DoesNotContain('@', game.PopupText());
            Assert.All(Scene.Get<PopupDisplay>().Node.Descendants<SpriteRenderer>(), sprite =>
            {
                // The sprite's box is carried into world space, where the window is centred on the
                // origin. Cutting it to the window leaves it unchanged only if no part sticks out.
                var reach = Rect.Centered(sprite.Size).Transformed(sprite.Node.WorldMatrix);
                Assert.Equal(reach, reach.Intersection(Rect.Centered(Screen.Size)));
            });
        }
    }

    [Fact]
    public void A_button_runs_its_enabled_calls_and_skips_those_that_name_nothing()
    {
        using var game = TestGame.Start();
        // The first call has a number that names no function and the second is disabled. Neither
        // may stop the third, so the only matching event is cSupportMessage and no cLegal event
        // appears.
        HUXFunctionCall[] calls =
        [
            new(HUXFunctionEnums.HUXLegal, 999),
            new(HUXFunctionEnums.HUXLegal, (int)HUXLegalHUXFunctions.EnableDoNotSell, IsEnabled: false),
            HUXUtilitiesHUXFunctions.SendSupportMessage,
        ];
        PopupManager.Main.ShowPopup(new Popup { IncludeInputField = true, Buttons = [new("Send", calls)] });

        Assert.Equal("cSupportMessage", game.Sends(() => game.Answer(new string('x', 150), "Send")).Named("cSupport", "cLegal"));
        // The message of 150 characters is cut to its first 100.
        Assert.Contains(game.Events(), line => (string?)line["parameters"]!["cMessage"] == new string('x', 100));
        Assert.False(PopupManager.InPopup);
    }

    [Fact]
    public void The_game_takes_no_input_until_the_panel_has_faded()
    {
        using var game = Playing();
        // The button is looked up while the board is in front, because it is clicked later by its
        // node when a panel covers it.
        var settings = TestGame.FindButton("Settings")!.Node;
        game.Press("How to play");
        game.Choose("Powerups");
        game.Click(settings);
        // The override reaches the open popup, and its [n] becomes a line break on the next step.
        PopupManager.Main.OverrideDescription("One[n]two");
        game.Step();
        Assert.Contains("One\ntwo", game.PopupText());

        PopupManager.Main.HidePopup();
        // HidePopup only begins the fade, so InPopup is still true here and this click must be
        // swallowed. After half a second neither a popup nor a menu may be open, which shows that
        // no click on Settings got through.
        game.Click(settings);
        Assert.True(PopupManager.InPopup);
        game.Run(0.5f);
        Assert.False(PopupManager.InPopup || MenuManager.InMenu);
    }

    /// <summary>
    /// Only the latest swipes count, as many as the passcode has. "Down Up Left" ends in up, left
    /// and opens; "Up Left Left" ends in left, left and does not. An empty passcode must not open,
    /// although no swipes would match it.
    /// </summary>
    [Theory]
    [InlineData("""["up", "left"]""", "Down Up Left", true)]
    [InlineData("""["up", "left"]""", "Left Up", false)]
    [InlineData("""["up", "left"]""", "Up Left Left", false)]
    [InlineData("[]", "", false)]
    public void A_passcode_matches_the_last_swipes_in_order(string passcode, string swipes, bool opens)
    {
        using var game = Playing(game => game.WriteSettings($$"""{ "passcodes": { "internal": {{passcode}} } }"""));
        game.Press("How to play");
        // Dropping empty entries turns "" into no swipes at all; Enum.Parse would throw on an
        // empty name.
        game.EnterPasscode(Scene.Get<PopupDisplay>().CodeButtonInternal,
            swipes.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(Enum.Parse<Swipe>));

        Assert.Equal(opens, PopupManager.InPopup);
    }

    [Fact]
    public void The_developer_menus_change_the_install()
    {
        using var game = Playing();
        Walk(true, "Enable Dev Mode");
        Walk(true, "Change Ad Mode", "ForceOn");
        Walk(true, "Change Mediator", "AdMob [DEPREC]");
        Walk(true, "Change Group(s)", "Change GroupSub3", "10");
        Walk(false, "Change Group Sub", "7");
        // Cancelling a second visit must leave the 7 chosen just before.
        Walk(false, "Change Group Sub", "Cancel");
        Walk(true, "Change Test Tag");
        game.Answer(",zz01,", "Change Test Tag");
        // All the values are read after a relaunch, so each menu must have stored its choice and
        // not only changed the running game.
        game.Relaunch();

        Assert.True(HUXDebug.IsDevMode && TestTag.Has("zz01"));
        Assert.Equal((2, "ADMOB"), (HUXSave.LoadInt("huxAdsMode"), HUXSave.LoadString("huxDevMediator")));
        Assert.Equal((7, 10), (HUXAnalytics.Shared.Data.HuxGroupSub, HUXAnalytics.Shared.Data.HuxGroupSub3));

        // Opens the developer menu from the top for each walk, so the walks don't depend on where
        // the last one ended.
        void Walk(bool isInternal, params string[] buttons)
        {
            game.OpenDeveloperMenu(isInternal);
            foreach (string button in buttons) game.Choose(button);
        }
    }

    [Fact]
    public void The_log_gets_the_property_dump_without_the_specials_and_a_crash_after_its_steps()
    {
        // A sampled install files its ad counts under each unit's id.
        using var game = Playing(game =>
        {
            game.Preferences.SetInt(HUXDebug.DevModeKey, 1);
            game.Preferences.SetString("SavedAppData-HUXAdalytics",
                """{"adPlacementStateData":{"interstitial-new-game":{"cLTAdShouldShow":1},"slot-banner":{}}}""");
        });
        game.OpenDeveloperMenu();
        game.Choose("Log Helper Properties");
        game.OpenDeveloperMenu();
        // The crash leaves through the button press as an ordinary exception, which the test
        // catches to go on and read the log.
        Assert.Throws<InvalidOperationException>(() => game.Choose("Crash"));

        string[] log = game.ReadLines(LocalCrashReporter.FileName);
        // The dump's records run on over lines of their own, which have no time in front.
        var dump = log.SkipWhile(line => !line.Contains("Property Dump"))
            .TakeWhile(line => line.Contains("Property Dump") || !char.IsAsciiDigit(line.FirstOrDefault())).ToList();
        // The slice starts at the first "Property Dump" line and stops at a later line that begins
        // with a digit and is not part of the dump. Empty lines stay in, because FirstOrDefault
        // gives them a null character, which is no digit.
        Assert.Contains(dump, line => line.EndsWith("APPLOVIN_INTERSTITIAL_ONRESUME: (hidden)", StringComparison.Ordinal));
        // The count itself must still be dumped; only the unit ids it is filed under are left out.
        Assert.Contains(dump, line => line.Contains("cLTAdShouldShow"));
        Assert.DoesNotContain(dump, line => line.Contains("interstitial-") || line.Contains("slot-"));
        // The (?s) lets the dots run over line breaks, so the pattern fixes the order: step 44,
        // then the crash, then the properties.
        Assert.Matches("(?s)HUXLifecycle 44.*A test crash.*HUX_ID = ", string.Join('\n', log));
    }

    [Fact]
    public void The_rate_prompt_leads_to_the_review_form_and_its_record_survives_a_focus_loss()
    {
        using var game = Playing(game => game.Preferences.SetInt(HUXDebug.DevModeKey, 1));
        // With dev mode on, J brings up the prompt, which is why cRatePrepShouldShow is expected
        // once for each of the two taps.
        game.Tap(Key.J);
        game.Choose("No");
        game.Tap(Key.J);
        foreach (string button in new[] { "Yes", "Submit", "Star 4", "Submit" }) game.Choose(button);
        game.Relaunch();

        Assert.Equal("cRatePrepShouldShow cRateDoYouLikeNoTapped cRatePrepShouldShow cRateDoYouLikeYesTapped cRateDialogShouldShow",
            game.EventNames().Where(name => !name.Contains("_dev")).Named("cRate"));
        Assert.Equal(4, HUXSave.LoadInt(LocalReview.RatingKey));
        Assert.Contains($"\"RatePrepLastClickedYesVersion\":\"{App.Version}\"", HUXSave.LoadString("SavedAppData-HUXRateAndReview"));
    }

    /// <summary>
    /// The win played here comes on top of the earlier ones, so 3 makes the fourth and 2 only the
    /// third. Canadian French goes straight to the rating form without the question before it, and
    /// an install from AdAction is not asked.
    /// </summary>
    [Theory]
    [InlineData("en-CA", 2, "Organic", "")]
    [InlineData("en-CA", 3, "Organic", "cRatePrepShouldShow")]
    [InlineData("fr-CA", 3, "Organic", "cRateDialogShouldShow")]
    [InlineData("en-CA", 3, "AdAction", "")]
    public void The_fourth_win_asks_for_a_rating(string locale, int earlierWins, string source, string expected)
    {
        using var game = Playing(game => game.Locale = locale);
        HUXSave.SaveString(Attribution.MediaSourceKey, source);
        HUXUniques.Shared.Data.LTGamesWon = earlierWins;
        // Dev mode is off here, so the key must do nothing; a prompt from it would add a cRate
        // event to the rows that expect none.
        game.Tap(Key.J);
        game.WinLevel();
        game.Run(0.5f);

        Assert.Equal(expected, game.EventNames().Named("cRate"));
        Assert.Equal(locale == "fr-CA", Form.IsAnyOpen);
    }

    [Theory]
    [InlineData("{}", "match tiles, open capsules and fill the museum!")]
    [InlineData("""{ "links": { "share": "https://vantoria.example/s" } }""", "https://vantoria.example/s?pid=hux_share&af_siteid=ID")]
    public void The_seventh_win_offers_to_copy_a_message_with_a_link_if_there_is_one(string settings, string ending)
    {
        using var game = Playing(game => game.WriteSettings(settings));
        HUXSave.SaveBool("RZ_RateWidget", true);
        // Six earlier wins make the one below the seventh.
        HUXUniques.Shared.Data.LTGamesWon = 6;
        game.WinLevel();
        game.Choose("Yes");

        // The id is made at run time, so the row holds "ID" in its place. Replace minds the case
        // and leaves the "id" in the link's parameter names alone.
        Assert.Equal($"Vantoria by Pellam Games - {ending.Replace("ID", HUXAnalytics.Shared.Data.HuxId)}", game.Clipboard);
        Assert.True(MenuManager.ShareWidgetSeen);
        Assert.Equal("cShareYesTapped", game.EventNames().Named("cShare"));
    }

    /// <summary>
    /// Hands over a running game, which the caller must dispose.
    /// </summary>
    private static TestGame Playing(Action<TestGame>? prepare = null)
    {
        var game = TestGame.Start(prepare);
        game.Press("Play");
        return game;
    }
}
