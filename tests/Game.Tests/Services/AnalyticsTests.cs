/*
 * Sends events through HUXAnalytics and reads back what the attribution and analytics services
 * were given, and tests the helpers for days, text and links. Events() lists what went to the
 * attribution service, and the same call with LocalAnalytics.Service lists the analytics side;
 * [^1] is the event just sent. Relaunches show which guards and properties outlive a run.
 * SlowAnalytics stands in for a service that is not ready at launch, and the link tests read
 * OpenedUrls and the log.
 */
using HUX.Helpers;
using HUX.Saving;
using Vantoria.LocalServices;

namespace Vantoria.Game.Tests;

public class AnalyticsTests
{
    /// <summary>
    /// One service gets text and the other a typed value. A float is widened to a double for the
    /// second, which shows its true value, 0.10000000149011612. True becomes 1, and NaN, which JSON
    /// numbers cannot express, goes as a string.
    /// </summary>
    [Theory]
    [InlineData(0.1f, "0.1000000015", "0.10000000149011612")]
    [InlineData(2.5, "2.5", "2.5")]
    [InlineData(7, "7", "7")]
    [InlineData(true, "True", "1")]
    [InlineData(float.NaN, "NaN", "\"NaN\"")]
    [InlineData("a\nb", "a\nb", "\"a\\nb\"")]
    public void Each_service_gets_a_value_in_its_own_form(object value, string asText, string asTyped)
    {
        using var game = TestGame.Start();
        HUXAnalytics.Shared.SendTEvent("tValue", "value", value);

        Assert.Equal(asText, (string?)Assert.Single(game.Events()[^1]["parameters"]!.AsObject()).Value);
        Assert.Equal(asTyped, game.Events(LocalAnalytics.Service)[^1]["parameters"]!["value"]!.ToJsonString());
    }

    /// <summary>
    /// It is midnights that count, not spans of 24 hours: two minutes across midnight make 1,
    /// almost a whole day within one date makes 0, and 36 hours from 23:00 pass two midnights.
    /// </summary>
    [Theory]
    [InlineData("2026-03-01T23:59", "2026-03-02T00:01", 1)]
    [InlineData("2026-03-01T00:01", "2026-03-01T23:59", 0)]
    [InlineData("2026-03-01T23:00", "2026-03-03T11:00", 2)]
    [InlineData("2026-02-28T12:00", "2026-03-01T12:00", 1)]
    public void Days_count_the_midnights_passed_in_universal_time(string first, string second, int days)
    {
        // The zero offset reads the time as universal, so the result does not depend on the time
        // zone of the machine.
        static long Millis(string time) => new DateTimeOffset(DateTime.Parse(time), TimeSpan.Zero).ToUnixTimeMilliseconds();

        Assert.Equal(days, HUXUtilities.CalendarDayDifference(Millis(first), Millis(second)));
    }

    [Fact]
    public void The_install_is_named_to_the_attribution_service_in_the_forms_that_it_expects()
    {
        using var game = TestGame.Start();
        HUXAnalytics.Shared.SendEvent("xNamed");

        var data = HUXAnalytics.Shared.Data;
        string groups = $"{data.HuxGroup}|{data.HuxGroupSub}|{data.HuxGroupSubSub}|{data.HuxGroupSub3}|{data.HuxGroupSub4}";
        var sent = game.Events()[^1];
        // The fields are told apart by position, so the empty one after the SDK version must keep
        // its place. The id comes second, between the group and its first two subgroups; the last
        // two subgroups appear only in the parameters.
        Assert.Equal(
            $"{data.HuxGroup}|{data.HuxId}|{data.HuxGroupSub}|{data.HuxGroupSubSub}|3.1.3||{HUXAdHelper.Shared.Mediator}|{data.HuxTestTag}",
            (string?)sent["user"]!["customerUserId"]);
        Assert.Equal((data.HuxId, groups, "3.1.3", data.HuxTestTag), ((string?)sent["parameters"]!["huxId"],
            (string?)sent["parameters"]!["huxGroup"], (string?)sent["parameters"]!["huxSdkVersion"],
            (string?)sent["parameters"]!["huxTestTag"]));
        Assert.Matches("^[0-9a-f]{8}-[0-9a-f]{4}-[0-9a-f]{4}-[0-9a-f]{4}-[0-9a-f]{12}$", data.HuxId);
        Assert.All(groups.Split('|'), group => Assert.InRange(int.Parse(group), 1, 10));
        Assert.Equal(10, ((string?)sent["parameters"]!["cConsentState"])!.Split('|').Length);
    }

