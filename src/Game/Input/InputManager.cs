using HUX.Popups;

namespace Vantoria.Game;

/// <summary>The game's pointer: the left mouse button as three flags and a world position. It also works the game's buttons.</summary>
public sealed class InputManager() : PointerTracker<GameButton>(HitboxAllocSize)
{
    private const int HitboxAllocSize = 15;

    /// <summary>True for the one frame in which the pointer went down.</summary>
    public static bool GetDown => Main.WentDown;

    public static bool GetHeld => Main.IsHeld;

    /// <summary>True for the one frame in which the pointer went up.</summary>
    public static bool GetUp => Main.WentUp;

    /// <summary>The world point at which the pointer is held, or last was.</summary>
    public static Vector2 TouchPosition => Main.WorldPosition;

    protected override bool IsSuspended => PopupManager.InPopup;

    private static InputManager Main => Scene.Get<InputManager>();

    public static void LockInput(bool shouldLock, float fallbackTime) => Main.Lock(shouldLock, fallbackTime);
}
