using HUX.Popups;

namespace DV.UIKit;

/// <summary>Shows the one kit popup at a time, and leads from its rows to code through action keys.</summary>
public sealed class UIKitManager : Component, IPerFrame
{
    private UIKitPopup? _activePopup;

    /// <param name="option">-1 from a button, 0 from a link, and the new value as 0 or 1 from a toggle or a checkbox.</param>
    public delegate void InteractAction(int option);

    /// <summary>Cleared as soon as a close is asked for, while the popup is still leaving.</summary>
    public static bool InPopup { get; set; }

    /// <summary>The kit's popup is open, or a popup or form of the services.</summary>
    public static bool InAnyPopup => InPopup || PopupManager.InPopup;

    public static float PopupWidth => Main.PopupDisplay.DisplaySettings.Width;

    public static float PopupWidthWithPadding => Main.PopupDisplay.DisplaySettings.WidthWithPadding;

    public required UIKitPopupDisplay PopupDisplay { get; init; }

    /// <summary>The name of the popup that the space key opens in developer mode.</summary>
    public required string DebugPopup { get; init; }

    public required SoundGroup OpenSound { get; init; }

    public required SoundGroup CloseSound { get; init; }

    private static UIKitManager Main => Scene.Get<UIKitManager>();

    private static Dictionary<string, InteractAction?> InteractActions => field ??= [];

    public static void DisplayPopup(UIKitPopup popup)
    {
        Main.PopupDisplay.DisplayPopup(popup, reanimate: true);
        Main._activePopup = popup;
        InPopup = true;
        Main.OpenSound.PlayRandom();
    }

    public static void PressButtonToClose()
    {
        if (!InPopup || Main._activePopup is not { } closing) return;
        Main.PopupDisplay.HidePopup(immediate: false);
        InPopup = false;
        if (closing.OnClosePopup is { } next) DisplayPopup(next);
        Main.CloseSound.PlayRandom();
        UIKitSettingsManager.WipeSecretKeyProgress();
    }

    public static void TryOrganicClose()
    {
        if (Main._activePopup is { PreventOrganicClose: false }) PressButtonToClose();
    }

    /// <summary>Lays the open popup out again, silently and without its entrance.</summary>
    public static void RerenderPopup()
    {
        if (InPopup && Main._activePopup is { } popup) Main.PopupDisplay.DisplayPopup(popup, reanimate: false);
    }

    /// <summary>A key's handlers run in the order of their registration; one that is registered twice runs twice.</summary>
    public static void RegisterFunction(string key, InteractAction action) =>
        InteractActions[key] = InteractActions.GetValueOrDefault(key) + action;

    public static void UnregisterFunction(string key, InteractAction action) =>
        InteractActions[key] = InteractActions.GetValueOrDefault(key) - action;

    public static void TriggerSelectableActions(string key, int option) => InteractActions.GetValueOrDefault(key)?.Invoke(option);

    public void OnFrame()
    {
        if (HUXDebug.IsDevKeyDown(Key.Space)) DisplayPopup(UIKitPopup.Load(DebugPopup));
    }

    protected override void OnCreate() => HUXSave.InitializeBridge();
}
