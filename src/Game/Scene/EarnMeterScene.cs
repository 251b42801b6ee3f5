/*
 * Builds the part of the end panel that shows progress towards the next tokens, along with the
 * button that closes it. Slot makes each star with its machine and Bar makes the bar below them;
 * both take their widths from GachaSliderFill, so the stars line up with the fill. Build hands
 * everything to a GachaEarnManager on the root and connects the button's press to it.
 */
using HUX.EngineHelpers.Sound;
using static Vantoria.Game.Ui;

namespace Vantoria.Game;

/// <summary>The middle and the main button of the end panel: three machines over a bar with three stars.</summary>
public static class EarnMeterScene
{
    private const float BarLeft = -3.8f, BarY = -1.02f;

    /// <param name="meter">The part that is hidden while the collection is not in use.</param>
    public static Node Build(TextRenderer gainText, float buttonY, out Node meter, out GameButton close)
    {
        // ToArray matters, because the slots are read three times below. A lazy sequence would
        // build new ones each time, and the manager would then hold stars that are not on the
        // screen.
        var slots = Enumerable.Range(1, GachaEarnManager.StarCount).Select(Slot).ToArray();
        // Created before the tree because the button node takes it; its handler is added below,
        // once the manager exists.
        close = new GameButton { OnlyInMenu = MenuManager.MenuScreen.GameWin };
        // Only the Meter node goes out to be hidden, so the first prize and the button are
        // unaffected by that. The first prize occupies the same space as the meter and starts
        // inactive.
        var root = new Node("Earn meter",
            new Node("Meter",
                Bar(out var slider).At(BarLeft, BarY),
                new Node("Slots", slots.Select(slot => slot.Node)),
                Label("", TextStyles.Body, out var line, 7.9f).At(0, -2.55f),
                new CounterText { Textbox = line, Duration = 2, ChangeCurve = Curve.EaseInOut }.Keep(out var counter)).Keep(out meter),
            new Node("First prize",
                Themed("Sunbeam", new SpriteRenderer(Art.Get("capsule/sunbeam")), PaletteColor.Yellow).Scaled(0.56f).At(0, -0.25f),
                MachineScene.Build(out var firstMachine).Scaled(0.33f).At(0, -0.25f),
                Label("You won your first token!", TextStyles.Body.Sized(0.46f)).At(0, -2.55f)).Inactive().Keep(out var firstPrize),
            Button("Next Level", PaletteColor.Green, MainButtonSize, close, out var closeText)
                .At(0, buttonY).Puffing(Puffs.Pop, out var closePuffer));

        // Add returns the manager it was given, so its close handler can be subscribed in the same
        // statement.
        close.PressButton += root.Add(new GachaEarnManager
        {
            Slider = slider,
            Stars = [.. slots.Select(slot => slot.Star)],
            Machines = root.Add(new GachaMachineProgressionDisplay { Slots = [.. slots.Select(slot => slot.Machine)] }),
            FirstPrize = firstPrize,
            FirstMachine = firstMachine,
            CloseButton = closePuffer,
            CloseButtonText = closeText,
            GainText = gainText,
            NextClaimCounter = counter,
        }).PressCloseButton;
        return root;
    }

    /// <summary>
    /// Builds the bar with its left end at the node's origin, so that positions along it can be
    /// counted from zero.
    /// </summary>
    private static Node Bar(out GachaSliderFill slider)
    {
        // A radius of half the height makes the ends round.
        var shape = Shapes.Panel(GachaSliderFill.Height / 2, Outline, 0, Ink);
        var size = new Vector2(GachaSliderFill.WidthAt(1), GachaSliderFill.Height);
        // The track is centred on its own node and so is moved right by half its length. The fill
        // gets no size here and the gloss has a width of 0; the slider component receives both to
        // stretch them.
        var bar = new Node("Bar",
            Themed("Track", new SpriteRenderer(shape) { Size = size }, PaletteSettingsUIColor.ButtonSecondary).At(size.X / 2, 0),
            Themed("Fill", new SpriteRenderer(shape).Keep(out var fill), PaletteColor.Green).With(
                new Node("Gloss", new SpriteRenderer(Shapes.RoundedRect(0.05f))
                {
                    Size = new(0, 0.1f),
                    Color = Color.White.WithAlpha(0.45f),
                }.Keep(out var gloss)).At(0, 0.12f)),
            new Node("Sparks",
                new ParticleSystem(EffectStyles.SparkWake with { Rate = 28 }) { SortingOrder = 1 }.Keep(out var sparks)));
        slider = bar.Add(new GachaSliderFill { Fill = fill, Gloss = gloss, Particles = sparks });
        return bar;
    }

    /// <summary>
    /// Returns three things because the caller uses them apart: the node in the tree, the star in
    /// the manager and the machine in the progression display.
    /// </summary>
    private static (Node Node, GachaStar Star, GachaMachineDisplay Machine) Slot(int number)
    {
        // The locked and unlocked stars lie on the same spot, and GachaStar receives both to
        // switch between them. The puffer pulses the machine along with the star, but not the
        // count below.
        var slot = new Node($"Star {number}",
            new Node("Prize",
                MachineScene.Build(out var machine).Scaled(0.195f).At(0, 1.58f),
                Picture("ui/star-empty", 1.12f).At(0, 0.04f).Keep(out var locked),
                Picture("ui/star-gold", 1.12f).At(0, 0.04f).Keep(out var unlocked))
                .Puffing(Puffs.Pulse with { InDuration = 0.14f, OutDuration = 0.3f }, out var puffer),
            Label("", TextStyles.Caption, out var count).At(0, -0.8f),
            new ParticleSystem(EffectStyles.StarBurst with { Burst = 18 }) { SortingOrder = 1 }.Keep(out var particles));
        var star = slot.Add(new GachaStar
        {
            CountText = count,
            Locked = locked,
            Unlocked = unlocked,
            Puffer = puffer,
            Particles = particles,
            ClaimSound = SoundGroup.Load("star-claim"),
        });

        // Each star stands where the bar ends when it is earned.
        float fraction = GachaSliderFill.FractionOf(number, GachaEarnManager.StarCount);
        // WidthAt counts from the bar's left end, so BarLeft is added to bring the star into the
        // space where the bar itself is placed.
        return (slot.At(BarLeft + GachaSliderFill.WidthAt(fraction), BarY), star, machine);
    }
}
