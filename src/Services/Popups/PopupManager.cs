/*
 * Runs a popup from ShowPopup through its button presses to HidePopup. Build makes the canvas, and
 * InitializeSingleton must have run before Main is used. ShowPopup has PopupDisplay draw the popup
 * and starts the animation; ClickPopupButton runs the button's actions and then decides whether
 * the popup stays, gives way to another or closes. A single routine animates both directions, and
 * InPopup depends on its last step.
 */
using HUX.EngineHelpers;
using HUX.EngineHelpers.Sound;
using HUX.Helpers;

namespace HUX.Popups;

/// <summary>Shows the services' popups, one at a time, over a panel that dims the game.</summary>
public sealed class PopupManager : Component
{
    private const int MaxButtonsInOneColumn = 10;
    private const float AnimateDuration = 0.25f;

    /// <summary>How small a popup starts when it takes another's place.</summary>
    private const float ChainedScale = 0.85f;

    private static PopupManager? s_main;
    private static bool s_inPopup;

    private readonly Backdrop _bgPanel = new() { Color = CanvasUi.Shade.WithAlpha(0) };
    private readonly PopupDisplay _display = new();
    private Color _targetPanelColor = CanvasUi.Shade;
    private Routine? _displayPanelRoutine;

    public event Action? OnPopupOpen, OnPopupClose;

    public static PopupManager Main => s_main ?? throw new InvalidOperationException("The services have not started.");

    /// <summary>True from the moment a popup shows until its panel has faded out. The game takes no input meanwhile.</summary>
    public static bool InPopup => s_inPopup || Form.IsAnyOpen;

    /// <summary>The popup that was shown last.</summary>
    public Popup? CurrentPopup { get; private set; }

    public LegalPopupHolder LegalPopups { get; } = new();

    public static void InitializeSingleton()
    {
        // A repeated call keeps the first manager but resets the popup state and reads the
        // passcodes again.
        s_main ??= Scene.Get<PopupManager>();
        s_inPopup = false;
        var passcodes = Settings.Read("passcodes", PopupJson.Default.Passcodes);
        (Main._display.CodeButtonInternal.Passcode, Main._display.CodeButtonPublic.Passcode) = (passcodes.Internal, passcodes.Public);
    }

    public static string GetInputField() => PopupInputField.GetString();

    public static Color SetAlpha(Color color, float a) => color.WithAlpha(a);

    /// <summary>The popups' canvas, with this manager on it.</summary>
    public Node Build() => new("Service popups",
        this,
        new Node("Panel", _bgPanel, new PointerTarget { CoversWindow = true }).Inactive(),
        new Node("Display", _display).Scaled(0).Inactive())
    { IsCanvas = true };

    public void ShowPopup(Popup popup)
    {
        HUXDebug.LogC($"Showing popup {popup.Name}");
        // Set on the popup before the display reads it. Eleven buttons thus take six rows instead
        // of eleven.
        if (popup.Buttons.Length > MaxButtonsInOneColumn) popup.Include2ButtonsPerRow = true;
        if (!_display.Node.Active) SoundGroup.Load("popup-open").PlayNext();
        s_inPopup = true;
        CurrentPopup = popup;
        // AnimatePanel starts from the scale it finds. A hidden display stays at 0 and grows from
        // there, while a popup replacing another drops from 1 to 0.85.
        _display.Node.Scale = Math.Min(_display.Node.Scale, ChainedScale);
        Animate(show: true);
        _display.ShowPopup(popup);
        OnPopupOpen?.Invoke();
    }

    public void HidePopup()
    {
        HUXDebug.LogC("Hiding popup ");
        SoundGroup.Load("popup-close").PlayNext();
        Animate(show: false);
        // Raised as the fade begins, so listeners still find CurrentPopup set, and s_inPopup is
        // cleared only when the fade ends.
        OnPopupClose?.Invoke();
    }

    public void ClickPopupButton(int buttonIndex)
    {
        if (CurrentPopup is not { } popup || popup.Buttons.ElementAtOrDefault(buttonIndex) is not { } button) return;
        button.PressButton(buttonIndex);
        Haptics.PlayHaptic(HapticType.Medium);
        // An event of the button may have shown another popup, which the comparison by reference
        // reveals. Going on would then close the new popup instead of the pressed one.
        if (button.PersistsPopup || button.NewPopup is not null || CurrentPopup != popup) return;

        // A passcode swiped while the popup was up opens its menu in place of the closing popup.
        if (_display.CodeButtonInternal.CheckPasscode()) HUXUtilities.ShowDevModePopup();
        else if (_display.CodeButtonPublic.CheckPasscode()) HUXUtilities.ShowPublicDevModePopup();
        else HidePopup();
        // Forgets the swipes, so that those made on this popup cannot match at a later one.
        _display.CodeButtonInternal.ClearCodeQueue();
        _display.CodeButtonPublic.ClearCodeQueue();
    }

    public void TryCopyDescription()
    {
        if (CurrentPopup is not { DescriptionCopyable: true } popup) return;
        App.Host.SetClipboard(popup.Description);
        App.Notices.Enqueue("Copied to the clipboard.");
    }

    public void SelectInputField()
    {
        Haptics.PlayHaptic(HapticType.Medium);
        SoundManager.PlayButtonSound();
    }

    /// <summary>
    /// Changes the popup object itself, and the display notices on its next frame. Without a
    /// current popup nothing happens.
    /// </summary>
    public void OverrideDescription(string desc) => CurrentPopup?.Description = desc;

    /// <summary>
    /// Used from the next show or hide on; an animation under way keeps the target it started with.
    /// </summary>
    public void SetTargetPanelColor(Color color) => _targetPanelColor = color;

    /// <summary>
    /// Both directions share one routine field, so a show during a fade-out takes over and the old
    /// fade does not end by clearing s_inPopup.
    /// </summary>
    private void Animate(bool show) => RestartRoutine(ref _displayPanelRoutine, AnimatePanel(show));

    // A hidden popup goes at once; only the panel fades.
    private IEnumerator<Wait> AnimatePanel(bool show)
    {
        (_bgPanel.Node.Active, _display.Node.Active) = (true, show);
        var (startScale, startColor) = (_display.Node.Scale, _bgPanel.Color);
        var (targetColor, curve) = show ? (_targetPanelColor, Curve.Overshoot) : (SetAlpha(_targetPanelColor, 0), Curve.EaseOut);
        yield return Wait.For(CanvasUi.Animate(AnimateDuration, t =>
        {
            _display.Node.Scale = float.Lerp(startScale, show ? 1 : 0, curve.Evaluate(t));
            _bgPanel.Color = Color.Lerp(startColor, targetColor, curve.Evaluate(t));
        }));
        // Reached only after the whole animation: on a hide this switches the panel off and lets
        // the game take input again.
        s_inPopup = _bgPanel.Node.Active = show;
    }
}
