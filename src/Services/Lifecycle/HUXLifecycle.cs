/*
 * Runs the launch from OnCreate as one chain of numbered steps, each marked on the trail. Storage
 * comes first, then the game's bridge, then the services, and only then the SDKs and the session.
 * Around that chain sit the helpers that recognise a first launch, stamp or repair the install
 * fields and notice an app update. They work on the Analytics record, so they run after
 * Analytics.Init. Attribution is started separately, on the first frame.
 */
using System.Globalization;
using HUX.Helpers.Cross_Promo;
using HUX.Popups;
using HUX.Saving;

namespace HUX.Helpers;

/// <summary>
/// The root of the service layer. It starts storage, the services and the outside SDKs in a fixed order; the services
/// join its node on first use, and the game's bridge sits below it.
/// </summary>
public sealed partial class HUXLifecycle : Component
{
    private const string FirstSessionKey = "alreadyHadFirstSession";
    /// <summary>
    /// Loaded by CreateAnalyticsApp, where 1 counts as granted and 0 as no saved answer.
    /// </summary>
    private const string KnownConsentKey = "HUXLegal_latestGdprNotApplicableOrConsentGrantedForAttrAndAnalyticsResult";

    private static HUXLifecycle? s_shared;

    private readonly Breadcrumbs _trail = new(nameof(HUXLifecycle));

    public static HUXLifecycle Shared => s_shared ?? throw new InvalidOperationException("The services have not started.");

    public CrossPromoData CrossPromoData { get; init; } = new();

    public bool IsFirstLaunch { get; private set; }

    /// <summary>
    /// True once Ads.Init is through. AwaitAnalyticsApp checks it before it turns to Legal.
    /// </summary>
    public bool HelpersInitialized { get; private set; }

    private static HUXAnalytics Analytics => HUXAnalytics.Shared;

    /// <summary>
    /// Looked up at each use and not kept, so it follows the record that Analytics holds at that
    /// moment.
    /// </summary>
    private static HUXAnalytics.PersistentData Record => HUXAnalytics.Shared.Data;

    private static HUXAdHelper Ads => HUXAdHelper.Shared;

    private static HUXAdalytics Adalytics => HUXAdalytics.Shared;

    private static HUXLegal Legal => HUXLegal.Shared;

    private static HUXUniquesBridge Bridge => HUXUniquesBridge.Shared;

    public static Sprite? GetCrossPromoImage(string key) => Shared.CrossPromoData.GetImageByKey(key);

    protected override void OnCreate()
    {
        // A second instance removes its own node and leaves the running one alone.
        if (s_shared is not null)
        {
            Node.Destroy();
            return;
        }
        // Set before the steps, because Shared throws until then and code called from the steps
        // may ask for it.
        s_shared = this;
        HUXSave.InitializeBridge();
        HUXDebug.LogC("Init()");
        App.TargetFrameRate = 60;
        // Keeps formatted numbers the same in every device language, such as 1.5 and not 1,5.
        CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;

        _trail.Step(1, CreateAnalyticsApp);
        _trail.Step(2, Specials.InitializeSpecials);
        _trail.Step(3, PopupManager.InitializeSingleton);
        _trail.Step(4, StampFocus);
        _trail.Step(5, NoteFirstLaunch);
        // Has to come before the first use of Bridge, which Legal and the later steps are free to
        // make.
        _trail.Step(6, RegisterBridge);
        _trail.Step(7, Legal.Init);
        _trail.Step(8, Analytics.Init, Analytics.MakeAndSetIdsAndGroups);
        _trail.Step(9, Adalytics.Init);
        _trail.Step(10, HUXRateAndReview.Shared.Init);
        _trail.Step(11, Ads.Init);
        HelpersInitialized = true;
        // Writes to the record, so it waits until Analytics.Init at step 8 has run.
        _trail.Step(12, StampFirstLaunch);
        _trail.Step(13, HUXDebug.MirrorLogSwitch, Legal.AssessConsentRequirements);
        _trail.Step(14, Analytics.SetHuxIdAndGroupsProperties);
        // The session itself starts at step 43, but its counters are cleared here, ahead of the
        // SDKs.
        if (ShouldStartNewSession()) Adalytics.ResetSessionCounters();
        _trail.Leave(15);
        _trail.Step(30, InitNonAdSDKsForApp);
        // The install fields are repaired before step 43, whose events are worked out from the
        // install time.
        _trail.Step(31, RepairInstallFields, NoteVersion);
        Legal.UpdateConsentStatusAndFormsIfApplicable();
        _trail.Leave("31.5");
        _trail.Step(32, Analytics.SetHuxIdAndGroupsProperties);
        if (IsFirstLaunch) Bridge.FirstSeshSDKsInitialized();
        _trail.Leave(33);
        _trail.Step(43, StartNewSessionIfAppropriate, AnnounceColdLaunch);
        _trail.Step(44, LogIdentity);
    }

