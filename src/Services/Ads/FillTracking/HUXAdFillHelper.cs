/*
 * Keeps stored counts of ads per game and derives from them the fill metrics and a floor index,
 * which ad keywords report. OnGameStartWhileAdGateSatisfied opens a new count at zero, and
 * OnAdFill then adds to the newest one, so ads before the first counted game raise only the
 * AdsSeen total. The first list takes no more games once it has 20, while the current list slides
 * along with the latest 20. Game starts also drive the floor.
 */
using HUX.Saving;

namespace HUX.Helpers.AdFillTracking;

/// <summary>Measures ads per game. A metric is ten times the average over its window, or -1 until the window is full.</summary>
public static class HUXAdFillHelper
{
    private const int NotAvailable = -1;
    private const int GamesKept = 20;
    private const int GamesPerFloorStep = 10;
    private const int TargetFill = 6;
    private const int LowestFloor = 1, StartingFloor = 3, HighestFloor = 5;

    public static PersistentAdFillData AdFillData => new("AdFillData");

    public static PersistentInt CFillFloorIdX => new("CFillFloorIDX", NotAvailable);

    // Saves rely on the key's spelling.
    public static PersistentInt GamesStarted => new("AdFillhHelperGameStarted", 0);

    private static List<int> First => AdFillData.Value.FirstFillCountsPerGameStarted;

    private static List<int> Latest => AdFillData.Value.CurrentFillCountsPerGameStarted;

    public static void OnAdFill()
    {
        // Loaded once, changed, then assigned back as a whole, because only the setter of Value
        // saves.
        var data = AdFillData.Value;
        if (data.CurrentFillCountsPerGameStarted is { Count: > 0 } latest) latest[^1]++;
        if (data.FirstFillCountsPerGameStarted is { Count: > 0 and < GamesKept } first) first[^1]++;
        data.AdsSeen++;
        AdFillData.Value = data;
    }

    public static void OnGameStartWhileAdGateSatisfied()
    {
        var data = AdFillData.Value;
        // Once 20 games are held, the new zero pushes out the oldest, and the last entry is the
        // game now running.
        data.CurrentFillCountsPerGameStarted = [.. data.CurrentFillCountsPerGameStarted.Append(0).TakeLast(GamesKept)];
        if (data.FirstFillCountsPerGameStarted is { Count: < GamesKept } first) first.Add(0);
        data.GamesStarted++;
        GamesStarted.Value++;
        AdFillData.Value = data;
        // Must come last: it reads the raised GamesStarted and loads the list saved just above.
        UpdateCFillFloorIDX();
    }

    /// <summary>Every tenth game the floor takes one step: up when ads fill well, down when they do not.</summary>
    public static void UpdateCFillFloorIDX()
    {
        int games = GamesStarted.Value;
        // Zero has to be ruled out separately, since 0 % 10 is also 0.
        if (games <= 0 || games % GamesPerFloorStep != 0) return;
        var floor = CFillFloorIdX;
        int current = floor.Value == NotAvailable ? StartingFloor : floor.Value;
        // CompareTo gives -1, 0 or 1. With a floor of 3, a metric of 8 moves it to 4, 6 leaves it
        // and 4 moves it to 2; Clamp stops it at 1 and 5.
        floor.Value = Math.Clamp(current + GetCFillLast10().CompareTo(TargetFill), LowestFloor, HighestFloor);
    }

    public static int GetCFillFirst3() => Metric(First.Take(3), 3);

    public static int GetCFillLast3() => Metric(Latest.TakeLast(3), 3);

    public static int GetCFillLast10() => Metric(Latest.TakeLast(10), 10);

    public static int GetCFillFirst20() => Metric(First, GamesKept);

    public static int GetCFillLast20() => Metric(Latest, GamesKept);

    /// <summary>
    /// Uses the running totals instead of the lists, so it needs just one started game.
    /// </summary>
    public static int GetCFillLT() =>
        AdFillData.Value is { GamesStarted: not 0 } data ? Round((float)data.AdsSeen / data.GamesStarted * 10) : NotAvailable;

    /// <summary>
    /// Counts of 1, 0 and 1 over a window of 3 give 2 * 10 / 3, or 6.67, which rounds to 7. Only
    /// two counts give -1.
    /// </summary>
    private static int Metric(IEnumerable<int> counts, int window) =>
        counts.Count() < window ? NotAvailable : Round(counts.Sum(count => (float)count) * 10 / window);

    /// <summary>
    /// Halves go to the even neighbour: 12.5 becomes 12 and 17.5 becomes 18.
    /// </summary>
    private static int Round(float value) => (int)Math.Round(value, MidpointRounding.ToEven);
}
