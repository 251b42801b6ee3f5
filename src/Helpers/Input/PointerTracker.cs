namespace HUX.EngineHelpers;

/// <summary>Follows the pointer through down, held and up, and presses the buttons of one kind that lie under it.</summary>
/// <param name="maxColliders">How many overlapping colliders one hit test sees.</param>
public abstract class PointerTracker<TButton>(int maxColliders) : Component, IPerFrame where TButton : PushButton
{
    private readonly BoxCollider?[] _hits = new BoxCollider?[maxColliders];
    private readonly List<TButton> _pressed = [];
    private bool _buttonsLocked;

    /// <summary>The collider layers that buttons are looked for on.</summary>
    public int ButtonLayers { get; init; } = ~0;

    protected bool WentDown { get; private set; }

    protected bool IsHeld { get; private set; }

    protected bool WentUp { get; private set; }

    /// <summary>Where the pointer was last held, in screen pixels.</summary>
    protected Vector2 ScreenPosition { get; private set; }

    protected Vector2 WorldPosition => Camera.Main.ScreenToWorld(ScreenPosition);

    /// <summary>Something else has the pointer: a held one counts as released, and its buttons hear nothing more.</summary>
    protected abstract bool IsSuspended { get; }

    /// <summary>The flags go on, but no button is pressed or let go.</summary>
    protected virtual bool IgnoresButtons => false;

    /// <summary>Something covers the buttons at the pointer.</summary>
    protected virtual bool IsCovered => false;

    public void OnFrame()
    {
        bool suspended = IsSuspended || Intermission.IsOn;

        // A press that something else took, such as the click that closes a popup, never becomes one of ours.
        bool held = !suspended && (IsHeld ? Input.IsHeld(MouseButton.Left) : Input.WentDown(MouseButton.Left));
        (WentDown, WentUp, IsHeld) = (held && !IsHeld, !held && IsHeld, held);
        if (held) ScreenPosition = Input.PointerPosition;

        if (suspended) AbandonButtons();
        else if (WentDown && !IgnoresButtons) PressButtonsDown();
        else if (WentUp && !IgnoresButtons) ReleaseButtonsUp();
    }

    /// <summary>While locked a release completes no button. Every lock ends by itself after its fallback time.</summary>
    protected void Lock(bool shouldLock, float fallbackTime)
    {
        _buttonsLocked = shouldLock;
        if (shouldLock) StartRoutine(UnlockAfter(fallbackTime));
    }

    private IEnumerator<Wait> UnlockAfter(float seconds)
    {
        yield return Wait.Seconds(seconds);
        _buttonsLocked = false;
    }

    private void AbandonButtons()
    {
        foreach (var button in _pressed) button.LetGo();
        _pressed.Clear();
    }

    private void PressButtonsDown()
    {
        _pressed.Clear();
        foreach (var collider in Hits())
        {
            if (collider!.Node.Get<TButton>() is not { } button || !button.CanPress()) continue;
            button.PushDownButton();
            _pressed.Add(button);
        }
    }

    private void ReleaseButtonsUp()
    {
        foreach (var button in _pressed) button.LetGo();
        if (!_buttonsLocked)
        {
            foreach (var collider in Hits())
                if (collider!.Node.Get<TButton>() is { } button && _pressed.Contains(button)) button.CompleteButtonPress();
        }
        _pressed.Clear();
    }

    private ReadOnlySpan<BoxCollider?> Hits() =>
        IsCovered ? [] : _hits.AsSpan(0, BoxCollider.OverlapPoint(WorldPosition, ButtonLayers, _hits));
}
