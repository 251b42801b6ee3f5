/*
 * Holds the install's identity, test groups and usage times, and hands the identity to the
 * attribution, analytics and crash services. MakeAndSetIdsAndGroups fills whatever the record
 * still lacks, and SetHuxIdAndGroupsProperties then publishes it, so they belong in that order.
 * Times are derived on each read from stored banks or timestamps plus the running clock.
 */
using HUX.Saving;

namespace HUX.Helpers;

/// <summary>The install's identity and usage, and the one front end through which events reach the outside services.</summary>
public sealed partial class HUXAnalytics() : PersistentService<HUXAnalytics.PersistentData>(ServicesJson.Default.AnalyticsData)
{
    /// <summary>
    /// Created on first use and attached to the lifecycle's node, so HUXLifecycle.Shared must be
    /// usable by then.
    /// </summary>
    public static HUXAnalytics Shared => field ??= HUXLifecycle.Shared.Node.Add(new HUXAnalytics());

    public int DaysSinceInstall => DaysSince(Data.InstallTimestamp);

    public int DaysSincePreviousSesh => DaysSince(Data.PreviousSeshEndTimestamp);

    /// <summary>
    /// The bank holds the earlier foreground stretches of the session, and the lifecycle adds the
    /// one still running: 40 banked and 5 running give 45.
    /// </summary>
    public decimal CurrentSeshTime => Data.SeshTimeBank + HUXLifecycle.Shared.SecSinceActive;

    public decimal LTSeshTime => Data.LifetimeSeshTimeBank + CurrentSeshTime;

    public decimal CurrentVersionActiveSeconds => Data.CurrentVersionActiveSecondsBank + HUXLifecycle.Shared.SecSinceActive;

    public long MillisSinceInstall => HUXUtilities.NOW_MILLI() - Data.InstallTimestamp;

    private static string Mediator => HUXAdHelper.Shared.Mediator;

    /// <summary>Ages count in whole seconds, so a span runs out only a second after its end.</summary>
    public bool IsInstalledWithin(long millis) => MillisSinceInstall < millis + Timestamps.Second;

    public override void HandleOnApplicationFocusFalse()
    {
        // Stamped before the base handler, so that whatever the base does with the record already
        // includes this end time.
        Data.PreviousSeshEndTimestamp = HUXUtilities.NOW_MILLI();
        base.HandleOnApplicationFocusFalse();
    }

    public void MakeAndSetIdsAndGroups()
    {
        bool changed = Data.HuxId is null;
        if (changed) HUXSave.SaveString("hux_id", Data.HuxId = Guid.NewGuid().ToString());

        var rng = HUXUtilities.NewClockSeededRng();
        foreach (var group in TestGroup.All.Where(group => group.Value == 0))
        {
            // The upper bound is exclusive, hence Count + 1 for draws from 1 to 10. Groups already
            // drawn were filtered out and keep their number.
            HUXSave.SaveInt(group.CopyKey, group.Value = rng.Range(1, TestGroup.Count + 1));
            changed = true;
        }

        // The tag call must stay on the left: with changed first, the short circuit would skip
        // writing the tag on a new install.
        if (HUXUniquesBridge.Shared.SetHUXTestTag() || changed) SaveData();
    }

    public void SetHuxIdAndGroupsProperties()
    {
        // Fields are positional, and the empty one keeps its place. This is set even when the
        // analytics app is absent, since the check comes after it.
        Sdks.Attribution.CustomerUserId = string.Join('|',
            Data.HuxGroup, Data.HuxId, Data.HuxGroupSub, Data.HuxGroupSubSub, HUXUtilities.SdkVersion, "", Mediator, Data.HuxTestTag);
        if (!Sdks.Analytics.HasApp) return;

        Push(Sdks.Analytics.SetUserProperty, Sdks.Analytics.SetUserId);
        Push(Sdks.CrashReporter.SetCustomKey, Sdks.CrashReporter.SetUserId);

        void Push(Action<string, string?> set, Action<string?> setUserId)
        {
            set("AF_ID", Sdks.Attribution.Id);
            set("HUX_ID", Data.HuxId);
            setUserId(Data.HuxId);
            set("HUX_SDK_VERSION", HUXUtilities.SdkVersion);
            set("HUX_GROUP", TestGroup.Joined('|'));
            set("MEDIATOR", Mediator);
            set("HUX_TEST_TAG", Data.HuxTestTag);
            set("INSTALL_VC", Data.FirstInstallBuildOrVC.ToString());
        }
    }

    /// <summary>
    /// A timestamp of 0 means not recorded yet, and without this case it would count the days since
    /// 1970.
    /// </summary>
    private static int DaysSince(long timestamp) =>
        timestamp == 0 ? 0 : HUXUtilities.CalendarDayDifference(timestamp, HUXUtilities.NOW_MILLI());
}
