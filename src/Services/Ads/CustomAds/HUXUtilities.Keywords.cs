/*
 * Describes this install as a list of name:value strings and tests remote targeting rules against
 * it. GetKeywords gathers the values afresh on each call, from analytics, attribution, test
 * groups, the device and the ad fill metrics. RemoteKeywordsApply compares whole strings, case
 * included, so changing how a keyword is spelt or formatted changes which rules match.
 */
using HUX.Helpers.AdFillTracking;
using HUX.Saving;

namespace HUX.Helpers;

// The facts about this install that custom ads are targeted by.
public static partial class HUXUtilities
{
    /// <summary>
    /// Each number makes two keywords, one for days since install and one for days active. The test
    /// is strictly greater: 7 days since install gives cDsiGT1:YES but cDsiGT7:NO.
    /// </summary>
    private static readonly int[] KeywordDays = [0, 1, 7, 30];

    public static List<string> GetKeywords()
    {
        var analytics = HUXAnalytics.Shared;
        string mediaSource = HUXSave.LoadString(Attribution.MediaSourceKey, NotSet);
        // The first group is huxG and the rest carry their index, so three groups give huxG,
        // huxGS1 and huxGS2. The array keeps the values the same for both uses below.
        var groups = TestGroup.All.Select((group, index) => (Name: index == 0 ? "huxG" : $"huxGS{index}", group.Value)).ToArray();
        return
        [
            .. HUXUniquesBridge.Shared.GetUniqueKeywords(),
            $"appVersion:{GetAppVersion()}",
            $"versionCode:{GetAppBuildOrVC()}",
            $"fIVC:{analytics.Data.FirstInstallBuildOrVC}",
            $"fIV:{analytics.Data.FirstInstallVersion}",
            $"osV:{GetAndroidSDKRelease()}",
            $"osVInt:{GetAndroidSDKInt()}",
            Keyword("isDevMode", HUXDebug.IsDevMode),
            $"afMS:{mediaSource}",
            Keyword("isOrg", mediaSource == "Organic"),
            .. groups.Select(group => $"{group.Name}:{group.Value}"),
            .. groups.Select(group => Keyword($"{group.Name}GT5", group.Value > 5)),
            .. KeywordDays.Select(days => Keyword($"cDsiGT{days}", analytics.DaysSinceInstall > days)),
            .. KeywordDays.Select(days => Keyword($"cDaGT{days}", analytics.Data.DaysActive > days)),
            $"HUXSDKVersion:{SdkVersion}",
            $"cFill3First:{HUXAdFillHelper.GetCFillFirst3()}",
            $"cFill3Last:{HUXAdFillHelper.GetCFillLast3()}",
            $"cFill10Last:{HUXAdFillHelper.GetCFillLast10()}",
            $"cFill20First:{HUXAdFillHelper.GetCFillFirst20()}",
            $"cFill20Last:{HUXAdFillHelper.GetCFillLast20()}",
            $"cFillLt:{HUXAdFillHelper.GetCFillLT()}",
            $"cFillFloorIdX:{HUXAdFillHelper.CFillFloorIdX.Value}",
            Keyword("endKW", true),
        ];
    }

    /// <summary>Whether any rule holds. A rule is keywords joined by " AND "; one that begins with "-" must be absent.</summary>
    public static bool RemoteKeywordsApply(IReadOnlyList<string> remoteKw)
    {
        try
        {
            // Built once, so that all rules are tested against the same facts.
            var local = GetKeywords();
            return remoteKw.Any(rule => rule.Split(" AND ").All(Holds));

            // Cuts off just the leading hyphen: "-isOrg:YES" holds when isOrg:YES is not in the
            // list. A negated keyword that does not exist therefore holds as well.
            bool Holds(string term) => term.StartsWith('-') ? !local.Contains(term[1..]) : local.Contains(term);
        }
        catch (Exception error)
        {
            // A failure while gathering facts or testing rules counts as no match, so the keyword
            // check still has an answer to send back.
            HUXDebug.LogC($"RemoteKeywordsApply Exception with remoteKw: {string.Join(" OR ", remoteKw)}");
            AdEvents.SendException("cKeywordCheckException", error);
            return false;
        }
    }

    public static string Keyword(string name, bool holds) => $"{name}:{(holds ? "YES" : "NO")}";
}
