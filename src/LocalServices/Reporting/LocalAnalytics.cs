/*
 * Passes events to the event log together with the user properties of that moment, and drops them
 * while collection is off, as it is at the start.
 */
using HUX.Helpers;

namespace Vantoria.LocalServices;

/// <summary>Keeps analytics events in the event log, while collection is on.</summary>
public sealed class LocalAnalytics(EventLog log) : Component, IAnalyticsSdk
{
    public const string Service = "analytics";

    private readonly Dictionary<string, string?> _userProperties = [];

    public bool HasApp { get; private set; }

    public bool CollectionEnabled { get; set; }

    public IReadOnlyDictionary<string, string?> UserProperties => _userProperties;

    public void CreateApp() => HasApp = true;

    public void LogEvent(string name, IReadOnlyList<AnalyticsParameter> parameters)
    {
        // The properties are copied into a new list because the log formats the event later, when
        // the dictionary may have changed.
        if (CollectionEnabled)
            log.Add(Service, name, parameters, [.. _userProperties.Select(entry => new AnalyticsParameter(entry.Key, entry.Value))]);
    }

    public void SetUserId(string? id) => SetUserProperty("id", id);

    /// <summary>
    /// A null value does not remove the property; it stays and is logged as null.
    /// </summary>
    public void SetUserProperty(string name, string? value) => _userProperties[name] = value;
}
