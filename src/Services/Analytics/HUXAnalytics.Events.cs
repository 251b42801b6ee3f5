using HUX.Saving;
using Parameters = System.Collections.Generic.IReadOnlyDictionary<string, object?>;

namespace HUX.Helpers;

// Sending. The analytics copy may go out on a later frame, so a dictionary must not change once it is handed over.
public sealed partial class HUXAnalytics
{
    // The usage tick asks about its events every second, which must not allocate.
    private readonly Dictionary<string, string> _onceKeys = [];

    /// <summary>Sends the event with the common parameters and the game's own.</summary>
    public void SendEvent(string name) =>
        SendParamEvent(name, HUXAnalyticsEventParams().Overlay(HUXUniquesBridge.Shared.UniqueAnalyticsEventParams()));

    public void SendEventOnce(string name)
    {
        if (HUXSave.KeyExists(OnceKey(name))) return;
        SendEvent(name);
        HUXSave.SaveBool(OnceKey(name), true);
    }

    /// <summary>Sends the event, and its twin ending in "Fst" the first time.</summary>
    public void SendEventAndFirst(string name)
    {
        SendEvent(name);
        SendEventOnce($"{name}Fst");
    }

    public void SendEventOncePerVC(string name)
    {
        string key = $"Analytics_{name}_lastSentInVC";
        if (HUXSave.LoadInt(key, -1) == HUXUtilities.GetAppBuildOrVC()) return;
        SendEvent(name);
        HUXSave.SaveInt(key, HUXUtilities.GetAppBuildOrVC());
    }

    /// <summary>Sends an event that carries one value and nothing else.</summary>
    public void SendTEvent(string name, string parameterName, object? value) =>
        Send(name, new EventParams { [parameterName] = value }, isTEvent: true);

    /// <summary>Sends an event with these parameters in place of the common ones.</summary>
    public void SendParamEvent(string name, Parameters parameters) => Send(name, parameters, isTEvent: false);

    public void SendParamEventOnce(string name, Parameters parameters)
    {
        if (HUXSave.KeyExists(OnceKey(name))) return;
        SendParamEvent(name, parameters);
        HUXSave.SaveBool(OnceKey(name), true);
    }

    /// <summary>Sends to the attribution service only.</summary>
    public void SendAFEvent(string name, Parameters parameters, bool isTEvent = false)
    {
        var all = new EventParams().Overlay(parameters);
        if (!isTEvent) all.Overlay(HUXUserPropertyParamsForAppsFlyer());
        Sdks.Attribution.SendEvent(name, DictToAFParamDict(all.Overlay(HUXUniquesBridge.Shared.UniqueAFUserProperties())));
    }

    /// <summary>Sends to the analytics service only, as soon as that is ready.</summary>
    public void SendFirebaseEvent(string name, Parameters parameters) => StartRoutine(SendFirebaseRoutine(name, parameters));

    public IEnumerator<Wait> SendFirebaseRoutine(string name, Parameters parameters)
    {
        while (!Sdks.Analytics.HasApp) yield return Wait.Frame;
        Sdks.Analytics.LogEvent(name, DictToFbParamDict(parameters));
    }

    /// <summary>Sends to both services, with no developer copy.</summary>
    public void SendToBoth(string name, Parameters parameters, bool isTEvent = false)
    {
        SendAFEvent(name, parameters, isTEvent);
        SendFirebaseEvent(name, parameters);
    }

    /// <summary>
    /// When <paramref name="previous"/> fell on another date than today: counts the day and sends the daily event, and
    /// the streak event too when that date was yesterday.
    /// </summary>
    public void CountNewDay(long previous, bool utc, Action count, string dailyEvent, string streakEvent)
    {
        int dates = Timestamps.DatesSince(previous, utc);
        if (dates == 0) return;
        count();
        SendEvent(dailyEvent);
        if (dates == 1) SendEvent(streakEvent);
    }

    private void Send(string name, Parameters parameters, bool isTEvent)
    {
        SendToBoth(name, parameters, isTEvent);
        if (HUXDebug.IsDevMode) SendToBoth($"{name}_dev", parameters);
    }

    private string OnceKey(string name) =>
        _onceKeys.TryGetValue(name, out string? key) ? key : _onceKeys[name] = $"AnalyticsOneTime_{name}";
}
