using System.Text.Json;
using HUX.Helpers;
using HUX.Saving;

namespace Vantoria.LocalServices;

/// <summary>Remote configuration from the file or web address that the settings name. What it fetched outlives the run.</summary>
public sealed class LocalRemoteConfig : Component, IRemoteConfig
{
    private const string StoreKey = "LocalRemoteConfig";

    private Dictionary<string, string> _defaults = [];

    public TimeSpan FetchTimeout { get; set; }

    public TimeSpan MinimumFetchInterval { get; set; }

    public FetchInfo LastFetch { get; private set; }

    private StoredConfig Stored
    {
        get => field ??= HUXSave.LoadRecord(StoreKey, new StoredConfig("", default, [], []), RemoteConfigJson.Default.StoredConfig);
        set => HUXSave.SaveJsonObject(StoreKey, field = value, RemoteConfigJson.Default.StoredConfig);
    }

    public string GetString(string key) => Stored.Active.GetValueOrDefault(key) ?? _defaults.GetValueOrDefault(key, "");

    public void SetDefaults(IReadOnlyDictionary<string, object> defaults, Action<ConfigResult> onDone)
    {
        if (defaults.FirstOrDefault(entry => entry.Value is not IConvertible).Key is { } key)
        {
            App.Defer(() => onDone(new ConfigResult(ConfigOutcome.Faulted, $"The default of {key} is not a plain value.")));
            return;
        }
        _defaults = defaults.ToDictionary(entry => entry.Key, entry => $"{entry.Value}");
        App.Defer(() => onDone(default));
    }

    public void Fetch(Action<ConfigResult> onDone) => StartRoutine(FetchFromSource(onDone));

    public void Activate(Action<ConfigResult> onDone)
    {
        bool changed = !Stored.Fetched.ToHashSet().SetEquals(Stored.Active);
        if (changed) Stored = Stored with { Active = Stored.Fetched };
        App.Defer(() => onDone(new ConfigResult(ConfigOutcome.Completed, HasNewValues: changed)));
    }

    private static Dictionary<string, string>? Parse(string json)
    {
        try
        {
            return JsonSerializer.Deserialize(json, RemoteConfigJson.Default.DictionaryStringJsonElement)?
                .ToDictionary(entry => entry.Key, entry => entry.Value.ToString());
        }
        catch (Exception error) when (error is JsonException or InvalidOperationException)
        {
            return null;
        }
    }

    private IEnumerator<Wait> FetchFromSource(Action<ConfigResult> onDone)
    {
        LastFetch = LastFetch with { Status = FetchStatus.Pending };

        // None of this may hold up the first frame.
        yield return Wait.Until(() => Time.FrameCount > 1);
        string source = Settings.Read("remoteConfig", RemoteConfigJson.Default.RemoteConfigSettings).Source;

        // A clock that was set back must not keep old values for ever.
        var age = Clock.UtcNow - Stored.FetchedAt;
        if (source == Stored.Source && age >= TimeSpan.Zero && age < MinimumFetchInterval)
        {
            onDone(Succeed());
        }
        else if (WebRequest.ParseAddress(source) is not null)
        {
            float timeout = FetchTimeout > TimeSpan.Zero ? (float)FetchTimeout.TotalSeconds : WebRequest.DefaultTimeout;
            using var request = WebRequest.Get(source, timeout);
            yield return request.Finished;
            onDone(request.Error is { } error ? Fail(FetchFailureReason.Unreachable, error) : Keep(source, request.Text));
        }
        else
        {
            onDone(source.Length == 0 ? Keep(source, "{}") : ReadFile(source));
        }
    }

    private ConfigResult ReadFile(string source)
    {
        try
        {
            return Keep(source, File.ReadAllText(Path.Combine(App.Host.DataDirectory, source)));
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or ArgumentException)
        {
            return Fail(FetchFailureReason.Unreachable, error.Message);
        }
    }

    private ConfigResult Keep(string source, string json)
    {
        if (Parse(json) is not { } values) return Fail(FetchFailureReason.InvalidAnswer, "The answer is not a JSON object.");
        Stored = Stored with { Source = source, FetchedAt = Clock.UtcNow, Fetched = values };
        return Succeed();
    }

    private ConfigResult Succeed()
    {
        LastFetch = new FetchInfo(FetchStatus.Success, Stored.FetchedAt);
        return new ConfigResult(ConfigOutcome.Completed);
    }

    private ConfigResult Fail(FetchFailureReason reason, string error)
    {
        LastFetch = new FetchInfo(FetchStatus.Failure, Stored.FetchedAt, reason);
        return new ConfigResult(ConfigOutcome.Faulted, error);
    }
}

internal sealed record RemoteConfigSettings(string Source);

internal sealed record StoredConfig(
    string Source, DateTime FetchedAt, Dictionary<string, string> Fetched, Dictionary<string, string> Active);
