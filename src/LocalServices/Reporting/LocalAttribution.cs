using System.Text.Json.Nodes;
using HUX.Helpers;
using HUX.Saving;

namespace Vantoria.LocalServices;

/// <summary>The "attribution" section of the settings.</summary>
/// <param name="ConversionData">Entries laid over the answer for an organic install.</param>
/// <param name="Error">When not empty, the request for the conversion data fails with this text.</param>
internal sealed record AttributionSettings(JsonObject ConversionData, string Error);

/// <summary>Answers that the install is organic, unless the settings say otherwise, and keeps its events in the event log.</summary>
public sealed class LocalAttribution(EventLog log, LocalCrashReporter crashes) : Component, IAttributionSdk
{
    public const string Service = "attribution";

    private const string IdKey = "LocalAttribution-id";
    private const string AnsweredKey = "LocalAttribution-answered";

    private IConversionListener? _listener;

    public string Id
    {
        get
        {
            if (!HUXSave.KeyExists(IdKey)) HUXSave.SaveString(IdKey, Guid.NewGuid().ToString("N"));
            return HUXSave.LoadString(IdKey, "");
        }
    }

    public bool IsDebug { get; set; }

    public bool Anonymize { get; set; }

    public string CustomerUserId { get; set; } = "";

    public IReadOnlyList<string> SharingFilter { get; set; } = [];

    public void Initialize(string? key, IConversionListener listener) => _listener = listener;

    public void Start()
    {
        var settings = Settings.Read("attribution", LocalJson.Default.AttributionSettings);
        App.Defer(() => Answer(settings));
    }

    public void SendEvent(string name, IReadOnlyDictionary<string, string?> parameters)
    {
        if (IsDebug) Log.Info($"Attribution event: {name}");
        if (name == HUXLegal.DeleteRequestEvent) EraseLogs();

        var all = parameters.Select(entry => new AnalyticsParameter(entry.Key, entry.Value));
        if (Anonymize) log.Add(Service, name, all.Where(parameter => parameter.Name is not ("huxId" or "HUX_ID")), []);
        else log.Add(Service, name, all, [new("id", Id), new("customerUserId", CustomerUserId)]);
    }

    // This service hears of a deletion request in every country, so it is the one that carries it out.
    private void EraseLogs()
    {
        if (!(log.Erase() & crashes.Erase())) App.Notices.Enqueue("A log could not be erased. Is it open in another program?");
    }

    private void Answer(AttributionSettings settings)
    {
        if (settings.Error.Length > 0)
        {
            _listener?.OnConversionDataFail(settings.Error);
            return;
        }
        settings.ConversionData.TryAdd("af_status", "Organic");
        settings.ConversionData.TryAdd("is_first_launch", !HUXSave.LoadBool(AnsweredKey, false));
        HUXSave.SaveBool(AnsweredKey, true);
        _listener?.OnConversionDataSuccess(settings.ConversionData.ToJsonString());
    }
}
