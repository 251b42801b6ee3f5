/*
 * Follows the settings popup through the rows a player presses, and checks that a choice takes
 * effect, is stored and is shared with the game's own settings panel. Results are read from the
 * managers and the saved keys as well as from the rows on screen. Relaunching the same test game
 * stands for the next start with the data left behind.
 */
using DV.UIKit.Palette;
using HUX.EngineHelpers;
using HUX.EngineHelpers.Sound;

namespace Vantoria.UIKit.Tests;

public class SettingsPopupTests
{
    [Fact]
    public void Choices_apply_at_once_and_survive_a_kill()
    {
        using var game = TestGame.Start();
        game.ShowKitPopup(UIKitPopup.Load("settings"));
        // Taken before dark mode is switched on: the kit's palette may not touch the camera's
        // background.
        var background = Camera.Main.BackgroundColor;
        // English comes last because it turns the labels German, and the rows before it are found
        // by their English ones.
        foreach (string row in new[] { "Sound", "Haptics", "Dark mode", "English" }) game.PressKitRow(row);
        AssertChosen();

        game.Relaunch(killed: true);
        game.ShowKitPopup(UIKitPopup.Load("settings"));
        AssertChosen();

        void AssertChosen()
        {
            Assert.Equal((false, false, true), (SoundManager.SoundEnabled, Haptics.HapticsEnabled, DVPaletteManager.IsDarkMode));
            Assert.Equal(["Einstellungen", "Ton", "Aus"], TestGame.KitTexts[..3]);
            Assert.False(HUXSave.LoadBool("PK-SoundEnabled", true) || HUXSave.LoadBool("PK-HapticsEnabled", true));
            Assert.Equal(background, Camera.Main.BackgroundColor);
        }
    }

    [Fact]
    public void The_games_panel_leads_here_shares_its_switches_and_legal_hands_over_to_the_services()
    {
        using var game = TestGame.Start();
        game.Press("Play");
        game.Press("Settings");
        game.Press("Sound");
        game.Press("More");
        Assert.Equal(["Settings", "Sound", "Off"], TestGame.KitTexts[..3]);

        game.PressKitRow("Sound");
        game.PressKitRow("Legal");

        Assert.True(HUXSave.LoadBool("PK-SoundEnabled"));
        Assert.Equal((false, true), (UIKitManager.InPopup, HUX.Popups.PopupManager.InPopup));
    }

    [Theory]
    [InlineData("PK-SoundEnabled", "uikSoundEnabled")]
    [InlineData("uikSoundEnabled", "PK-SoundEnabled")]
    public void A_mute_under_either_key_holds(string muted, string other)
    {
        using var game = TestGame.Start();
        HUXSave.SaveBool(muted, false);
        HUXSave.SaveBool(other, true);

        // The sounds of the first start are dropped, so what is found later comes from the muted
        // one.
        game.Sounds.Clear();
        game.Relaunch();

        Assert.Empty(game.Sounds);
        Assert.False(SoundManager.SoundEnabled || HUXSave.LoadBool(other));
    }

    /// <summary>
    /// SSSSSHHHH ends in the right eight presses and still fails, so an extra press before them
    /// counts. A dash closes the popup and opens it afresh, which has to reset the sequence.
    /// </summary>
    [Theory]
    [InlineData("SSSSHHHH", "Developer")]
    [InlineData("SSSSSHHHH", "Settings")]
    [InlineData("HHHHHHHHH", "Settings")]
    [InlineData("SSSS-HHHH", "Settings")]
    public void The_hidden_sequence_must_be_exact_and_within_one_popup(string presses, string title)
    {
        using var game = TestGame.Start();
        foreach (string visit in presses.Split('-'))
        {
            UIKitManager.PressButtonToClose();
            game.ShowKitPopup(UIKitPopup.Load("settings"));
            foreach (char press in visit) game.PressKitRow(press == 'S' ? "Sound" : "Haptics");
        }

        Assert.Equal(title, TestGame.KitTexts[0]);
    }
}
