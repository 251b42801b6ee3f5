/*
 * Fetches a flat set of string values and keeps it in two stages, fetched and active, in one saved
 * record. Fetch fills only the first stage, Activate copies it to the second, and GetString reads
 * the second before the defaults. A fetch ends in Keep, Succeed or Fail, which set LastFetch and
 * build the result for the callback. A failed fetch leaves the saved values as they were.
 */
using System.Text;
using System.Text.Json;
using HUX.Helpers;
using HUX.Saving;

namespace Vantoria.LocalServices;

/// <summary>Remote configuration from the file or web address that the settings name. What it fetched outlives the run.</summary>
public sealed class LocalRemoteConfig : Component, IRemoteConfig
{
    private const string StoreKey = "LocalRemoteConfig";

    /// <summary>As much as a web source may send.</summary>
    private const int MaxFileBytes = WebRequest.DefaultMaxBytes;

    /// <summary>
    /// Held in memory only, so SetDefaults has to be called again in each run.
    /// </summary>
    private Dictionary<string, string> _defaults = [];

    public TimeSpan FetchTimeout { get; set; }

    public TimeSpan MinimumFetchInterval { get; set; }

    public FetchInfo LastFetch { get; private set; }

    /// <summary>
    /// Loaded at the first use. A change has to go through the setter, which updates the cached
    /// record and the save store together; altering a dictionary in place would not be saved.
    /// </summary>
    private StoredConfig Stored
    {
        get => field ??= HUXSave.LoadRecord(StoreKey, new StoredConfig("", default, [], []), RemoteConfigJson.Default.StoredConfig);
        set => HUXSave.SaveJsonObject(StoreKey, field = value, RemoteConfigJson.Default.StoredConfig);
    }

    /// <summary>
    /// A value that was fetched but not yet activated is not seen here. A key that is in neither
    /// set gives an empty string.
    /// </summary>
    public string GetString(string key) => Stored.Active.GetValueOrDefault(key) ?? _defaults.GetValueOrDefault(key, "");

    public void SetDefaults(IReadOnlyDictionary<string, object> defaults, Action<ConfigResult> onDone)
    {
        // Null is not IConvertible either, so a null default is refused too. If all entries are
        // plain, FirstOrDefault gives an entry with a null key and the pattern does not match. A
        // refusal leaves the earlier defaults in place.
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
        // Compares key and value pairs without regard to their order, so an equal set causes no
        // save and reports no new values.
        bool changed = !Stored.Fetched.ToHashSet().SetEquals(Stored.Active);
        if (changed) Stored = Stored with { Active = Stored.Fetched };
        App.Defer(() => onDone(new ConfigResult(ConfigOutcome.Completed, HasNewValues: changed)));
    }

    private static Dictionary<string, string>? Parse(string json)
    {
        try
        {
            // Values become text whatever their kind: 5 gives "5", and a nested object gives its
            // raw JSON. The JSON literal null gives no dictionary, which the caller treats like
            // malformed input.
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
        // Reuses the stored values only for the same source and within the interval. With an
        // interval of 12 hours, an age of 3 hours skips the fetch, while an age of minus 1 hour
        // does not.
        if (source == Stored.Source && age >= TimeSpan.Zero && age < MinimumFetchInterval)
        {
            onDone(Succeed());
        }
        else if (source.Length == 0)
        {
            // No source counts as an empty object, so values from an earlier source disappear at
            // the next Activate.
            onDone(Keep(source, "{}"));
        }
        else if (WebRequest.ParseAddress(source) is not null)
        {
            using var request = WebRequest.Get(source, Timeout);
            yield return request.Finished;
            onDone(request.Error is { } error ? Fail(FetchFailureReason.Unreachable, error) : Keep(source, request.Text));
        }
        else
        {
            // Off the main thread and given up in time: opening a pipe waits for a writer, however long that takes.
            string path = Path.Combine(App.Host.DataDirectory, source);
            // WaitAsync ends only the waiting. A read that is stuck goes on in its own task, and
            // its result is ignored.
            var reading = Task.Run(() => ReadFile(path)).WaitAsync(TimeSpan.FromSeconds(Timeout));
            yield return Wait.Until(() => reading.IsCompleted);
            // The null arm comes first, so Result is read only when the task succeeded; on a
            // failed task it would throw.
            onDone(reading.Exception?.InnerException switch
            {
                null => Keep(source, reading.Result),
                TimeoutException => Fail(FetchFailureReason.Unreachable, $"{LogText.Quote(source)}: it did not open within {Timeout} seconds"),
                var error => Fail(FetchFailureReason.Unreachable, $"{LogText.Quote(source)}: {LogText.Escape(error.Message)}"),
            });
        }
    }

    /// <summary>
    /// A timeout of zero or less, as when none was set, means the default one.
    /// </summary>
    private float Timeout => FetchTimeout > TimeSpan.Zero ? (float)FetchTimeout.TotalSeconds : WebRequest.DefaultTimeout;

    /// <summary>The text of a regular file that is no larger than a web source's answer may be.</summary>
    private static string ReadFile(string path)
    {
        using var file = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite, bufferSize: 0);
        // A pipe, socket or terminal cannot seek; a device that can, such as /dev/zero, never ends and so is too long.
        if (!file.CanSeek) throw new IOException("it is not a regular file");
        // The one byte beyond the limit tells a file of exactly the allowed size from a longer one
        // without reading the rest.
        var bytes = new byte[MaxFileBytes + 1];
        // Read may return fewer bytes than asked for, so it is repeated until it returns 0 at the
        // end or the array is full.
        int length = 0, read;
        while (length < bytes.Length && (read = file.Read(bytes, length, bytes.Length - length)) > 0) length += read;
        if (length > MaxFileBytes) throw new IOException($"it is longer than {MaxFileBytes} bytes");

        using var text = new StreamReader(new MemoryStream(bytes, 0, length), Encoding.UTF8, detectEncodingFromByteOrderMarks: true);
        return text.ReadToEnd();
    }

    private ConfigResult Keep(string source, string json)
    {
        // Parsed before anything is stored, so an unusable answer cannot replace good values.
        if (Parse(json) is not { } values) return Fail(FetchFailureReason.InvalidAnswer, "The answer is not a JSON object.");
        Stored = Stored with { Source = source, FetchedAt = Clock.UtcNow, Fetched = values };
        return Succeed();
    }

    private ConfigResult Succeed()
    {
        // When the fetch was skipped, this is the time of the earlier fetch, not of this call.
        LastFetch = new FetchInfo(FetchStatus.Success, Stored.FetchedAt);
        return new ConfigResult(ConfigOutcome.Completed);
    }

    private ConfigResult Fail(FetchFailureReason reason, string error)
    {
        // Carries the time of the last fetch that succeeded, not that of the failure.
        LastFetch = new FetchInfo(FetchStatus.Failure, Stored.FetchedAt, reason);
        return new ConfigResult(ConfigOutcome.Faulted, error);
    }
}

internal sealed record RemoteConfigSettings(string Source);

/// <summary>
/// Source is kept beside the values so that a changed setting is fetched at once, whatever the
/// interval.
/// </summary>
internal sealed record StoredConfig(
    string Source, DateTime FetchedAt, Dictionary<string, string> Fetched, Dictionary<string, string> Active);
