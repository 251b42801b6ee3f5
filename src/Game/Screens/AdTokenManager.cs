/*
 * Keeps a token count, the player's switch and the level's ad-free flag as persistent values, and
 * shows them on the level card. LevelScreen.Reveal calls InitializeStartOfLevel to show or hide
 * the token area; StartGame then settles the flag and takes the token. MenuManager reads AdFree
 * before it shows an interstitial. SystemReady gates these steps, and OnCreate turns the master
 * switch off.
 */
using DV.UIKit;
using HUX.Saving;

namespace Vantoria.Game;

/// <summary>Lets the player spend a token to play a level without interstitials. The system is switched off in this game.</summary>
public sealed class AdTokenManager : Component
{
    /// <summary>
    /// Compared with a strict "greater than": level 10 is still without tokens, and level 11 is the
    /// first with them.
    /// </summary>
    private const int LastLevelWithoutTokens = 10;

    private static readonly Color OnColor = new(0.2039f, 0.7803f, 0.349f), OffColor = new(0.5568f, 0.5568f, 0.5764f);

    /// <summary>The master switch. Nothing in the game sets it.</summary>
    public static bool SystemEnabled { get; set; }

    /// <summary>The level being played was paid for with a token.</summary>
    public static bool AdFree => Scene.Find<AdTokenManager>()?.LevelIsAdFree.Value ?? false;

    /// <summary>
    /// Reads 0 when the scene has no manager, whatever count is saved.
    /// </summary>
    public static int AdTokens => Scene.Find<AdTokenManager>()?.Tokens.Value ?? 0;

    /// <summary>The level card's background, which grows downwards to hold the token area.</summary>
    public required SpriteRenderer LevelStartBgDisplay { get; init; }

    public required (Rect Small, Rect Large) LevelStartBg { get; init; }

    public required Node FullAdTokenDisplay { get; init; }

    public required TextRenderer OwnedTokensTextbox { get; init; }

    public required SpriteRenderer AdToggleSr { get; init; }

    public required GameButton AdToggleGameButton { get; init; }

    public required Node AdToggleCheckMark { get; init; }

    public required TextRenderer AdToggleText { get; init; }

    /// <summary>
    /// Made on first read and then kept, so later reads share one object.
    /// </summary>
    private PersistentBool LevelIsAdFree => field ??= new("QVadFree", false);

    private PersistentInt Tokens => field ??= new("QVadTokens", 15);

    /// <summary>The player's switch.</summary>
    private PersistentBool AdFreeAttemptedEnable => field ??= new("QVadFreeAttemptedEnable", true);

    public bool SystemReady() => SystemEnabled && LevelProgressionManager.CurrentLevel > LastLevelWithoutTokens;

    public void InitializeStartOfLevel()
    {
        if (SystemReady())
        {
            ShowTokenArea(true);
            OwnedTokensTextbox.Text = $"{Tokens.Value}<sprite=0>";
            return;
        }
        HideAdTokenDisplay();
        // Clears a flag left by an earlier level, which would otherwise go on suppressing
        // interstitials.
        LevelIsAdFree.Value = false;
    }

    public void StartGame()
    {
        if (!SystemReady()) return;
        // The flag is settled before the token is taken, so the last token still counts: with 1
        // left the level is ad-free and the count drops to 0. At 0 the flag is false and nothing
        // is taken, so the count cannot go below zero here.
        LevelIsAdFree.Value = AdFreeAttemptedEnable.Value && Tokens.Value > 0;
        if (LevelIsAdFree.Value) Tokens.Value--;
    }

    public void SetAdFreeAttemptedActive(bool isActive)
    {
        AdFreeAttemptedEnable.Value = AdToggleCheckMark.Active = isActive;
        AdToggleSr.Color = isActive ? OnColor : OffColor;
        AdToggleText.Text = isActive ? "Enabled" : "Disabled";
    }

    public void ToggleAdFreeAttemptedActive()
    {
        if (SystemReady()) SetAdFreeAttemptedActive(!AdFreeAttemptedEnable.Value);
    }

    public void PressGetMore() => UIKitManager.DisplayPopup(UIKitPopup.Load("ad-tokens"));

    public void HideAdTokenDisplay() => ShowTokenArea(false);

    protected override void OnCreate()
    {
        SystemEnabled = false;
        // Writes the saved value back to itself in order to paint the toggle.
        // ToggleAdFreeAttemptedActive would not do, as it ignores calls while the system is not
        // ready.
        SetAdFreeAttemptedActive(AdFreeAttemptedEnable.Value);
        AdToggleGameButton.IsActive = Tokens.Value > 0;
    }

    private void ShowTokenArea(bool shown)
    {
        FullAdTokenDisplay.Active = shown;
        // Each rect carries a size and a centre, so the background is resized and moved together.
        var area = shown ? LevelStartBg.Large : LevelStartBg.Small;
        (LevelStartBgDisplay.Size, LevelStartBgDisplay.Node.LocalPosition) = (area.Size, area.Center);
    }
}
