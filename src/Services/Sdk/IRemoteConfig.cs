namespace HUX.Helpers;

/// <summary>Values that a server may change: fetched first, in force once activated. Completions come on a later frame.</summary>
public interface IRemoteConfig
{
    /// <summary>Zero leaves it to the service.</summary>
    TimeSpan FetchTimeout { get; set; }

    /// <summary>A fetch this soon after a successful one is answered from what that one stored.</summary>
    TimeSpan MinimumFetchInterval { get; set; }

    FetchInfo LastFetch { get; }

    void SetDefaults(IReadOnlyDictionary<string, object> defaults, Action<ConfigResult> onDone);

    void Fetch(Action<ConfigResult> onDone);

    void Activate(Action<ConfigResult> onDone);

    /// <summary>The active value, else the default, else the empty text.</summary>
    string GetString(string key);
}

public enum ConfigOutcome { Completed, Cancelled, Faulted }

/// <param name="HasNewValues">An activation changed the values in force.</param>
public readonly record struct ConfigResult(ConfigOutcome Outcome, string? Error = null, bool HasNewValues = false);

public enum FetchStatus { None, Success, Failure, Pending }

public enum FetchFailureReason { None, Unreachable, InvalidAnswer }

public readonly record struct FetchInfo(FetchStatus Status, DateTime Time = default, FetchFailureReason FailureReason = default);