    [Fact]
    public void A_text_cut_in_the_middle_of_a_character_is_still_logged()
    {
        using var game = TestGame.Start();
        // The emoji takes two UTF-16 units, so a limit of 2 after the "a" leaves half of a
        // surrogate pair, which is not valid text by itself.
        HUXAnalytics.Shared.SendTEvent("tCut", "value", HUXUtilities.LimitToNChars("a\U0001F600", 2));

        Assert.Equal("tCut", game.EventNames()[^1]);
    }

    [Fact]
    public void Guards_outlive_the_run_and_developers_get_a_copy()
    {
        using var game = TestGame.Start();
        SendGuarded();
        game.Relaunch();
        SendGuarded();
        HUXSave.SaveBool(HUXDebug.DevModeKey, true);
        // Pretends that the event was last sent by another build, so the third round sends
        // xVersion again. Developer mode is on by then, hence the extra xVersion_dev. xOnce stays
        // blocked, because its guard does not depend on the build.
        HUXSave.SaveInt("Analytics_xVersion_lastSentInVC", 1);
        SendGuarded();

        Assert.Equal("xOnce xVersion xVersion xVersion_dev", game.EventNames().Named("x"));

        static void SendGuarded()
        {
            // Both calls use the same name and share one guard, so the second sends nothing even
            // in the first round.
            HUXAnalytics.Shared.SendEventOnce("xOnce");
            HUXAnalytics.Shared.SendParamEventOnce("xOnce", new EventParams());
            HUXAnalytics.Shared.SendEventOncePerVC("xVersion");
        }
    }

    [Fact]
    public void The_analytics_service_knows_the_install_and_whether_its_player_ever_won()
    {
        using var game = TestGame.Start();
        var data = HUXAnalytics.Shared.Data;
        string groups = $"{data.HuxGroup}|{data.HuxGroupSub}|{data.HuxGroupSubSub}|{data.HuxGroupSub3}|{data.HuxGroupSub4}";
        Assert.Equal(
            (Sdks.Attribution.Id, data.HuxId, data.HuxId, "3.1.3", groups, HUXAdHelper.Shared.Mediator, data.HuxTestTag,
                $"{data.FirstInstallBuildOrVC}", "0"),
            (Property("AF_ID"), Property("HUX_ID"), Property("id"), Property("HUX_SDK_VERSION"), Property("HUX_GROUP"),
                Property("MEDIATOR"), Property("HUX_TEST_TAG"), Property("INSTALL_VC"), Property("HAS_WON_GAME")));

        HUXUniques.Shared.GameOver();
        Assert.Equal("1", Property("HAS_WON_GAME"));

        // A new session of a later run reads it from the play record.
        game.ComeBackAfter(TimeSpan.FromHours(1), relaunch: true);
        Assert.Equal("1", Property("HAS_WON_GAME"));

        // Looks the service up on each call, as a relaunch replaces the component.
        static string? Property(string name) => Scene.Get<LocalAnalytics>().UserProperties[name];
    }

    [Fact]
    public void Events_wait_for_an_analytics_service_that_starts_late()
    {
        using var game = TestGame.Start();
        var slow = new SlowAnalytics();
        // The factory hands over an instance that the test keeps, so it can make the service ready
        // later and see what reached it.
        game.RelaunchWith(() => slow);
        Assert.Empty(slow.Logged);

        slow.HasApp = true;
        // One step is enough for the waiting events to be passed on, the launch event among them.
        game.Step();
        Assert.Contains("cColdLaunch", slow.Logged);
    }

