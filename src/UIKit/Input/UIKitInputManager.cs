namespace DV.UIKit;

/// <summary>The kit's pointer. Its flags go on while a kit popup is open, but its buttons rest.</summary>
public sealed class UIKitInputManager() : PointerTracker<UIKitGameButton>(HitboxAllocSize)
{
    private const int HitboxAllocSize = 10;

    public static bool GetDown => Main.WentDown;

    public static bool GetHeld => Main.IsHeld;

    public static bool GetUp => Main.WentUp;

    /// <summary>The world point at which the pointer is held, or last was.</summary>
    public static Vector2 TouchPosition => Main.WorldPosition;

    /// <summary>The same in inches from the screen's corner.</summary>
    public static Vector2 TouchPositionRaw => Main.ScreenPosition / Screen.Dpi;

    public static bool OverUI => UIPointer.IsOverUI;

    protected override bool IsSuspended => HUX.Popups.PopupManager.InPopup;

    protected override bool IgnoresButtons => UIKitManager.InPopup;

    protected override bool IsCovered => OverUI;

    private static UIKitInputManager Main => Scene.Get<UIKitInputManager>();

    public static Vector2 WorldPositionToPositionRaw(Vector2 point) => Camera.Main.WorldToScreen(point) / Screen.Dpi;

    public static void LockInput(bool shouldLock, float fallbackTime) => Main.Lock(shouldLock, fallbackTime);

    protected override void OnCreate()
    {
        Log.Info("awake");
        Log.Info($"{Camera.Main} cam");
    }
}
