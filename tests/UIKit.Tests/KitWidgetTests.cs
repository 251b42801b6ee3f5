/*
 * Tests the kit's puffer, fader and button by running the game for set times and looking at the
 * state in between. Durations are chosen so that a check falls inside a known phase: moving in,
 * holding or moving out. The button test clicks first under an input lock, then under a popup,
 * then with neither.
 */
using DV.UIKit.Palette;
using HUX.EngineHelpers;

namespace Vantoria.UIKit.Tests;

public class KitWidgetTests
{
    [Fact]
    public void A_puffer_stops_the_others_where_they_are_and_holds_only_between_two_phases()
    {
        var style = new PuffStyle { InCurve = Curve.Linear, InDuration = 0.5f, MidDelay = 5 };
        var other = new UIKitPuffer(style);
        var puffer = new UIKitPuffer(style) { StopPuffers = [other] };
        using var host = HeadlessHost.With(new Node("Other", other).Scaled(0), new Node("Puffer", puffer));

        other.PuffIn();
        host.Run(0.25f);
        puffer.PuffIn();
        host.Run(1);
        Assert.Equal(0.5f, other.Node.Scale, 0.05f);
        // Only 1 of the 5 seconds of MidDelay has passed, so InPuffing being false shows that
        // PuffIn alone does not hold.
        Assert.False(puffer.InPuffing || other.InPuffing);

        puffer.PuffFull(loop: -1);
        // Going in takes 0.5 seconds and holding 5: after 5 the scale is still full, and after 6
        // the way out has begun.
        host.Run(5);
        Assert.Equal(1, puffer.Node.Scale);
        host.Run(1);
        Assert.False(puffer.InPuffing);
    }

    [Fact]
    public void A_kit_fader_holds_in_real_time_after_a_fade_in_alone_and_fades_in_the_colour_of_the_mode()
    {
        var shade = new SpriteRenderer();
        var fader = new UIKitFader { Target = shade, SolidColor = (DVColor.White, DVColor.Black), InDuration = 0.2f, MidDelay = 1 };
        using var host = HeadlessHost.With(new Node("Shade", shade, fader));
        HUXSave.SaveBool(DVPaletteManager.DarkModeKey, true);
        DVPaletteManager.UpdatePalette();
        var black = DVPaletteManager.GetColor(DVColor.Black);

        fader.FadeIn();
        host.Run(0.5f);
        Assert.Equal((true, black), (fader.InFading, shade.Color));
        // With scaled time stopped, the hold of 1 second still has to end, as 0.2 + 1 is less than
        // the 1.5 seconds run in all.
        Time.Scale = 0;
        host.Run(1);
        Assert.False(fader.InFading);

        Time.Scale = 1;
        fader.FadeInAndOut();
        host.Run(1.5f);
        Assert.Equal((false, black.WithAlpha(0)), (fader.InFading, shade.Color));
    }

    [Fact]
    public void A_kit_button_fires_unless_input_is_locked_or_a_popup_is_up()
    {
        using var game = TestGame.Start();
        int presses = 0;
        var node = Scene.Root.Add(
            new Node("Button", new UIKitGameButton().Keep(out var button), new BoxCollider { Size = Vector2.One }).At(-4.8f, 0));
        button.PressButton += () => presses++;

        UIKitInputManager.LockInput(true, fallbackTime: 1);
        game.Click(node);
        game.Run(1);
        game.ShowKitPopup(new UIKitPopup());
        // The lock has run out by now. This click is spent on closing the popup, so it may not
        // press the button as well.
        game.Click(node);
        Assert.Equal((0, false), (presses, UIKitManager.InPopup));

        game.Click(node);
        Assert.Equal(1, presses);
    }
}