    [Fact]
    public void Quitting_writes_every_event_and_a_full_log_is_moved_aside()
    {
        using var game = TestGame.Start();
        string path = Path.Combine(game.DataDirectory, EventLog.FileName);
        // 3 << 20 is 3,145,728 characters, enough to fill the log with one event. The flush puts
        // it on disk before the next event is written, so that one finds a full log and starts a
        // new file.
        HUXAnalytics.Shared.SendTEvent("tHuge", "value", new string('x', 3 << 20));
        DiskWriter.Flush();
        HUXAnalytics.Shared.SendEvent("cLast");
        game.Quit();

        // cLast must be the very first entry: the huge event has moved to the old log, and
        // quitting has written what was still waiting.
        Assert.StartsWith("{\"name\":\"cLast\"", File.ReadAllText(path));
        Assert.Contains("tHuge", File.ReadAllText(Path.Combine(game.DataDirectory, "events.old.jsonl")));
    }

    /// <summary>
    /// A web address or a path within pages opens. The third row starts in pages but climbs out of
    /// it, and is refused like other schemes, absolute paths and null.
    /// </summary>
    [Theory]
    [InlineData("https://vantoria.example/a?b=c", true)]
    [InlineData("pages/terms.html", true)]
    [InlineData("pages/../settings/links.json", false)]
    [InlineData("file:///bin/sh", false)]
    [InlineData("/bin/sh", false)]
    [InlineData("market://details?id=x", false)]
    [InlineData(null, false)]
    public void Only_web_addresses_and_bundled_pages_are_opened(string? url, bool opens)
    {
        using var game = TestGame.Start();
        HUXUtilities.GoToUrl(url);

        Assert.Equal(opens, game.OpenedUrls.Count == 1);
    }

    [Fact]
    public void A_refused_link_is_logged_quoted_on_one_line()
    {
        using var game = TestGame.Start();
        HUXUtilities.GoToUrl("x\n2026-12-29T16:47:04.0000000Z Error   FAKE \u001b[0m");

        Assert.Contains(game.LogEntries, entry => entry.Message ==
            "Not opened, as it is neither a web address nor a page of the game: \"x\\n2026-12-29T16:47:04.0000000Z Error   FAKE \\u001B[0m\"");
    }

    [Fact]
    public void Every_shipped_link_leads_to_a_page_whose_own_links_lead_somewhere()
    {
        using var game = TestGame.Start();
        var links = Links.Current;
        string[] shipped = [links.StoreListing, links.TermsOfService, links.PrivacyPolicy, links.EventCharity, links.EventTerms];
        Array.ForEach(shipped, HUXUtilities.GoToUrl);

        Assert.Equal(shipped.Length, game.OpenedUrls.Count(url => url.IsFile));
        // Splitting at href=" leaves pieces that begin with a link target; the first piece is the
        // text before any link and is skipped. A target ends at the next quote and must name a
        // file that exists under pages.
        Assert.All(game.OpenedUrls.SelectMany(url => File.ReadAllText(url.LocalPath).Split("href=\"").Skip(1)),
            rest => Assert.True(Content.Exists($"pages/{rest.Split('"')[0]}")));
    }

    /// <summary>
    /// Records the names of logged events and ignores everything else. HasApp starts out false, so
    /// the service counts as not ready until the test sets it.
    /// </summary>
    private sealed class SlowAnalytics : Component, IAnalyticsSdk
    {
        public List<string> Logged { get; } = [];

        public bool HasApp { get; set; }

        public bool CollectionEnabled { get; set; }

        public void CreateApp() { }

        public void LogEvent(string name, IReadOnlyList<AnalyticsParameter> parameters) => Logged.Add(name);

        public void SetUserId(string? id) { }

        public void SetUserProperty(string name, string? value) { }
    }
}
