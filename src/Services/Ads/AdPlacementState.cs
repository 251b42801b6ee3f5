/*
 * Follows one ad unit through request, load, show and reward, and writes what it knows into the
 * parameters of events. The Note methods overwrite the state, so only the latest step is kept. An
 * impression or a should-show sets a flag that a later request reads and clears, which tells the
 * first attempt after it from the retries. Describe and DescribeTimes copy the result out.
 */
namespace HUX.Helpers;

/// <summary>What has happened to one ad unit in this run. Times are Unix milliseconds.</summary>
/// <param name="skeleton">The game's own entries for the unit, which travel with its events.</param>
public sealed class AdPlacementState(IReadOnlyDictionary<string, object?> skeleton)
{
    private const long Never = -1;
    private const int MaxErrorInNotes = 15;

    private long _lastReqMillis = Never;
    private long _lastPostImpFirstAttemptMillis = Never;
    private long _lastPostShouldShowFirstAttemptMillis = Never;
    private long _lastImpStartMillis = Never;
    /// <summary>
    /// Both flags start true, so the first request of the run counts as a first attempt though
    /// nothing has been shown yet.
    /// </summary>
    private bool _justRegisteredImpression = true;
    private bool _justRegisteredShouldShow = true;

    public object? ShortName => skeleton.GetValueOrDefault("cShortName");

    public string State { get; private set; } = "never_requested";

    public string Notes { get; private set; } = "none";

    public string ReqOrigin { get; private set; } = "never_requested";

    public string? NetworkAdUnitId { get; private set; } = "none";

    public int ReqAttemptSinceLastImp { get; private set; } = -1;

    internal static AdPlacementState Unlisted(string unit) =>
        new(new EventParams { ["cMediatorPlacementId"] = unit, ["cShortName"] = HUXUtilities.NotSet });

    internal void NoteRequest(string origin)
    {
        (State, ReqOrigin, _lastReqMillis) = ("requested", origin, HUXUtilities.NOW_MILLI());
        // Reset to 0 here and raised below, the count is 1 for the first request after an
        // impression: request, request, impression, request gives 1, 2, 2, 1.
        if (_justRegisteredImpression) (_lastPostImpFirstAttemptMillis, ReqAttemptSinceLastImp) = (_lastReqMillis, 0);
        ReqAttemptSinceLastImp++;
        _justRegisteredImpression = false;
    }

    /// <summary>Unlike a banner's, a full-screen request is the answer to the should-show before it.</summary>
    internal void NoteFullRequest(string origin)
    {
        // Must come first, as it sets the request time that is copied below.
        NoteRequest(origin);
        if (_justRegisteredShouldShow) _lastPostShouldShowFirstAttemptMillis = _lastReqMillis;
        _justRegisteredShouldShow = false;
    }

    internal void NoteShouldShow() => _justRegisteredShouldShow = true;

    internal void NoteLoad(string? networkAdUnitId) => (State, NetworkAdUnitId) = ("load_success", networkAdUnitId);

    internal void NoteLoadFailure(AdError error)
    {
        State = "load_fail";
        NoteError(error);
    }

    internal void NoteError(AdError error) => Notes = $"{error.Code}|{HUXUtilities.LimitToNChars(error.Message, MaxErrorInNotes)}";

    /// <summary>
    /// The attempt count stays until the next request, so events about this impression can still
    /// tell how many requests it took.
    /// </summary>
    internal void NoteImpression() =>
        (State, _lastImpStartMillis, _justRegisteredImpression) = ("showing", HUXUtilities.NOW_MILLI(), true);

    internal void NoteDisplayFailure() => State = "failed_to_show";

    internal void NoteReward(string? networkAdUnitId) => (State, NetworkAdUnitId) = ("rew", networkAdUnitId);

    /// <summary>
    /// Skeleton keys that begin with an underscore are held back. The state's own keys are written
    /// last, so they win over a skeleton entry of the same name.
    /// </summary>
    internal void Describe(EventParams parameters)
    {
        foreach (var (key, value) in skeleton.Where(entry => !entry.Key.StartsWith('_'))) parameters[key] = value;
        parameters["cState"] = State;
        parameters["cNotes"] = Notes;
        parameters["cReqOrigin"] = ReqOrigin;
        parameters["cNetworkAdUnitId"] = NetworkAdUnitId;
        parameters["cReqAttemptSinceLastImp"] = ReqAttemptSinceLastImp;
    }

    internal void DescribeTimes(EventParams parameters)
    {
        parameters["cSecSinceLastPostImpFirstAttempt"] = SecondsSince(_lastPostImpFirstAttemptMillis);
        parameters["cSecSinceLastPostShouldShowFirstAttempt"] = SecondsSince(_lastPostShouldShowFirstAttemptMillis);
        parameters["cSecSinceLastReq"] = SecondsSince(_lastReqMillis);
        parameters["cSecSinceLastImpStart"] = SecondsSince(_lastImpStartMillis);
    }

    /// <summary>
    /// Gives -1 for what has not happened yet. The decimal divisor keeps the fraction, so 2500 ms
    /// gives 2.5.
    /// </summary>
    private static decimal SecondsSince(long time) => time == Never ? -1 : (HUXUtilities.NOW_MILLI() - time) / 1000m;
}
