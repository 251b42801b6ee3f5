/*
 * Checks the components that lay out a scene by the ratio of width to height, mostly by comparing
 * a position, scale or size with a value worked out by hand. Most tests go through Layout, which
 * launches a headless host whose manager picks the phone or the tablet settings and sets the
 * camera, after which the nodes hold their final values. World units follow from that: a 1000 by
 * 1000 window counts as a tablet and shows 10 by 10 units around the origin, and a 500 by 1000
 * window counts as a phone and shows 6 by 12. The last test sets up its own manager, because there
 * the number of layouts matters and not their result.
 */
using HUX.EngineHelpers.AspectRatio;

namespace Vantoria.Helpers.Tests;

public sealed class AspectRatioTests
{
    /// <summary>
    /// 500 / 800 is exactly 0.625, the MaxRatio of the phone settings, and is already a tablet: 10
    /// units across make 16 high, and the orthographic size is half of that, 8. At 499 the ratio is
    /// 0.62375, so 6 units across make 9.62 high and the size is 4.81.
    /// </summary>
    [Theory]
    [InlineData(500, 800, true, 8)]
    [InlineData(499, 800, false, 4.81f)]
    public void The_phone_limit_itself_is_a_tablet_for_the_camera_and_the_changers(int width, int height, bool isTablet, float size)
    {
        var (phone, tablet) = (Shapes.Circle, Shapes.RoundedRect(1));
        var swap = new AspectRatioSpriteRenderer { Sr = new(), PhoneSprite = phone, TabletSprite = tablet };
        using var host = Layout(new(width, height), swap);

        // The camera and the sprite are checked together so that the two cannot disagree about
        // which side the limit itself belongs to.
        Assert.Equal(size, Camera.Main.OrthographicSize, 0.01f);
        Assert.Same(isTablet ? tablet : phone, swap.Sr.Sprite);
    }

    [Fact]
    public void A_safe_area_aligner_clears_the_inset_and_the_banner_and_counts_x_from_the_left_edge()
    {
        var node = new Node("Bar", new AspectRatioSafeAreaAligner
        {
            AddBannerHeight = true,
            Alignment = new(new(0.5f, 0), new(1, 0)),
        });
        using var host = Layout(new(1000, 1000), node);

        // Inset and banner are set after the launch, since a launch puts statics back to their
        // first state. The step then lays the node out again with them.
        Screen.BottomInset = 100;
        AspectRatioSafeAreaAligner.BannerHeightSource = () => 150;
        host.Step();

        // With 100 pixels to a unit, the bottom edge at -5 rises by 1 for the inset and 1.5 for
        // the banner, to -2.5. X is the left edge, -5, plus the offset of 1; counted from the
        // anchor's 0.5 it would have been 1.
        Assert.Equal(new Vector2(-4, -2.5f), node.Position);
    }

    /// <summary>
    /// The view is 10 by 10. In order: 10 / 12.5 gives 0.8; 10 / 8 gives 1.25 but stays at 1
    /// without expansion; with expansion it is 1.25; a share of 0.35 leaves 3.5 units for a height
    /// of 7, so 0.5; and 10 / 20 gives 0.5, which the minimum raises to 0.9 even though the content
    /// then overflows.
    /// </summary>
    [Theory]
    [InlineData(12.5f, 1, false, 1, 0, 0.8f)]
    [InlineData(8, 1, false, 1, 0, 1)]
    [InlineData(8, 1, true, 1, 0, 1.25f)]
    [InlineData(8, 7, false, 0.35f, 0, 0.5f)]
    [InlineData(20, 1, false, 1, 0.9f, 0.9f)]
    public void Content_is_fitted_to_its_share_of_the_viewport(
        float width, float height, bool expand, float maxY, float min, float scale)
    {
        var node = new Node("Board", new AspectRatioBoardFitter(new(width, height))
        {
            AllowExpansion = expand,
            MaxYViewport = maxY,
            MinScale = min,
        });
        using var host = Layout(new(1000, 1000), node);

        Assert.Equal(scale, node.Scale, 0.001f);
    }

