/*
 * Follows one touch from a press on a puzzle cell until the drag is long enough and has left that
 * cell, then passes the swap to GridManager. Sending it ends the touch, so another swap needs a
 * new press.
 */
namespace Vantoria.Game;

/// <summary>Turns a drag on the board into one request for a swap, along the drag's longer axis.</summary>
public sealed class GridInput : Component, IPerFrame
{
    /// <summary>In world units.</summary>
    private const float MinDistanceToSwipe = 0.25f;

    private bool _inTouch;
    private Int2 _touchStart;
    private Vector2 _initTouchPosition;

    public required GridManager GridManager { get; init; }

    public void OnFrame()
    {
        if (!GridManager.Playing())
        {
            // Forgets the touch, so a drag begun before play stopped cannot swap once it resumes.
            _inTouch = false;
            return;
        }
        if (InputManager.GetDown) HandleTouchDown();
        if (_inTouch) ListenForSwipe();
        // Checked last, so a swipe completed in the frame of release still counts.
        if (!InputManager.GetHeld) _inTouch = false;
    }

    private void HandleTouchDown()
    {
        var cell = GridExtensions.WorldToCell(InputManager.TouchPosition);
        if (GridManager.PositionIsPartOfPuzzle(cell))
            (_inTouch, _touchStart, _initTouchPosition) = (true, cell, InputManager.TouchPosition);
    }

    private void ListenForSwipe()
    {
        var drag = InputManager.TouchPosition - _initTouchPosition;
        var span = Vector2.Abs(drag);
        if (Math.Max(span.X, span.Y) <= MinDistanceToSwipe
            || GridExtensions.WorldToCell(InputManager.TouchPosition) == _touchStart)
        {
            return;
        }

        _inTouch = false;
        // A drag of (0.9, -0.4) gives (1, 0); equal spans count as vertical.
        GridManager.TrySwap(_touchStart, span.X > span.Y ? (Math.Sign(drag.X), 0) : (0, Math.Sign(drag.Y)));
    }
}
