namespace Vantoria.Engine;

/// <summary>The pointer and the keyboard as they stand in this frame.</summary>
public static class Input
{
    private static ulong s_keysHeld, s_keysDown;
    private static int s_buttonsHeld, s_buttonsBefore;
    private static Vector2 s_windowPosition;

    /// <summary>In screen pixels; see <see cref="Screen"/>.</summary>
    public static Vector2 PointerPosition => Screen.FromWindow(s_windowPosition);

    public static string TypedText { get; private set; } = "";

    private static Queue<InputEvent> Pending => field ??= [];

    private static bool IsHeard => !Intermission.IsOn;

    public static void Post(InputEvent input) => Pending.Enqueue(input);

    public static bool IsHeld(MouseButton button) => IsHeard && (s_buttonsHeld & Bit(button)) != 0;

    public static bool WentDown(MouseButton button) => IsHeard && WasPressed(button);

    public static bool WentUp(MouseButton button) => IsHeard && WasReleased(button);

    public static bool IsHeld(Key key) => IsHeard && (s_keysHeld & Bit(key)) != 0;

    /// <summary>Also true in the frames in which a held key repeats, which it does in an input field.</summary>
    public static bool WentDown(Key key) => IsHeard && (s_keysDown & Bit(key)) != 0;

    /// <summary>Nothing is held down and no event waits for a frame, so time alone can change what the player does.</summary>
    internal static bool IsIdle => Pending.Count == 0 && s_buttonsHeld == 0 && s_keysHeld == 0;

    /// <summary>This frame took in an event, or something is held down: the player is at the game.</summary>
    internal static bool IsInUse { get; private set; }

    internal static bool WasPressed(MouseButton button) => (s_buttonsHeld & ~s_buttonsBefore & Bit(button)) != 0;

    internal static bool WasReleased(MouseButton button) => (~s_buttonsHeld & s_buttonsBefore & Bit(button)) != 0;

    /// <summary>
    /// Takes in events up to the first press or release. The rest wait for the next frame, so that a click or a flick
    /// that fits inside one frame is still seen as down, moved and up.
    /// </summary>
    /// <param name="takesEvents">False for a frame that only carries time, which leaves every event for the next.</param>
    internal static void BeginFrame(bool takesEvents = true)
    {
        (s_buttonsBefore, s_keysDown, TypedText) = (s_buttonsHeld, 0, "");
        IsInUse = !IsIdle;
        if (!takesEvents) return;
        bool dragged = false;
        while (Pending.TryPeek(out var next))
        {
            if (dragged && next is InputEvent.ButtonChanged) return;
            switch (Pending.Dequeue())
            {
                case InputEvent.PointerMoved(var position):
                    dragged |= s_buttonsHeld != 0 && position != s_windowPosition;
                    s_windowPosition = position;
                    break;
                case InputEvent.ButtonChanged(var button, var isDown):
                    s_buttonsHeld = isDown ? s_buttonsHeld | Bit(button) : s_buttonsHeld & ~Bit(button);
                    return;
                case InputEvent.KeyChanged(var key, true):
                    s_keysHeld |= s_keysDown = Bit(key);
                    return;
                case InputEvent.KeyChanged(var key, false):
                    s_keysHeld &= ~Bit(key);
                    break;
                case InputEvent.TextTyped(var text):
                    TypedText = IsHeard ? text : "";
                    return;
            }
        }
    }

    /// <summary>A window without focus hears of no releases, so whatever is held is let go.</summary>
    internal static void ReleaseAll()
    {
        Pending.Clear();
        s_keysHeld = 0;
        foreach (var button in Enum.GetValues<MouseButton>())
            if ((s_buttonsHeld & Bit(button)) != 0) Post(new InputEvent.ButtonChanged(button, false));
    }

    private static int Bit(MouseButton button) => 1 << (int)button;

    private static ulong Bit(Key key) => 1UL << (int)key;
}
