/*
 * Plays one short game, copies the preferences it leaves behind and checks the JSON stored there
 * against fixed lists of member names. Play drives the game through a win, an ad and a quit,
 * Played keeps the outcome for the whole class, and Names flattens a record into its member names,
 * parents before children. The flattened names must match the list for that key in content and in
 * order. Values are not compared, apart from the day in the streak stamp.
 */
using System.Text.Json.Nodes;

namespace Vantoria.Game.Tests;

/// <summary>Saves outlive the build that wrote them, so a record's member names never change.</summary>
public sealed class SaveFormatTests
{
    /// <summary>
    /// Spliced in straight after "mostRecentDate", because Names lists the members of a nested
    /// object directly behind the member that holds it.
    /// </summary>
    private static readonly string[] Date = ["year", "month", "day", "hour", "minute", "second"];

    /// <summary>
    /// Pairs a preference key with the flattened names expected under it. The order counts, since
    /// the test compares sequences, and a name that turns up again deeper in the record is listed
    /// only at its first place.
    /// </summary>
    public static TheoryData<string, string[]> Records => new()
    {
        { "QVAllScores", ["mostRecentDate", .. Date, "past7DayScores"] },
        { "PK_MenuState", ["inMenu", "inGameWin", "inGameLose", "menuScreenEnum", "earnedExP"] },
        { "PK-Icon_Cat", ["unlocked", "matches", "duplicates"] },
        { "PK_GachaEarnSaveData", ["shouldClaim", "machineRarity", "machineNo", "earnMethod", "value"] },
        { "PK_GachaOpenData", ["state", "currentMachineRarity", "tileDataIndex"] },
        { "AdFillData", ["firstFillCountsPerGameStarted", "currentFillCountsPerGameStarted", "adsSeen", "gamesStarted"] },
        { "QV_GridData", ["spaces", "isPartOfPuzzle", "heldObjectType", "gemID", "powerupType", "objectLayers", "gravel", "ice"] },
        {
            "SavedAppData-HUXLegal",
            [
                "cLimitAdTrackingEnabled", "dataRequestStatus", "dataRequestedTimestamp", "cDataRequestId", "retryDeleteDataRequest",
                "doNotSell", "cTermsAndPrivacyAcceptanceRequired", "cTermsAndPrivacyNoticeShown", "cTermsAndPrivacyAccepted",
                "cTermsAndPrivacyAcceptedTimestamp", "cAdIdAuthStatus", "cAdIdAuthResponse", "cLTAdIdAuthShown",
                "cDeviceGeoForConsent", "cGDPRAppliesString", "cGDPRFormShown", "cGDPRResponseRecorded",
                "cGDPRResponseRecordedTimestamp",
            ]
        },
        {
            "SavedAppData-HUXRateAndReview",
            [
                "RatePrepLastShownInVersionCode", "RatePrepLastShownInVersion", "RatePrepShownInAnyVersion",
                "RatePrepLastClickedYesVersionCode", "RatePrepLastClickedYesVersion", "RatePrepYesClickedInAnyVersion",
                "RatePrepLastClickedNoVersionCode", "RatePrepLastClickedNoVersion", "RatePrepNoClickedInAnyVersion",
                "SystemRateLastRequestedInVersionCode", "SystemRateLastRequestedInVersion", "SystemRateRequestedInAnyVersion",
            ]
        },
        {
            "SavedAppData-HUXUniques",
            [
                "cLTGamesWon", "cLTGamesLost", "cLTGamesStarted", "cLTGamesQuit", "latestStartVersion", "latestStartBuildOrVC",
                "latestWinVersion", "latestWinBuildOrVC", "cGamesWonCurrentVersion", "cGamesWonCurrentBuildOrVC",
                "cGamesStartedCurrentVersion", "cGamesStartedCurrentBuildOrVC", "cSeshGamesWon", "cSeshGamesLost",
                "cSeshGamesStarted", "cSeshGamesQuit", "cDaysActiveWins", "cDaysActiveWinsUTC", "latestWinTimestamp",
                "gameWonInterstitialJustShown",
            ]
        },
        {
            "SavedAppData-HUXAdalytics",
            [
                "lastFullImpTimestamp", "adSessionGeneralData", "adLTGeneralData", "adPlacementStateData",
                "sendAllAdalytics2Events", "sendAdStateAnalytics", "cLTImpLevRev",
            ]
        },
        {
            "SavedAppData-HUXAnalytics",
            [
                "huxId", "huxGroup", "huxGroupSub", "huxGroupSubSub", "huxGroupSub3", "huxGroupSub4", "huxTestTag",
                "installTimestamp", "latestFocusFalseTimestamp", "cSeshStartTimestamp", "previousSeshEndTimestamp", "cLTSeshCount",
                "seshTimeBank", "lifetimeSeshTimeBank", "currentVersionActiveSecondsBank", "previousSeshStartTimestamp",
                "cDaysActive", "cDaysActiveUTC", "firstInstallBuildOrVC", "firstInstallVersion", "lastLaunchBuildOrVC",
                "lastLaunchVersion",
            ]
        },
    };

