/*
 * Counts idle time between turns and points out the first entry of Hints each time HintInterval
 * has passed. OnFrame runs RunHintTimer, which calls ShowHint. The list comes from GetNewHint,
 * which EndTurn and PopBalloon call once the board has changed, because its positions go stale
 * when pieces move.
 */
namespace Vantoria.Game;

// Showing an idle player the best move.
public sealed partial class GridManager
{
    public const float HintInterval = 2.2f;

    private float _hintTimer;
    private bool _awaitingHintShow = true;

    /// <summary>The pauses between turns of this level in which a hint was shown.</summary>
    public static int HintsSeen { get; private set; }

    public required Mover PointerHandMover { get; init; }

    public required Puffer PointerHandPuffer { get; init; }

    /// <summary>Every legal swap, best first.</summary>
    public List<Hint> Hints { get; } = [];

    /// <summary>The board plays its own best hint whenever it can.</summary>
    public bool EnableAIPlay { get; set; }

    public void GetNewHint() => HintFinder.GetAllSwaps(CreateGridData(), Hints);

    public void ShowHint()
    {
        if (Hints is not [var (a, b, _), ..]) return;
        if (_awaitingHintShow) HintsSeen++;
        _awaitingHintShow = false;
        GetSpaceAt(a)?.HeldObject?.DisplayError(b - a, inBounds: false);
        GetSpaceAt(b)?.HeldObject?.DisplayError(a - b, inBounds: false);

        if (LevelProgressionManager.CurrentLevel != 0 || PracticeModeManager.IsEnabled.Value) return;
        // The hand is put on b at once and then moves to a, so these calls must keep their order.
        PointerHandMover.SetPosition(GridExtensions.GetGlobalGridPosition(b), immediate: true, adjustSizing: false);
        PointerHandPuffer.PuffFull();
        PointerHandMover.SetPosition(GridExtensions.GetGlobalGridPosition(a), immediate: false, adjustSizing: false);
    }

    /// <summary>
    /// With 1.5 seconds counted, 0.7 remain to be converted; infinity means that no hint is coming.
    /// </summary>
    private float SecondsToHint => SettingsManager.HintsEnabled && !ResolvingGrid
        ? Time.RealSecondsFor(HintInterval - _hintTimer)
        : float.PositiveInfinity;

    private void RunHintTimer()
    {
        if (ResolvingGrid)
        {
            (_hintTimer, _awaitingHintShow) = (0, true);
        }
        else if ((_hintTimer += Time.Delta) > HintInterval)
        {
            // The count restarts even with hints switched off, so switching them on does not
            // release an overdue hint.
            _hintTimer = 0;
            if (SettingsManager.HintsEnabled) ShowHint();
        }
    }
}
