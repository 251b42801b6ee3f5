/*
 * Builds the settings panel and wires it to its managers. Build lays out the card with its
 * switches, themes and buttons, puts a SettingsManager on the panel and returns a SettingsPanel
 * that can size the card. Switch, Toggle, Theme and WaysOut make the parts, and their buttons come
 * from Press, which limits them to the settings menu. Handlers look up their managers when
 * pressed, not while the tree is built.
 */
using HUX.EngineHelpers.Sound;
using static Vantoria.Game.MenuManager;
using static Vantoria.Game.Ui;

namespace Vantoria.Game;

/// <summary>The settings panel.</summary>
public static class SettingsScene
{
    /// <summary>
    /// Switches, ways out and the row of themes all fill this width. The card is 8.7 wide, which
    /// leaves 0.55 at each side.
    /// </summary>
    private const float RowWidth = 7.6f;
    private const float RestartY = -4.45f, ModeY = -6f;

    private static readonly Vector2 PreviewSize = new(1.7f, 2);

    /// <summary>
    /// Top and sides are the same in all three, and the bottom follows the lowest content. Short
    /// ends under the How to play row, whose bottom is -3.35; Full takes in the restart button down
    /// to -5.1, and WithMode the mode button down to -6.6. WithMode copies Full, so it has to be
    /// initialised after it.
    /// </summary>
    private static readonly Rect Short = new(-4.35f, -4, 4.35f, 6.2f), Full = new(-4.35f, -5.75f, 4.35f, 6.2f),
        WithMode = Full with { Min = new(-4.35f, -7.2f) };

    /// <summary>
    /// Read this only inside handlers. Build creates the SettingsManager as the last part of the
    /// tree, so a lookup during the build would come too early.
    /// </summary>
    private static SettingsManager Manager => Scene.Get<SettingsManager>();

    private static MenuManager Menus => Scene.Get<MenuManager>();

    /// <param name="gradient">The backdrop that the themes colour.</param>
    public static Node Build(Backdrop gradient, out SettingsPanel panel)
    {
        // Both the nodes and the PaletteItems are taken from this array. Without ToArray each use
        // would build its own buttons, and the manager would hold check marks that are not on
        // screen.
        var themes = Palette.All.Select(Theme).ToArray();
        // The three buttons share this height and set their own widths. At 3.2, 2.05 and 2.05 with
        // two gaps of 0.15 they add up to RowWidth, so moving or widening one means adjusting the
        // others.
        Vector2 small = new(2.42f, 1.1f);
        var node = Overlay("Settings", out var mover,
            new Node("Card",
                Card("Background", Full.Size).At(0, Full.Center.Y).Keep(out var card),
                Banner("Settings", PaletteColor.Blue, 4.6f, out _).At(0, Full.Max.Y),
                CloseButton(Press(() => Menus.CloseMenu())).At(Full.Max.X - 0.35f, Full.Max.Y - 0.3f),
                Switch("Sound", "speaker", () => Manager.PressSoundButton(), out var sound).At(0, 4.45f),
                Switch("Haptics", "vibrate", () => Manager.PressHapticsButton(), out var haptics).At(0, 3.15f),
                Switch("Hints", "bulb", () => Manager.PressHintsButton(), out var hints).At(0, 1.85f),
                new Node("Themes", themes.Select(theme => theme.Node)).At(0, -0.2f),
                Button("How to play", PaletteColor.Blue, small with { X = 3.2f }, Press(() => Manager.PressHowToPlayButton()))
                    .At(-2.2f, -2.8f),
                Button("Legal", PaletteColor.Purple, small with { X = 2.05f }, Press(() => Manager.OpenLegalDialog()))
                    .At(0.575f, -2.8f),
                Button("More", PaletteColor.Purple, small with { X = 2.05f }, Press(() => Manager.OpenKitSettings()))
                    .At(2.775f, -2.8f),
                WaysOut(out var restartText, out var mode).Keep(out var waysOut)).At(0, 0.2f).UnderPopups(),
            new SettingsManager
            {
                SoundToggle = sound,
                HapticToggle = haptics,
                HintToggle = hints,
                PaletteItems = [.. themes.Select(theme => theme.Items)],
                GradientBG = gradient,
            });
        // The panel gets the card's renderer together with the three rects, so the background can
        // change size while the contents stay where they are.
        panel = new SettingsPanel(mover, waysOut, restartText, mode, card.Get<SpriteRenderer>()!, (Short, Full, WithMode));
        return node;
    }

    private static GameButton Press(Action onPress) => new(onPress) { OnlyInMenu = MenuScreen.Settings };

    /// <summary>
    /// Restart Level and New Game are placed as one, since ModeView.Either takes both and its node
    /// gets the position. Only the restart label is handed out, and the mode button is kept apart
    /// so that the panel can treat it separately.
    /// </summary>
    private static Node WaysOut(out TextRenderer restartText, out Node mode)
    {
        Vector2 wide = new(RowWidth, 1.3f);
        var toggleMode = Press(() => Scene.Get<PracticeModeManager>().ToggleMode());
        return new Node("Ways out",
            ModeView.Either(
                Button("Restart Level", PaletteColor.Orange, wide, Press(() => Menus.Button_SettingsResetLevel()), out restartText),
                Button("New Game", PaletteColor.Orange, wide, Press(ArcadeScene.StartRun))).At(0, RestartY),
            Button("Mode", PaletteColor.Green, new(4.8f, 1.2f), toggleMode, out var modeText)
                .With(ModeView.Text(modeText, "Arcade Mode", "Collect Mode")).At(0, ModeY).Keep(out mode));
    }

