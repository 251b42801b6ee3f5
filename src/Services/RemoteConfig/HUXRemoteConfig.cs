/*
 * Sets the remote config service up, fetches its values and sends analytics about the result.
 * InitRemoteConfig hands over the defaults and calls FetchAndActivateServerValues, whose callback
 * OnFetched times the fetch and either activates the values or reports the failure. OnActivated
 * reports new values and then invokes DelFetchAndActivateComplete, so a fetch that fails ends
 * without that call. The start of a fetch and its callback share FetchInProgress, the start
 * timestamp and Requests, from which the numbers in the events come.
 */
using HUX.Saving;

namespace HUX.Helpers;

public delegate void HUXRemoteConfigDelegate();

/// <summary>Fetches and activates the remote values once a run and reports how that went. On any failure the defaults stay.</summary>
public sealed class HUXRemoteConfig : Component
{
    private const string LoadedBeforeKey = "RC_hasLoadedBefore";
    private const long FetchPatienceMillis = 10_000;

    private bool _isInitialized;

    /// <summary>
    /// Created on first use and attached to the node of HUXLifecycle, so that must be available by
    /// then.
    /// </summary>
    public static HUXRemoteConfig Shared => field ??= HUXLifecycle.Shared.Node.Add(new HUXRemoteConfig());

    /// <summary>Called after every attempt to activate, whatever came of it.</summary>
    public HUXRemoteConfigDelegate? DelFetchAndActivateComplete { get; set; }

    public int Requests { get; private set; }

    public bool FetchInProgress { get; private set; }

    public long LatestFetchStartTimestamp { get; private set; }

    public long LatestFetchCompleteTimestamp { get; private set; }

    /// <summary>In seconds.</summary>
    public double LatestFetchDuration { get; private set; } = -1;

    /// <summary>
    /// Empty until InitRemoteConfig. Its keys also decide which active values LogConfigValues
    /// lists.
    /// </summary>
    public IReadOnlyDictionary<string, object> SpecifiedDefaults { get; private set; } = new Dictionary<string, object>();

    /// <summary>
    /// Turns true when the service has accepted the defaults, and says nothing about fetched
    /// values. Starting a fetch does not check it.
    /// </summary>
    public bool RcConfiguredAndReady { get; private set; }

    private static IRemoteConfig Service => Sdks.RemoteConfig;

    private static HUXAnalytics Analytics => HUXAnalytics.Shared;

    public void Init()
    {
        if (!_isInitialized) HUXDebug.LogC("Init");
        _isInitialized = true;
    }

    public void InitRemoteConfig(IReadOnlyDictionary<string, object> defaultsDict)
    {
        // The check spares turning the dictionary into JSON when the logs are off.
        if (HUXDebug.SHOW_DEBUG_LOGS) HUXDebug.LogC($"initRemoteConfig({AdEvents.ToJson(defaultsDict!)})");
        Service.FetchTimeout = TimeSpan.Zero;
        Service.MinimumFetchInterval = HUXDebug.SHOW_DEBUG_LOGS ? TimeSpan.FromSeconds(90) : TimeSpan.FromMinutes(15);

        HUXDebug.LogC("Setting defaults to Provided Dictionary");
        Service.SetDefaults(defaultsDict, OnDefaultsSet);
        // Must be set before LogConfigValues, which goes through these entries.
        SpecifiedDefaults = defaultsDict;
        LogConfigValues();
        FetchAndActivateServerValues();
    }

    public void LogConfigValues()
    {
        // Returns before any value is read from the service. A value that has no default is not
        // listed, because the keys come from SpecifiedDefaults.
        if (!HUXDebug.SHOW_DEBUG_LOGS) return;
        string rule = new('*', 40);
        string[] lines =
        [
            rule,
            "       ----- App Defaults -----",
            .. SpecifiedDefaults.Select(entry => $"{entry.Key}: {entry.Value}"),
            "      ----- ACTIVE VALUES -----",
            .. SpecifiedDefaults.Keys.Select(key => $"{key}: {LogText.Quote(Service.GetString(key))}"),
            rule,
        ];
        foreach (string line in lines) HUXDebug.LogC(line);
    }