    [Fact]
    public void A_relative_fitter_spans_its_markers_after_they_were_placed()
    {
        var (piece, top) = (new Node("Piece"), new Node("Top", new AspectRatioAligner { Alignment = new(Vector2.One) }));
        var fitter = new AspectRatioRelativeFitter
        {
            TopOutside = top,
            BottomOutside = new Node("Bottom").At(0, -5),
            TopRelative = new Node("Inner top").At(0, 3),
            BottomRelative = new Node("Inner bottom").At(0, -1),
            ResizedComponent = piece,
            LocalXSize = 2,
        };
        // The fitter is handed over before the marker it reads, so the result depends on the
        // aligner having placed Top first, at the upper edge, y = 5.
        using var host = Layout(new(1000, 1000), fitter, top);

        // The outer markers are 10 apart and the inner ones 4, which gives a scale of 2.5. The
        // inner centre lies at 1 and so at 2.5 once scaled; the piece moves down by 2.5 to bring
        // it onto the outer centre, 0.
        Assert.Equal((2.5f, -2.5f), (piece.Scale, piece.LocalPosition.Y));
    }

    [Fact]
    public void Flushers_span_the_screen_whatever_their_scales_and_a_positioner_keeps_to_its_limits()
    {
        var flusher = new AspectRatioScreenFlusher { Sr = new() { Sprite = Shapes.Circle }, XPadding = 0.5f };
        var lossy = new AspectRatioScreenFlusherLossy { Sr = new() { Sprite = Shapes.Circle } };
        var positioner = new AspectRatioPositioner { XCurve = Curve.Constant(1200) };
        using var host = Layout(new(500, 1000),
            new Node("Strip", flusher).Scaled(2).With(new Node("Sprite", flusher.Sr).Scaled(0.5f)),
            new Node("Speck", lossy.Sr, lossy).Scaled(0.0005f),
            new Node("Placed", positioner).At(0, 3));

        // A height of zero is the edge case: the plain flusher raises it and reports 0.01, while
        // the lossy one keeps 0.
        flusher.SetYSize(0);
        lossy.SetYSize(0);
        Assert.Equal((new Vector2(3.5f, 0.02f), 0.01f), (flusher.Sr.Size, flusher.YSize));
        Assert.Equal((new Vector2(0.2f, 0), 0f), (lossy.Sr.Size, lossy.YSize));
        // The curve asks for 1200 and the limit holds x at 999, while y keeps the 3 the node was
        // given.
        Assert.Equal(new Vector2(999, 3), positioner.Node.LocalPosition);
    }

    [Fact]
    public void Without_constant_updates_only_the_first_ten_frames_and_a_noticeable_change_lay_out_again()
    {
        var counter = new LayoutCounter();
        using var host = new HeadlessHost { WindowSize = new(540, 960) };
        host.Launch(root => root.With(new AspectRatioManager
        {
            ConstantUpdate = false,
            PhoneConfig = new() { MaxRatio = 0.625f, CameraSize = Curve.Constant(5) },
            TabletConfig = new() { CameraSize = Curve.Constant(5) },
        }).With(new Node("Counted", counter)));
        host.Run(1);
        // The count has stopped at 11 after a full second, so later frames no longer lay out by
        // themselves. The loop below relies on that.
        Assert.Equal(11, counter.Updates);

        // 0.0005 wider, then 0.002 wider than at the last update.
        foreach (var (width, updates) in new[] { (540.48f, 11), (541.92f, 12), (541.92f, 12) })
        {
            // The ratio goes from 0.5625 to 0.563, too little to count, and then to 0.5645, which
            // does. The last step repeats the width and adds nothing, so the update has made the
            // new ratio its base.
            host.WindowSize = new(width, 960);
            host.Step();
            Assert.Equal(updates, counter.Updates);
        }
    }

    /// <summary>Phones see 6 world units across, tablets 10.</summary>
    private static HeadlessHost Layout(Vector2 window, params ISceneElement[] elements)
    {
        var host = new HeadlessHost { WindowSize = window };
        // The manager sits on the root, above the nodes it lays out. A bare component gets a
        // Holder node of its own, while a Node goes in as it is, and the order of the arguments is
        // kept.
        host.Launch(root => root.With(new AspectRatioManager
        {
            UseEngineUnitCameraSize = true,
            PhoneConfig = new() { MaxRatio = 0.625f, CameraSize = Curve.Constant(6) },
            TabletConfig = new() { CameraSize = Curve.Constant(10) },
        }).With(elements.Select(element => element is Node ? element : new Node("Holder", element))));
        return host;
    }

    /// <summary>
    /// Counts the calls the manager makes to a changer below it, so that a test can tell a new
    /// layout from an unchanged one.
    /// </summary>
    private sealed class LayoutCounter : AspectRatioChanger
    {
        public int Updates { get; private set; }

        public override void UpdateAspectRatio(bool isTablet) => Updates++;
    }
}