    /// <summary>
    /// The whole row is the button. The toggle inside only shows a state and has no handler, so it
    /// is the slider passed out here that has to be updated after a press.
    /// </summary>
    private static Node Switch(string text, string glyph, Action onPress, out ToggleSlider slider)
    {
        var button = Press(onPress);
        button.SetCustomSound(SoundGroup.Load("toggle"));
        var size = new Vector2(RowWidth, 1.15f);
        var row = Pressable(text, size, button,
            Well("Row", size,
                Glyph(glyph, 0.62f).At(-3.15f, 0),
                Label(text, TextStyles.Body.Sized(0.5f), out var label).At(-2.55f, 0),
                Toggle(out slider).At(2.7f, 0)));
        // With left alignment, -2.55 is where the text begins, so labels of any length line up
        // beside their glyphs.
        label.Alignment = TextAlignment.Left;
        return row;
    }

    /// <summary>
    /// Two movers are nested: one carries the whole knob, the other shifts only its top against the
    /// ink circle beneath.
    /// </summary>
    private static Node Toggle(out ToggleSlider slider)
    {
        // Track and knob are drawn without a drop edge. The knob's edge is a circle of its own,
        // 0.04 lower, so the top can move relative to it.
        var track = new SpriteRenderer(Shapes.Panel(0.38f, Outline, 0, Ink)) { Size = new(1.6f, 0.76f) };
        var knob = new SpriteRenderer(Shapes.Panel(0.42f, Outline, 0, Ink)) { Size = new(0.84f) };
        var node = new Node("Toggle", track,
            new Node("Knob", new Mover { Duration = 0.18f }.Keep(out var knobMover),
                new Node("Edge", new SpriteRenderer(Shapes.Circle) { Color = Ink }).At(0, -0.04f).Scaled(0.84f),
                new Node("Top", knob, new Mover { Duration = 0.18f }.Keep(out var topMover))));
        slider = node.Add(new ToggleSlider
        {
            KnobMover = knobMover,
            KnobTopMover = topMover,
            ToggleDistance = 0.4f,
            Backdrop = node.Add(new PaletteSetterSR(track, PaletteColor.Primary)),
            KnobAccent = node.Add(new PaletteSetterSR(knob, PaletteColor.Secondary)),
        });
        return node;
    }

    /// <summary>A button that shows a little board in the theme's own colours.</summary>
    private static (Node Node, PaletteItems Items) Theme(Palette palette)
    {
        // The same gradient paints the preview and goes into the theme's PaletteItems.
        var gradient = new Material(palette.Background, palette.BackgroundBottom);
        // The order sets the places in a two by two grid: i % 2 picks the column and the
        // whole-number i / 2 the row. Red lands at (-0.23, 0.25), yellow at (0.23, 0.25), blue at
        // (-0.23, -0.21) and green at (0.23, -0.21).
        Color[] gems = [palette.Red, palette.Yellow, palette.Blue, palette.Green];
        // The preview takes its colours straight from its own palette, so it looks the same
        // whichever theme is active. The ring and the name use themed colours and follow the
        // active one.
        var node = Pressable(palette.Name, PreviewSize, Press(() => Manager.PressPaletteButton(palette.Index)),
            Themed("Ring", new SpriteRenderer(Shapes.RoundedRect(0.5f)) { Size = PreviewSize + new Vector2(0.22f) },
                PaletteSettingsUIColor.Accent).Keep(out var ring),
            new Node("Preview", new SpriteRenderer(CardSprite(0.4f)) { Size = PreviewSize, Material = gradient },
                new Node("Board",
                    new SpriteRenderer(Shapes.Panel(0.2f, 0.05f, 0.04f, Ink))
                    {
                        Size = new(1.15f, 1.2f),
                        Color = palette.UIBackground,
                    })
                    .With(gems.Select((color, i) => new Node("Gem",
                        new SpriteRenderer(Shapes.Panel(0.19f, 0.045f, 0, Ink)) { Size = new(0.38f), Color = color })
                        .At(i % 2 * 0.46f - 0.23f, 0.25f - i / 2 * 0.46f))).At(0, DropEdge / 2)),
            Picture("ui/check-badge", 0.62f).At(0.68f, 0.85f).Keep(out var check),
            Label(palette.Name, TextStyles.Small, PreviewSize.X).At(0, -1.42f));
        // Spreads the themes evenly over the row. The index becomes a fraction from 0 to 1, is
        // centred, and is scaled by 7.6 - 1.7 = 5.9, so index 0 sits at -2.95 and the last at
        // 2.95, with their outer edges at the row's ends. The float in the divisor prevents
        // whole-number division, and there must be at least two themes.
        float x = (palette.Index / (Palette.ThemeCount - 1f) - 0.5f) * (RowWidth - PreviewSize.X);
        return (node.At(x, 0), new PaletteItems(gradient, [ring], node.Add(new SettingsToggle { CheckboxObj = check })));
    }
}