    /// <summary>
    /// Lazy, so the game is played once, when a test first asks, and the cases share the result. If
    /// Play throws, Lazy keeps the exception and hands it to every later reader, so one broken step
    /// fails the whole class.
    /// </summary>
    private static readonly Lazy<Dictionary<string, object>> Played = new(Play);

    [Theory]
    [MemberData(nameof(Records))]
    public void A_record_keeps_its_member_names_in_order(string key, string[] members)
    {
        // A list of records repeats the same names for each element. Distinct keeps the first of
        // each, so the expected list does not depend on how many elements were saved. A key that
        // was never written throws here.
        var names = Names(JsonNode.Parse((string)Played.Value[key])).Distinct();
        Assert.Equal(members, names);
    }

    [Fact]
    public void The_streaks_are_stamped_with_a_date()
    {
        // The stored text is itself a JSON string, quotes included, so it is parsed before it is
        // read as a date. Only the day is compared, so the time of day need not match.
        string stamp = (string)Played.Value["PK_PreviousDateTime"];
        Assert.Equal(Clock.Now.Date, JsonNode.Parse(stamp)!.GetValue<DateTime>().Date);
    }

    /// <summary>Members whose own names are data: ad types and unit ids.</summary>
    private static readonly string[] Maps = ["adSessionGeneralData", "adLTGeneralData", "adPlacementStateData"];

    /// <summary>
    /// Walks depth first: {"a":{"b":1},"c":[{"d":2},{"d":3}]} gives a, b, c, d, d. Plain values and
    /// null add nothing. A member listed in Maps gives its own name, but its contents are skipped,
    /// since the keys in there vary with the data.
    /// </summary>
    private static IEnumerable<string> Names(JsonNode? node) => node switch
    {
        JsonObject record => record.SelectMany(member => (Maps.Contains(member.Key) ? [] : Names(member.Value)).Prepend(member.Key)),
        JsonArray list => list.SelectMany(Names),
        _ => [],
    };

    /// <summary>A level won with an ad after it and a capsule opened, which writes every record.</summary>
    private static Dictionary<string, object> Play()
    {
        using var game = TestGame.Start(game =>
        {
            game.HasAds = game.MeetsTerms = true;
            game.PrepareForAds();
            game.SetProgress(level: 5, meter: 999);
        });
        game.ReturnToBoard();
        game.LetAdsLoad();
        // Saved here while the level is still being played, before the win below takes the board
        // away from play.
        Scene.Get<GridManager>().SaveGrid();
        game.WinLevel();
        // The ad comes up some time after the win, so the run goes on until it shows; CloseAd
        // needs one on screen.
        game.RunUntil(() => game.AdOnScreen is not null);
        game.CloseAd();
        game.Press("Next Level");
        game.Quit();
        // Copied before the using declaration disposes of the game on return, so the tests can
        // read the values after it is gone.
        return game.Preferences.Values.ToDictionary();
    }
}
