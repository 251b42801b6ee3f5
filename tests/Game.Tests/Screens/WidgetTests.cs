/*
 * Tests small interface parts by their numbers: the selection slider, the rounded rectangle mesh,
 * and the colours of the themes. The slider is built by hand and put into a running game, so that
 * real pointer input reaches it; the mesh is built without a game. The colour tests work out
 * contrast from the palettes and look up piece colours by number.
 */
using HUX.EngineHelpers.Sound;

namespace Vantoria.Game.Tests;

public sealed class WidgetTests
{
    [Fact]
    public void A_slider_follows_a_drag_moves_on_at_a_tap_and_ignores_a_press_beside_it()
    {
        using var game = TestGame.Start();
        var slider = new SelectionSlider
        {
            SelectionBG = Rectangle(new(6, 1)),
            SelectionBox = Rectangle(Vector2.One),
            XPositions = [-2, 0, 2],
            XSizes = [1, 2, 1.5f],
            YSize = 1,
            ToggleIfNoChange = true,
            Toggle = SoundGroup.Load("toggle"),
        };
        Scene.Root.Add(
            new Node("Slider", slider, new Node("Track", slider.SelectionBG), new Node("Box", slider.SelectionBox)).At(0, -5));
        List<int> picks = [];
        slider.OnChangeIndex += () => picks.Add(slider.CurrentIndex);

        // The track is 6 wide and so reaches from -3 to 3. A press at -3.1 misses it, and dragging
        // on to the middle must not pick anything.
        game.Drag(At(-3.1f), At(0));
        game.Press(At(-2));
        game.MovePointer(At(0.4f));
        // Far beyond the track, but the drag began on it, so the last stop, index 2, is picked.
        game.MovePointer(At(9));
        game.Release();
        game.Run(1);
        Assert.Equal((2, 1.5f), (slider.SelectionBox.Node.LocalPosition.X, slider.SelectionBox.Size.X));

        // Index 2 is already selected, so ToggleIfNoChange moves the slider on, and from the last
        // stop that wraps to 0. Hence the picks 1, 2, 0; the press at -2 adds none, as index 0 was
        // selected already.
        game.Click(At(2));
        Assert.Equal([1, 2, 0], picks);

        static Vector2 At(float x) => Camera.Main.WorldToScreen(new(x, -5));
        static OutlineRect Rectangle(Vector2 size) => new()
        {
            FillSR = new(),
            OutlineSR = new(),
            BaseSize = size,
            OutlineThickness = 0.1f,
        };
    }

    /// <summary>
    /// The radius is capped at half the shorter side. Full rounding on 2 by 1 gives 0.5, so the top
    /// edge starts at -1 + 0.5 = -0.5. A radius of 0.8 on 1 by 1 is cut to 0.5, giving 0, and 0.25
    /// on 2 by 1 fits, giving -0.75.
    /// </summary>
    [Theory]
    [InlineData(2, true, 1f, -0.5f)]
    [InlineData(1, false, 0.8f, 0f)]
    [InlineData(2, false, 0.25f, -0.75f)]
    public void Rounded_corners_never_overlap(float width, bool usePercentage, float rounding, float topEdgeStart)
    {
        var mesh = new RoundedRectangle { Size = new(width, 1), UsePercentage = usePercentage, RoundEdges = rounding }.UpdateMesh();

        // A fan: 48 rim vertices around vertex 0 make 48 triangles, or 144 indices. Vertices 12
        // and 13 are the two ends of the top edge, and the last triangle joins 48 back to 1 to
        // close the rim.
        Assert.Equal((49, 144), (mesh.Vertices.Length, mesh.Triangles.Length));
        Assert.Equal(0, Vector2.Distance(new(topEdgeStart, 0.5f), mesh.Vertices[12]), 1e-5f);
        Assert.Equal(0, Vector2.Distance(new(-topEdgeStart, 0.5f), mesh.Vertices[13]), 1e-5f);
        Assert.Equal([0, 48, 1], mesh.Triangles[^3..]);
    }

    [Fact]
    public void Text_is_readable_on_every_surface_of_every_theme()
    {
        using var game = TestGame.Start();
        foreach (var theme in Palette.All)
        {
            // Must come first, since GetHiddenColor takes no theme and is compared with this
            // theme's colours.
            Scene.Get<PaletteManager>().SetPalette(theme);
            var onPanels =
                from text in new[] { theme.UIPrimary, theme.UISecondary }
                from surface in new[] { theme.UIBackground, theme.SettingsButton, theme.Background, theme.BackgroundBottom }
                select Contrast(text, surface);
            float[] onPaper = [Contrast(theme.Primary, theme.Secondary), Contrast(TileDisplay.GetHiddenColor(), theme.Secondary)];
            Assert.All(onPanels.Concat(onPaper), contrast => Assert.True(contrast >= 4.5f, $"{theme.Name}: {contrast}"));
        }

        // The WCAG contrast ratio, from 1 for equal colours to 1.05 / 0.05 = 21 for black on
        // white. It asks for at least 4.5 for normal text.
        static float Contrast(Color a, Color b) =>
            (Math.Max(Luminance(a), Luminance(b)) + 0.05f) / (Math.Min(Luminance(a), Luminance(b)) + 0.05f);
        static float Luminance(Color color) => 0.2126f * Linear(color.R) + 0.7152f * Linear(color.G) + 0.0722f * Linear(color.B);
        // Undoes the sRGB curve for a channel from 0 to 1, as luminance is a weighted sum of
        // linear light.
        static float Linear(float channel) => channel <= 0.04045f ? channel / 12.92f : MathF.Pow((channel + 0.055f) / 1.055f, 2.4f);
    }

    [Theory]
    [InlineData(8, nameof(Palette.Brown))]
    [InlineData(9, nameof(Palette.Mint))]
    [InlineData(12, nameof(Palette.Red))]
    [InlineData(23, nameof(Palette.TanGray))]
    [InlineData(-1, nameof(Palette.Red))]
    [InlineData(-13, nameof(Palette.Red))]
    public void A_colour_id_wraps_round_the_twelve_piece_colours_and_a_negative_one_is_red(int colorId, string name)
    {
        // Attributes take constants only, so a row names its colour and reflection reads it from
        // the theme. 12 wraps to 0 and 23 to 11, while both negative ids give red instead of
        // counting back from the end.
        var theme = Palette.All[0];
        Assert.Equal(typeof(Palette).GetProperty(name)!.GetValue(theme), theme.GetColor(colorId));
    }
}