    public void FetchAndActivateServerValues()
    {
        HUXDebug.LogC("FetchDataAsync()");
        // A fetch under way blocks another for 10 seconds and then counts as stuck. If one started
        // at 5,000 ms, a call at 14,999 returns and a call at 15,000 starts a new fetch. Once
        // OnFetched has run, nothing holds a new call back.
        if (FetchInProgress && HUXUtilities.NOW_MILLI() - LatestFetchStartTimestamp < FetchPatienceMillis)
        {
            HUXDebug.LogC("fetch already in progress and hasn't had 10s to finish. Returning.");
            return;
        }
        (FetchInProgress, LatestFetchStartTimestamp) = (true, HUXUtilities.NOW_MILLI());
        // Counts only fetches that really start, not calls turned away above.
        Requests++;
        Service.Fetch(OnFetched);
    }

    private static string ErrorOf(ConfigResult result) => result.Error ?? "No error";

    private static void LogOutcome(string task, ConfigResult result) => HUXDebug.LogC(result.Outcome switch
    {
        ConfigOutcome.Cancelled => $"{task} Task canceled.",
        ConfigOutcome.Faulted => $"{task} Task encountered an error: {ErrorOf(result)}",
        _ => $"{task} Task completed successfully!",
    });

    private void OnDefaultsSet(ConfigResult result)
    {
        LogOutcome("SetDefaultsAsync", result);
        switch (result.Outcome)
        {
            case ConfigOutcome.Cancelled:
                Analytics.SendEvent("cRCSetDefsExcCanc");
                break;
            case ConfigOutcome.Faulted:
                Analytics.SendAFEvent("cRCSetDefsExcErr", AdEvents.Detailed(ErrorOf(result)));
                break;
            default:
                HUXDebug.LogC("RemoteConfig configured and ready!");
                RcConfiguredAndReady = true;
                break;
        }
    }

    private void OnFetched(ConfigResult result)
    {
        LogOutcome("Fetch", result);
        (FetchInProgress, LatestFetchCompleteTimestamp) = (false, HUXUtilities.NOW_MILLI());
        // Dividing by 1000.0 keeps the fraction, so 1,250 ms gives 1.25 seconds. The start is that
        // of the latest request.
        LatestFetchDuration = (LatestFetchCompleteTimestamp - LatestFetchStartTimestamp) / 1000.0;
        var parameters = AdEvents.Parameters();
        parameters["cSecondsToLoad"] = LatestFetchDuration;
        parameters["cRequestNumSinceLaunch"] = Requests;

        // The service's own status decides what follows; the result passed in is only logged.
        var info = Service.LastFetch;
        if (info.Status == FetchStatus.Success)
        {
            HUXDebug.LogC("Config fetched from server or local storage! "
                + $"Fetch Duration: {LatestFetchDuration} sec, info.FetchTime: {info.Time}");
            // The parameters travel along, so that the event for loaded values carries the
            // duration and request number of this fetch.
            Service.Activate(activation => OnActivated(activation, parameters));
        }
        else
        {
            // Each status gets a text for the failure event, and one that is not named here is
            // sent as "NA".
            parameters["cDetails"] = info.Status switch
            {
                FetchStatus.Failure => $"LastFetchStatus.Failure: {info.FailureReason}",
                FetchStatus.Pending => "LastFetchStatus.Pending: The most recent fetch is still in progress.",
                _ => "NA",
            };
            HUXDebug.LogC($"FetchAndActivateServerValues had error: {parameters["cDetails"]}");
            Analytics.SendToBoth("cRemoteConfigFailedToLoad", parameters);
        }
        LogConfigValues();
    }

    private void OnActivated(ConfigResult result, EventParams parameters)
    {
        // Completing without new values is a success too: the bridge is still told, but no loaded
        // event is sent.
        if (result.Outcome == ConfigOutcome.Completed)
        {
            HUXDebug.LogC(result.HasNewValues ? "server config activated" : "server config already been previously activated");
            if (result.HasNewValues) ReportLoaded(parameters);
            HUXUniquesBridge.Shared.RemoteControlFetchedAndActivated();
        }
        else
        {
            LogOutcome("Activate", result);
        }
        DelFetchAndActivateComplete?.Invoke();
    }

    private static void ReportLoaded(EventParams parameters)
    {
        // Read before the flag is saved, or the first load would be reported as a later one. The
        // first call finds false and sends cRemoteConfigLoadedFirst; later calls find the saved
        // true and send cRemoteConfigLoadedNotFirst.
        bool loadedBefore = HUXSave.LoadBool(LoadedBeforeKey, false);
        HUXSave.SaveBool(LoadedBeforeKey, true);
        Analytics.SendToBoth(loadedBefore ? "cRemoteConfigLoadedNotFirst" : "cRemoteConfigLoadedFirst", parameters);
        Analytics.SendEventOncePerVC("cFOVRemoteConfigLoaded");
    }
}
