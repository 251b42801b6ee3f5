/*
 * Turns pointer input into a chosen index and a moving box. OnFrame starts a touch on the track,
 * lets Follow drag the box and pick the nearest position while it lasts, and ends it with Release,
 * which starts Settle to bring the box to rest. ChangeIndex reports a new choice and recolours the
 * box but does not move it; SetIndexImmediate does all of this at once, without animation.
 */
using HUX.EngineHelpers.Sound;

namespace Vantoria.Game;

/// <summary>A segmented control whose highlight box is dragged or tapped from one position to another.</summary>
public sealed class SelectionSlider : Component, IPerFrame
{
    /// <summary>The share of its way to the pointer that the box still has to go after a second.</summary>
    private const float FollowLag = 0.001f;

    private const float OnPositionDistance = 0.01f;

    private bool _inTouch;
    /// <summary>
    /// Set at each press and cleared by the first real change, so dragging away and back still
    /// counts as a change.
    /// </summary>
    private bool _noChange = true;
    private Routine? _moveRoutine;

    public event Action? OnChangeIndex;

    public int CurrentIndex { get; set; }

    public required OutlineRect SelectionBox { get; init; }

    /// <summary>The track, which is also the touch area.</summary>
    public required OutlineRect SelectionBG { get; init; }

    /// <summary>The local x of each position, ascending.</summary>
    public required IReadOnlyList<float> XPositions { get; init; }

    /// <summary>The box's width at each position.</summary>
    public required IReadOnlyList<float> XSizes { get; init; }

    public required float YSize { get; init; }

    /// <summary>The box's colour at each position, if it changes.</summary>
    public IReadOnlyList<PaletteColor>? PaletteColors { get; init; }

    /// <summary>A tap that picks the current position moves on to the next.</summary>
    public bool ToggleIfNoChange { get; init; }

    public float FinishAnimationDuration { get; init; } = 0.15f;

    public Curve FinishAnimationCurve { get; init; } = Curve.EaseOut;

    public required SoundGroup Toggle { get; init; }

    private Vector2 RestPosition => new(XPositions[CurrentIndex], 0);

    private Vector2 RestSize => new(XSizes[CurrentIndex], YSize);

    public static float Lerp_UnscaledDeltaTime(float value, float target, float t) =>
        float.Lerp(value, target, Maths.FollowShare(t / 1_000_000, Time.RealDelta));

    /// <summary>
    /// The result is not clamped: 25 between 10 and 20 gives 1.5. The two ends must differ.
    /// </summary>
    public static float RemapTo01(float value, float from, float to) => (value - from) / (to - from);

    public void ChangeIndex(int newIndex)
    {
        if (newIndex == CurrentIndex) return;
        _noChange = false;
        // Stored before the event is raised, so that handlers read the new index.
        CurrentIndex = newIndex;
        OnChangeIndex?.Invoke();
        ShowColor();
    }

    /// <summary>
    /// Unlike ChangeIndex, this places the box and raises the event even when the index is the
    /// same, unless the event is suppressed.
    /// </summary>
    public void SetIndexImmediate(int index, bool preventInvoke)
    {
        CurrentIndex = index;
        PlaceBox(RestPosition, RestSize);
        ShowColor();
        if (!preventInvoke) OnChangeIndex?.Invoke();
    }

    public void OnFrame()
    {
        // Only the press must hit the track; the drag then goes on outside it until the release.
        if (InputManager.GetDown && SelectionBG.OverlapPoint(InputManager.TouchPosition)) _inTouch = _noChange = true;
        if (!_inTouch) return;
        if (InputManager.GetUp) Release();
        else Follow(Node.ToLocal(InputManager.TouchPosition).X);
    }

    private void Follow(float x)
    {
        var target = new Vector2(Math.Clamp(x, XPositions[0], XPositions[^1]), 0);
        var position = Vector2.Lerp(SelectionBox.Node.LocalPosition, target, Maths.FollowShare(FollowLag, Time.RealDelta));
        // The pointer, not the lagging box, decides the index: with positions -100, 0 and 100, x =
        // 60 picks the last. A tie goes to the lower index. This comes before WidthAt, which
        // measures from CurrentIndex.
        ChangeIndex(Enumerable.Range(0, XPositions.Count).MinBy(index => Math.Abs(XPositions[index] - x)));
        PlaceBox(position, new Vector2(WidthAt(position.X), YSize));
    }

    /// <summary>
    /// Blends the width towards the neighbour on the box's side. With positions 0 and 100, widths
    /// 40 and 60 and index 0, x = 25 gives 45.
    /// </summary>
    private float WidthAt(float x)
    {
        float offset = x - XPositions[CurrentIndex];
        if (Math.Abs(offset) < OnPositionDistance) return XSizes[CurrentIndex];
        int neighbour = Math.Clamp(CurrentIndex + Math.Sign(offset), 0, XPositions.Count - 1);
        return float.Lerp(XSizes[CurrentIndex], XSizes[neighbour],
            Maths.InverseLerp(XPositions[CurrentIndex], XPositions[neighbour], x));
    }

    private void Release()
    {
        _inTouch = false;
        // The remainder wraps the last position round to the first. The index must change before
        // Settle reads its resting place.
        if (_noChange && ToggleIfNoChange) ChangeIndex((CurrentIndex + 1) % XPositions.Count);
        RestartRoutine(ref _moveRoutine, Settle());
    }

    private IEnumerator<Wait> Settle()
    {
        // Both ends are captured once, so the animation keeps its course if the index changes
        // meanwhile.
        var (position, size, restPosition, restSize) = (SelectionBox.Node.LocalPosition, SelectionBox.Size, RestPosition, RestSize);
        Toggle.PlayNext();
        Haptics.PlayHaptic(HapticType.Medium);
        for (float t = 0; t < 1; t += Time.Share(FinishAnimationDuration))
        {
            float share = FinishAnimationCurve.Clamped(t);
            PlaceBox(Vector2.Lerp(position, restPosition, share), Vector2.Lerp(size, restSize, share));
            yield return Wait.Frame;
        }
        // The loop ends once t reaches 1 without drawing that step, so the exact end is set here.
        PlaceBox(restPosition, restSize);
    }

    private void PlaceBox(Vector2 position, Vector2 size)
    {
        SelectionBox.Node.LocalPosition = position;
        SelectionBox.UpdateSizeImmediate(size);
    }

    private void ShowColor()
    {
        if (PaletteColors is not null) SelectionBox.SetFillColor(PaletteColors[CurrentIndex]);
    }
}