    /// <summary>
    /// By now OnCreate has given attribution its key and its Anonymize setting, which must be in
    /// place before it starts.
    /// </summary>
    protected override void OnFirstFrame()
    {
        HUXDebug.LogC("Starting attribution");
        Sdks.Attribution.Start();
    }

    private void NoteFirstLaunch()
    {
        // The flag is read and then set at once, so a run that dies later still uses up the first
        // launch. RepairInstallFields makes up for what such a run left unset.
        IsFirstLaunch = !HUXSave.LoadBool(FirstSessionKey, false);
        HUXSave.SaveBool(FirstSessionKey, true);
    }

    private void RegisterBridge()
    {
        // The scene must hold a HUXUniquesBridge below this node, as First throws when there is
        // none.
        HUXUniquesBridge.Init(Node.Descendants<HUXUniquesBridge>().First());
        Bridge.InitializeAppHelpers();
    }

    private void StampFirstLaunch()
    {
        if (!IsFirstLaunch) return;
        HUXDebug.LogC("First launch!");
        Record.InstallTimestamp = Record.PreviousSeshEndTimestamp = HUXUtilities.NOW_MILLI();
        Record.FirstInstallVersion = HUXUtilities.GetAppVersion();
        Record.FirstInstallBuildOrVC = HUXUtilities.GetAppBuildOrVC();
        Analytics.SaveData();
    }

    // For an install whose first run died early, or whose record was unreadable.
    private void RepairInstallFields()
    {
        bool hasTimes = Record is { InstallTimestamp: not 0, PreviousSeshEndTimestamp: not 0 };
        // Unset is 0 for numbers and null or "0" for the version. One unset field is enough to go
        // on, and those already set are kept: a record that lacks only its build number gains just
        // that.
        if (hasTimes && Record is { FirstInstallVersion: not (null or "0"), FirstInstallBuildOrVC: not 0 }) return;

        _trail.Leave("30.01");
        HUXDebug.LogC("First launch fields unset. Setting now.");
        Analytics.SendEvent("cInitUnfinished");
        FillMissingTimestamps(HUXUtilities.NOW_MILLI());
        if (Record.FirstInstallVersion is null or "0") Record.FirstInstallVersion = HUXUtilities.GetAppVersion();
        if (Record.FirstInstallBuildOrVC == 0) Record.FirstInstallBuildOrVC = HUXUtilities.GetAppBuildOrVC();
        Analytics.SaveData();
    }

    /// <summary>
    /// Fills only zeros, so StartSession can call it at each new session without moving a known
    /// install time.
    /// </summary>
    private void FillMissingTimestamps(long now)
    {
        if (Record.InstallTimestamp == 0) Record.InstallTimestamp = now;
        if (Record.PreviousSeshEndTimestamp == 0) Record.PreviousSeshEndTimestamp = now;
    }

    private void NoteVersion()
    {
        _trail.Leave($"30.1 isFirstLaunch: {IsFirstLaunch}");
        // Compared before the stored version is overwritten below. Going from "1.4" to "1.5"
        // clears the per-version usage and sends cAppUpdated; a record with no last version does
        // neither.
        if (!IsFirstLaunch && Record.LastLaunchVersion is { } last && last != HUXUtilities.GetAppVersion())
        {
            Record.CurrentVersionActiveSecondsBank = 0;
            Analytics.SendEvent("cAppUpdated");
        }
        Record.LastLaunchVersion = HUXUtilities.GetAppVersion();
        Record.LastLaunchBuildOrVC = HUXUtilities.GetAppBuildOrVC();
        Analytics.SaveData();
    }

    private void AnnounceColdLaunch()
    {
        // The id comes from the record, which step 8 has filled by this point.
        Sdks.Mediation.UserId = Record.HuxId;
        Analytics.SendEvent("cColdLaunch");
    }

    private void LogIdentity()
    {
        // The lines include device and user identifiers, so they are logged only in developer
        // mode.
        if (!HUXDebug.IsDevMode) return;
        string[] lines =
        [
            $"OS: {Sdks.Device.OperatingSystem}",
            $"Package name: {App.Identifier}",
            $"App Version: {HUXUtilities.GetAppVersion()}",
            $"App Version Code/Build: {HUXUtilities.GetAppBuildOrVC()}",
            $"HUX-SDK Version: {HUXUtilities.SdkVersion}",
            .. TestGroup.All.Select(group => $"{group.Field}: {group.Value}"),
            $"huxTestTag: {Record.HuxTestTag}",
            $"isDevModeEnabled: {HUXDebug.IsDevMode}",
            $"AFID: {Sdks.Attribution.Id}",
            $"HUXID: {Record.HuxId}",
            $"AdID: {Legal.AdID}",
        ];
        foreach (string line in lines) HUXDebug.LogC(line);
    }
}
