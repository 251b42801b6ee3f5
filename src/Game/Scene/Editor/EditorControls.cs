/*
 * Makes the controls of the editor's cards: a slider over options, a number stepper and a row of
 * key caps. Choice and Stepper take a starting value and a callback and report later changes
 * through it; they do not read the value back from their owner. Plate and InkLabel supply the
 * outlined boxes and the lettering that the controls share.
 */
using HUX.EngineHelpers.Sound;
using static Vantoria.Game.Ui;

namespace Vantoria.Game;

/// <summary>The small controls that the editor's cards are made of.</summary>
internal static class EditorControls
{
    /// <summary>The width of a control that shares its row with its name.</summary>
    public const float ControlWidth = 4.6f;

    private const float Height = 0.72f;
    /// <summary>
    /// Keeps the moving box above its track and the option names above the box, so that the chosen
    /// name stays readable.
    /// </summary>
    private const int TrackOrder = 2, BoxOrder = 4, LabelOrder = 5;

    /// <summary>A slider over a few named options, each as wide as its name needs.</summary>
    public static Node Choice(string[] options, float width, int chosen, Action<int> onChange, PaletteColor[]? colors = null)
    {
        // Leaves room for the outline, which lies outside the plates on both sides.
        float inner = width - 2 * Outline;
        // An option weighs its longest line plus 2 for air: "Super\nEasy" counts 5 + 2 = 7, not
        // 12, and a single digit counts 3.
        float[] weights = Array.ConvertAll(options, option => option.Split('\n').Max(line => line.Length) + 2f);
        float[] sizes = Array.ConvertAll(weights, weight => inner * weight / weights.Sum());
        // Centres, measured from the middle of the track: the widths before the option, plus half
        // its own, minus half the track. Four equal options lie at -3/8, -1/8, 1/8 and 3/8 of the
        // inner width.
        float[] positions = [.. sizes.Select((size, index) => sizes.Take(index).Sum() + (size - inner) / 2)];

        // The starting index must be valid for the options, and for the colours if given, as it is
        // used to look up both. It is set before the handler is attached, so building the slider
        // does not report a change.
        var slider = new SelectionSlider
        {
            SelectionBG = Plate("Track", new(inner, Height), PaletteColor.Secondary, TrackOrder),
            SelectionBox = Plate("Box", new(sizes[chosen], Height), colors?[chosen] ?? PaletteColor.Yellow, BoxOrder),
            CurrentIndex = chosen,
            XPositions = positions,
            XSizes = sizes,
            YSize = Height,
            PaletteColors = colors,
            Toggle = SoundGroup.Load("toggle"),
        };
        slider.OnChangeIndex += () => onChange(slider.CurrentIndex);
        return new Node("Choice", slider, slider.SelectionBG.Node, slider.SelectionBox.Node.At(positions[chosen], 0))
            .With(options.Select((option, index) =>
                InkLabel(option, option.Length > 1 ? 0.26f : 0.38f).At(positions[index], 0).Sorted(LabelOrder)));
    }

    /// <summary>A number between buttons that step it by one and by ten. They are named as in "Moves +10".</summary>
    public static Node Stepper(string name, int value, int min, int max, Action<int> onChange)
    {
        // The parameter itself serves as the stepper's state: the four buttons capture the same
        // variable, so they all step one number.
        var number = Label($"{value}", TextStyles.Heading.Sized(0.5f), out var textbox, 1).Puffing(Puffs.Pulse, out var pulse);
        // The outer buttons reach 1.87 + 0.43 = 2.3 from the middle, which is half of
        // ControlWidth.
        return new Node("Stepper", Step(-10, -1.87f), Step(-1, -0.96f), number, Step(1, 0.96f), Step(10, 1.87f));

        Node Step(int by, float x)
        {
            var size = new Vector2(0.86f, 0.78f);
            var button = new GameButton(() =>
            {
                // Stores the clamped number before reporting it. From 5 with a minimum of 1, a
                // step of -10 gives 1, and +10 then gives 11. At a limit the callback still runs,
                // with an unchanged value.
                onChange(value = Math.Clamp(value + by, min, max));
                textbox.Text = $"{value}";
                pulse.PuffFull();
            });
            // The node's name has a plain hyphen, the visible text a true minus sign.
            return SmallButton($"{name} {by:+0;-0}", $"{by:+0;−0}", PaletteColor.Blue, size, button).At(x, 0);
        }
    }

    /// <summary>Keys as on a keyboard, in a row that starts at the origin.</summary>
    public static Node KeyCaps(string[] keys)
    {
        var row = new Node("Keys");
        float x = 0;
        foreach (string key in keys)
        {
            // The cap widens with its text: "X" gets 0.61 and "Left click" 1.78.
            var cap = new SpriteRenderer(Shapes.Panel(0.16f, 0.05f, 0.06f, Ink)) { Size = new(0.48f + 0.13f * key.Length, 0.66f) };
            // x is the left edge of the next cap, while nodes are placed by their centre, hence
            // the half width.
            row.Add(Themed(key, cap, PaletteColor.Secondary).With(InkLabel(key, 0.3f).At(0, 0.03f)).At(x + cap.Size.X / 2, 0));
            x += cap.Size.X + 0.08f;
        }
        return row;
    }

    private static Node InkLabel(string text, float size) =>
        Label(text, new TextStyle(TextStyles.Plate.Look with { Size = size, LineSpacing = 0.8f }), out var textbox)
            .With(new PaletteSetterText(textbox, PaletteColor.Primary));

    private static OutlineRect Plate(string name, Vector2 size, PaletteColor color, int order)
    {
        // The outline's corner radius is larger by the outline's width, which keeps the border
        // even around the corners.
        const float radius = 0.2f;
        var node = new Node(name);
        return node.Add(new OutlineRect
        {
            OutlineSR = node.Add(new SpriteRenderer(Shapes.RoundedRect(radius + Outline))),
            FillSR = node.Add(new SpriteRenderer(Shapes.RoundedRect(radius))),
            BaseSize = size,
            OutlineThickness = 2 * Outline,
            FillColor = color,
            SortingOrder = order,
        });
    }
}
