using DV.UIKit;
using HUX.EngineHelpers.Sound;

namespace Vantoria.Game;

/// <summary>A button of the game's screens, which works only while the right screen is up.</summary>
public sealed class GameButton : PushButton
{
    public GameButton(params IEnumerable<Action> onPress)
    {
        foreach (var handler in onPress) PressButton += handler;
    }

    /// <summary>The button works only while this menu screen is open.</summary>
    public MenuManager.MenuScreen? OnlyInMenu { get; init; }

    /// <summary>The button also works while the capsule machine is open, which no other does.</summary>
    public bool OnlyInGacha { get; init; }

    /// <summary>The button works only while no menu screen is open.</summary>
    public bool OnlyInGameplay { get; init; }

    /// <summary>A further condition. Buttons that overlap all fire, so one that can be covered must say when it is not.</summary>
    public Func<bool>? OnlyWhile { get; init; }

    /// <summary>Played in place of the standard button sound.</summary>
    public SoundGroup? CustomSound { get; set; }

    private bool ScreenAllows =>
        IsActive
        && (OnlyInGacha || !GachaOpenManager.InGachaOpen)
        && (OnlyInMenu is not { } required || (MenuManager.InMenu && MenuManager.MenuState == required))
        && !(OnlyInGameplay && MenuManager.InMenu)
        && (OnlyWhile?.Invoke() ?? true);

    public void SetCustomSound(SoundGroup group) => CustomSound = group;

    public override bool CanPress() => ScreenAllows && !UIKitManager.InAnyPopup;

    public override void CompleteButtonPress()
    {
        if (!ScreenAllows) return;
        if (UseSound) PlaySound();
        RaisePress();
        if (UseHaptic) Haptics.PlayHaptic(HapticType.Medium);
    }

    private void PlaySound()
    {
        if (CustomSound is null) SoundManager.PlayButtonSound();
        else CustomSound.PlayRandom();
    }
}
