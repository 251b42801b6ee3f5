/*
 * Checks how scenes are drawn, from two sides: the pixels of a HeadlessHost's screenshots, and the
 * frames of a SceneDrawer, whose Build tells whether it made a new one. A drawer may need several
 * builds before it rests, so tests that look for one change first loop until Build returns false.
 * Changes are counted by the setters that make them, and an edit in place has to be told through
 * Scene.NoteDrawnChange. The small renderers and the texture at the end record what the drawer
 * does with them.
 */
using SkiaSharp;

namespace Vantoria.Engine.Tests;

public class DrawingTests
{
    private static readonly Color Red = new(1, 0, 0), Green = new(0, 1, 0), Blue = new(0, 0, 1);

    [Theory]
    [InlineData("moves")]
    [InlineData("appears")]
    [InlineData("vanishes")]
    [InlineData("appears as the one above moves")]
    public void A_small_change_is_reported_as_a_small_area_that_holds_every_changed_pixel(string change)
    {
        // Both cases that begin with "appears" start with the node inactive.
        var moving = new Node("Moving", new SpriteRenderer(Shapes.Circle) { Color = Color.Hex(0xf0505f) }) { Active = !change.StartsWith("appears") };

        // Drawn between the two that change, well away from them.
        var row = new Node("Row", Enumerable.Range(0, 12).Select(index => new Node("Dot", new SpriteRenderer(Shapes.Circle)).At(index - 6, 4)));
        var above = new Node("Above", new SpriteRenderer(Shapes.Circle) { Color = Blue, SortingOrder = 1 }).At(0.3f, -0.2f);
        using var host = HeadlessHost.With(new Node("Still", new SpriteRenderer(Shapes.Circle)).At(-2, -4), moving, row, above);
        using var before = host.Screenshot();

        if (change == "moves") moving.At(0.7f, -0.3f);
        else moving.Active = change.StartsWith("appears");
        // Here two overlapping discs change in one frame, and the reported area has to hold both.
        if (change.EndsWith("above moves")) above.At(0.4f, -0.3f);
        using var after = host.Screenshot();

        var area = host.FrameChange!.Value;
        // The limits are in pixels. The unchanged row lies four units up, so an area that took it
        // in as well would be far taller than 140.
        Assert.True(area.Size is { X: < 180, Y: < 140 }, $"{area}");
        var outside =
            from y in Enumerable.Range(0, after.Height)
            from x in Enumerable.Range(0, after.Width)
            where !area.Contains(new(x, y))
            select (X: x, Y: y);
        Assert.DoesNotContain(outside, pixel => before.GetPixel(pixel.X, pixel.Y) != after.GetPixel(pixel.X, pixel.Y));
    }

    /// <summary>
    /// A random search for what the hand-picked cases miss: 40 rounds of changes, with each pixel
    /// outside the reported area compared before and after.
    /// </summary>
    [Fact]
    public void Whatever_appears_vanishes_moves_or_changes_order_no_pixel_changes_outside_the_reported_area()
    {
        // The fixed seed makes each run repeat the same changes, so a round named in a failure can
        // be played again.
        var random = new Random(5);
        // Forty discs share 7 by 11 places and three orders, so that many overlap and a change of
        // order can show.
        var discs = Enumerable.Range(0, 40).Select(index => new SpriteRenderer(Shapes.Circle)
        {
            Color = Color.Hex((uint)random.Next(0x1000000)),
            SortingOrder = random.Next(3),
        }).ToArray();
        using var host = HeadlessHost.With([.. discs.Select(disc => new Node("Disc", disc).At(random.Next(-3, 4), random.Next(-5, 6)))]);
        var before = host.Screenshot();
        for (int round = 0; round < 40; round++)
        {
            // Each disc changes with a chance of 1 in 20, about two in a round. Some rounds may
            // change none.
            foreach (var disc in discs.Where(_ => random.Next(20) == 0))
            {
                switch (random.Next(3))
                {
                    case 0: disc.Node.Active = !disc.Node.Active; break;
                    case 1: disc.Node.LocalPosition += new Vector2(random.NextSingle() - 0.5f, 0); break;
                    default: disc.SortingOrder = random.Next(3); break;
                }
            }

            var after = host.Screenshot();
            // No reported change is taken as the default area, so a pixel that differs all the
            // same is still caught.
            var area = host.FrameChange ?? default;
            for (int y = 0; y < after.Height; y++)
            {
                for (int x = 0; x < after.Width; x++)
                {
                    if (!area.Contains(new(x, y)) && before.GetPixel(x, y) != after.GetPixel(x, y))
                        Assert.Fail($"Round {round}: ({x}, {y}) changed outside {area}.");
                }
            }
            // The later picture becomes the earlier one of the next round, so only the older is
            // freed here and the last one after the loop.
            before.Dispose();
            before = after;
        }
        before.Dispose();
    }

    [Fact]
    public void A_still_scene_is_not_drawn_again_and_allocates_nothing()
    {
        using var host = HeadlessHost.With(
            Disc(Red).Keep(out var disc), new Node("Label", new TextRenderer("Level 1", new TextLook(1))), new Probe().Keep(out var probe));
        // The routine waits far longer than the test runs, so the still frames include one that is
        // pending and has to cost nothing.
        probe.StartRoutine(new[] { Wait.Seconds(1000) }.AsEnumerable().GetEnumerator());
        // Only the first of the ten frames draws; the other nine find the scene unchanged.
        Assert.Equal(1, ChangedFrames(host, 10));

        long before = GC.GetAllocatedBytesForCurrentThread();
        int changed = ChangedFrames(host, 100);
        // Both numbers are read before Assert.Equal runs, so what the assertion itself allocates
        // is not counted.
        Assert.Equal((0, 0), (changed, GC.GetAllocatedBytesForCurrentThread() - before));

        // One move gives one drawn frame out of ten: the change is seen, and then the scene rests
        // again.
        disc.At(1, 0);
        Assert.Equal(1, ChangedFrames(host, 10));
        Camera.Main.BackgroundColor = Blue;
        Assert.Equal(1, ChangedFrames(host, 10));
    }

    [Theory]
    [InlineData("moved")]
    [InlineData("turned")]
    [InlineData("scaled")]
    [InlineData("switched off")]
    [InlineData("faded")]
    [InlineData("clipped")]
    [InlineData("grouped")]
    [InlineData("moved under another node")]
    [InlineData("destroyed")]
    [InlineData("given a renderer")]
    [InlineData("tinted")]
    [InlineData("renderer switched off")]
    [InlineData("sorted above")]
    [InlineData("material tinted")]
    [InlineData("sprite swapped")]
    [InlineData("sprite stretched")]
    [InlineData("text changed")]
    [InlineData("text boxed")]
    [InlineData("line given points")]
    [InlineData("mesh given the same array again")]
    [InlineData("tile added")]
    [InlineData("camera moved")]
    [InlineData("background changed")]
    [InlineData("window resized")]
    [InlineData("point moved in place and told")]
    [InlineData("faded in")]
    public void Once_a_scene_stands_still_its_frames_are_not_built_until_something_drawn_changes(string change)
    {
        // The material, line, mesh and tiles are kept in locals because some cases change them
        // directly and not through the node or renderer that shows them.
        var material = new Material(Red);
        var (line, mesh) = (new LineRenderer { Points = [Vector2.Zero, Vector2.One] }, new Mesh
        {
            Vertices = [Vector2.Zero, Vector2.UnitX, Vector2.UnitY],
            Triangles = [0, 1, 2],
        });
        var tiles = new Tilemap();
        using var host = HeadlessHost.With(
            Disc(Red).Keep(out var disc),
            new Node("Shaded", new SpriteRenderer(Shapes.Circle) { Material = material }).At(2, 0),
            new Node("Label", new TextRenderer("Level 1", new TextLook(1)).Keep(out var label)).At(0, 3),
            new Node("Line", line).At(-3, 0),
            new Node("Mesh", new MeshRenderer { Mesh = mesh }).At(0, -3),
            new Node("Tiles", tiles).At(-2, -2),
            new Node("Empty").Keep(out var empty),
            new Node("Faded", new SpriteRenderer(Shapes.Circle)) { Opacity = 0 }.At(3, 3).Keep(out var faded));
        using var drawer = new SceneDrawer(_ => new WatchedTexture());
        // The first builds paint sprites and so report changes. Without this loop the final
        // assertion could pass for that reason alone.
        while (drawer.Build()) { }
        Assert.False(drawer.Build());

        var renderer = disc.Get<SpriteRenderer>()!;
        switch (change)
        {
            case "moved": disc.At(1, 0); break;
            case "turned": disc.Turned(30); break;
            case "scaled": disc.Scaled(2); break;
            case "switched off": disc.Active = false; break;
            case "faded": disc.Opacity = 0.5f; break;
            case "clipped": disc.Clip = Rect.Centered(new Vector2(0.5f)); break;
            case "grouped": disc.SortingGroup = 5; break;
            // The new parent is moved to (1, 1) and the disc keeps its local position, so it
            // really lands elsewhere.
            case "moved under another node": disc.SetParent(empty.At(1, 1), keepWorldPosition: false); break;
            case "destroyed": disc.Destroy(); break;
            case "given a renderer": empty.Add(new SpriteRenderer(Shapes.Circle)); break;
            case "tinted": renderer.Color = Blue; break;
            case "renderer switched off": renderer.Enabled = false; break;
            case "sorted above": renderer.SortingOrder = 5; break;
            case "material tinted": material.SetColor("top", Green); break;
            case "sprite swapped": renderer.Sprite = Square(1); break;
            case "sprite stretched": renderer.Size = new Vector2(2, 1); break;
            case "text changed": label.Text = "Level 2"; break;
            case "text boxed": label.Box = new Vector2(2, 0); break;
            case "line given points": line.Points = [Vector2.Zero, -Vector2.One]; break;
            case "mesh given the same array again":
                // The array is edited in place and then assigned to itself. A setter that skipped
                // equal references would lose this change.
                mesh.Vertices[2] = new Vector2(0, 2);
                mesh.Vertices = mesh.Vertices;
                break;
            case "tile added": tiles.SetTile(new Int2(0, 0), new RuleTile((canvas, _, _, _) => canvas.Clear(SKColors.White))); break;
            case "camera moved": Camera.Main.Position = new Vector2(0.5f, 0); break;
            case "background changed": Camera.Main.BackgroundColor = Blue; break;
            case "window resized": Screen.WindowSize = new Vector2(600, 960); break;
            case "faded in": faded.Opacity = 1; break;
            case "point moved in place and told":
                // Writing to an element passes no setter, so the change has to be told by hand.
                line.Points[1] = new Vector2(2, 1);
                Scene.NoteDrawnChange();
                break;
        }
        // Each case made its change after the drawer had come to rest, so this single build has to
        // notice it.
        Assert.True(drawer.Build());
    }

    [Fact]
    public void A_change_that_nothing_counted_is_missed_by_a_window_and_stops_a_test()
    {
        var line = new LineRenderer { Points = [Vector2.Zero, Vector2.One] };
        using var host = HeadlessHost.With(new Node("Line", line));
        using var drawer = new SceneDrawer(_ => new WatchedTexture());

        // Each drawer paints sprites afresh after the other, so one settles before the other.
        while (drawer.Build()) { }
        while (host.FrameChanged()) { }

        // The element is changed behind the setter's back and no note is given. The drawer goes by
        // the count and reports nothing, while the test host finds the difference and throws,
        // which is how a forgotten note comes to light in tests.
        line.Points[1] = new Vector2(3, 1);
        Assert.False(drawer.Build());
        var error = Assert.Throws<InvalidOperationException>(() => host.FrameChanged());
        Assert.Contains("nothing that is drawn counted a change", error.Message);
    }

    [Fact]
    public void What_moves_under_a_node_scaled_to_nothing_builds_no_frame_and_shows_where_it_went_once_the_node_grows()
    {
        // At scale 0 nothing under the popup can show, though its nodes are still active.
        using var host = HeadlessHost.With(new Node("Popup", Disc(Red).Keep(out var disc)).Scaled(0).Keep(out var popup));
        while (host.FrameChanged()) { }

        disc.At(2, 1);
        disc.Get<SpriteRenderer>()!.Color = Blue;
        // Neither the move nor the new colour is worth a frame yet. Both must still be there when
        // the popup grows, which the last assertion checks at the disc's new place.
        Assert.False(host.FrameChanged());
        popup.Scaled(1);
        Assert.True(host.FrameChanged());
        Assert.Equal(SKColors.Blue, Pixel(host, new Vector2(2, 1)));
    }

    [Fact]
    public void Particles_in_flight_and_a_fading_trail_are_built_every_frame()
    {
        var sparks = new ParticleSystem(new ParticleStyle { Sprites = [Shapes.Circle], Burst = 5, Speed = (1, 2), Lifetime = (1, 1) });
        using var host = HeadlessHost.With(new Node("Sparks", sparks), new Node("Comet", new TrailRenderer { Lifetime = 1 }).Keep(out var comet));
        using var drawer = new SceneDrawer(_ => new WatchedTexture());
        while (drawer.Build()) { }

        sparks.Play();
        comet.At(2, 0);
        // After Play and the one move nothing is set any more. Time alone changes the sparks and
        // the trail, so all 30 steps have to build a frame.
        int changed = 0;
        for (int frame = 0; frame < 30; frame++)
        {
            host.Step();
            if (drawer.Build()) changed++;
        }
        Assert.Equal(30, changed);
    }

    [Fact]
    public void A_sorting_group_is_drawn_as_one_whatever_the_orders_inside_it()
    {
        // The loose disc has order 2 and the group order 1, so it covers both discs inside. If the
        // 9 of the red one counted outside its group, red would be on top.
        using var host = HeadlessHost.With(Disc(Green, order: 2).Keep(out var loose), new Node("Group", Disc(Red, order: 9), Disc(Blue, order: 3)).Sorted(1));
        // Skia's Lime is full green, (0, 255, 0); its Green is only half as bright.
        Assert.Equal(SKColors.Lime, Pixel(host, Vector2.Zero));

        // With the loose disc gone, the orders inside the group decide: 9 lies over 3, so red
        // shows.
        loose.Active = false;
        Assert.Equal(SKColors.Red, Pixel(host, Vector2.Zero));
    }

    [Fact]
    public void Opacity_and_clipping_reach_a_nodes_children()
    {
        using var host = HeadlessHost.With(new Node("Frame", Disc(Red).Scaled(4)) { Opacity = 0.5f, Clip = new Rect(0, -2, 2, 2) });
        // Full red at half opacity over black gives about 127. The clip starts at x 0, so the
        // point at -1 is cut off although the disc reaches it.
        Assert.InRange(Pixel(host, new Vector2(1, 0)).Red, 126, 129);
        Assert.Equal(SKColors.Black, Pixel(host, new Vector2(-1, 0)));
    }

    [Fact]
    public void Sprites_that_fill_several_atlas_pages_each_keep_their_own_pixels()
    {
        // Each step adds 5 to red and 3 to blue without a carry, so the forty colours all differ
        // and a sprite drawn from another's place in the atlas is found out. The sizes grow from
        // 1.5 to 3.45.
        var colors = Enumerable.Range(0, 40).Select(index => Color.Hex((uint)(0x10F020 + index * 0x050003))).ToArray();
        using var host = HeadlessHost.With(new Node("Square", new SpriteRenderer().Keep(out var renderer)));
        var sprites = colors.Select((color, index) => new Sprite("square", new Vector2(1.5f + index * 0.05f), canvas =>
        {
            using var paint = Shapes.Fill(color);
            canvas.DrawPaint(paint);
        })).ToArray();

        // The second round draws what the first left in the atlas.
        foreach (int index in Enumerable.Range(0, 2 * colors.Length).Select(index => index % colors.Length))
        {
            renderer.Sprite = sprites[index];
            // The point lies 0.02 inside the sprite's corner, where a wrong place or size in the
            // atlas shows first.
            Assert.Equal(colors[index].ToSkia(), Pixel(host, sprites[index].Bounds.Max - new Vector2(0.02f)));
        }
    }

    [Fact]
    public void The_atlas_stays_small_however_many_sprites_pass_through_and_never_loses_what_is_on_screen()
    {
        using var host = HeadlessHost.With(
            new Node("Staying", Enumerable.Range(0, 100).Select(_ => new Node("Square", new SpriteRenderer(Square(0.3f))))),
            new Node("Passing", new SpriteRenderer().Keep(out var passing)));
        // The factory passed to the drawer keeps hold of each texture it makes, so the test can
        // count those not yet freed.
        List<WatchedTexture> textures = [];
        using var drawer = new SceneDrawer(_ =>
        {
            textures.Add(new WatchedTexture());
            return textures[^1];
        });

        for (int frame = 0; frame < 500; frame++)
        {
            // Each frame brings a new sprite, and each tenth is much larger, so the atlas has to
            // find room for mixed sizes again and again.
            passing.Sprite = Square(frame % 10 == 0 ? 4 : 1.5f);
            drawer.Build();
            // A hundred staying squares and the passing one, with four vertices each, make 404. A
            // smaller number would mean that one was left out.
            Assert.Equal(101 * 4, drawer.Frame.Vertices.Length);
            // A page may be freed only when no batch of the current frame still draws from it.
            Assert.DoesNotContain(drawer.Frame.Batches.ToArray(), batch => batch.Texture is WatchedTexture { IsFreed: true });
            Assert.InRange(textures.Count(texture => !texture.IsFreed), 1, 10);
        }
    }

    [Fact]
    public void Pages_left_behind_by_a_screen_that_closed_are_let_go_after_a_while_but_for_one_spare()
    {
        // Each square differs, so that the crowd fills several pages.
        var crowd = new Node("Crowd", Enumerable.Range(0, 300).Select(index =>
            new Node("Square", new SpriteRenderer(Square(1.5f + index * 0.001f))).At(index % 6 - 3, index / 6 % 10 - 5)));
        using var host = HeadlessHost.With(crowd, new Node("Staying", new SpriteRenderer(Square(0.5f))));
        List<WatchedTexture> textures = [];
        using var drawer = new SceneDrawer(_ =>
        {
            textures.Add(new WatchedTexture());
            return textures[^1];
        });
        // One unhurried build paints the crowd, so the pages counted next are those of the full
        // screen.
        drawer.Build(unhurried: true);
        int crowded = textures.Count(texture => !texture.IsFreed);
        Assert.True(crowded >= 3, $"{crowded} pages");

        // The crowd is hidden, and then 200 squares are each shown for one build and destroyed.
        // They have to fit into the pages that the crowd left, with at most one page more.
        crowd.Active = false;
        for (int frame = 0; frame < 200; frame++)
        {
            var passing = new Node("Passing", new SpriteRenderer(Square(1.5f + frame * 0.001f)));
            Scene.Root.Add(passing);
            drawer.Build();
            passing.Destroy();
        }

        // What is handed back waits a while, for a screen that turns to pictures it has not shown yet.
        Assert.InRange(textures.Count(texture => !texture.IsFreed), crowded, crowded + 1);
        // Time passes in the host, but the drawer lets pages go only as it builds, so a build has
        // to follow the wait.
        host.Run(5);
        drawer.Build();
        Assert.InRange(textures.Count(texture => !texture.IsFreed), 1, 3);
    }

    [Fact]
    public void A_slow_sprite_holds_up_no_frame_and_appears_once_it_is_painted()
    {
        // Painting blocks on this event, which lets the test decide when the slow sprite is done.
        using var mayFinish = new ManualResetEventSlim();
        var slow = new Sprite("slow", Vector2.One, canvas =>
        {
            // The limit of a minute keeps a failed test from leaving the painting thread blocked
            // for good.
            mayFinish.Wait(TimeSpan.FromMinutes(1));
            canvas.Clear(SKColors.White);
        })
        { IsSlowToPaint = true };
        using var host = HeadlessHost.With(new Node("Slow", new SpriteRenderer(slow)));
        using var drawer = new SceneDrawer(_ => new WatchedTexture(), paintsInBackground: true);

        drawer.Build();
        // The build returned while the sprite was still being painted, and it left the sprite out
        // of the frame instead of waiting.
        Assert.True(drawer.Frame.Vertices.IsEmpty);
        mayFinish.Set();
        // The painting ends on another thread at no fixed moment, so the test builds again and
        // again until a build reports a change.
        host.Await(() => drawer.Build());
        Assert.Equal(4, drawer.Frame.Vertices.Length);
    }

    [Fact]
    public void The_first_frame_draws_what_a_rehearsal_painted_without_painting_it_again()
    {
        int paints = 0;
        var counted = new Sprite("counted", Vector2.One, canvas =>
        {
            paints++;
            canvas.Clear(SKColors.White);
        });
        using var host = HeadlessHost.With(new Node("Counted", new SpriteRenderer(counted)));
        using var drawer = new SceneDrawer(_ => new WatchedTexture());

        // Rehearse paints the sprite ahead of the first frame. The build after it has to find that
        // painting, so the count stays at 1.
        drawer.Rehearse();
        drawer.Build(unhurried: true);
        Assert.Equal(1, paints);
        Assert.Equal(4, drawer.Frame.Vertices.Length);
        // The frame has to draw from a texture that the drawer's own factory made.
        Assert.IsType<WatchedTexture>(drawer.Frame.Batches[0].Texture);
    }

    [Fact]
    public void Leaving_out_clear_pixels_moves_neither_the_ink_nor_its_gradient()
    {
        // The sprite is 4 by 4 but has ink only in the unit square at its top right. Canvas y runs
        // downwards, so -2 to -1 there is 1 to 2 in the world.
        var corner = new Sprite("corner", new Vector2(4), canvas =>
        {
            using var paint = Shapes.Fill(Color.White);
            canvas.DrawRect(1, -2, 1, 1, paint);
        });
        using var host = HeadlessHost.With(new Node("Corner", new SpriteRenderer(corner) { Material = new Material(Red, Blue) }));

        // The gradient spans the whole sprite, from blue at y -2 to red at y 2. At 1.02 it is
        // about 0.755 of the way up, so red is near 192 and blue near 63. Stretched over the ink
        // alone, it would be almost pure blue here.
        var inked = Pixel(host, new Vector2(1.02f, 1.02f));
        Assert.InRange(inked.Red, 188, 196);
        Assert.InRange(inked.Blue, 59, 67);
        // These two points lie 0.02 left of the ink and 0.02 below it, so even a slight shift
        // would light one of them.
        Assert.Equal(SKColors.Black, Pixel(host, new Vector2(0.98f, 1.5f)));
        Assert.Equal(SKColors.Black, Pixel(host, new Vector2(1.5f, 0.98f)));
    }

    [Theory]
    [InlineData(1, 1, false)]
    [InlineData(0.9f, 1, true)]
    [InlineData(1, 0.9f, true)]
    public void What_lies_under_a_backdrop_is_drawn_only_if_it_can_show(float alpha, float opacity, bool isDrawn)
    {
        using var host = HeadlessHost.With(
            Disc(Red).Keep(out var disc), new Node("Cover", new Backdrop { Color = Blue.WithAlpha(alpha) }) { Opacity = opacity });
        // Only a cover with both alpha and opacity at 1 hides the disc. At 0.9 a tenth of the red
        // still comes through.
        Assert.Equal(isDrawn, Pixel(host, Vector2.Zero).Red > 0);

        disc.At(1, 0);
        // Moving a fully hidden disc is not worth a frame.
        Assert.Equal(isDrawn ? 1 : 0, ChangedFrames(host, 5));
    }

    [Theory]
    [InlineData("under", false, false)]
    [InlineData("past the edge", true, true)]
    [InlineData("under a translucent panel", true, true)]
    [InlineData("over the panel", true, true)]
    [InlineData("under a turned panel", true, false)] // Only a square one is known to hide anything.
    [InlineData("appearing under", false, false)]
    [InlineData("appearing over the panel", true, true)]
    [InlineData("vanishing under", false, false)]
    public void What_moves_under_an_opaque_panel_changes_nothing(string where, bool changes, bool shows)
    {
        // The panel spans x from -2 to 2 and is opaque, so a disc with a lower order is hidden as
        // long as it stays within that.
        var panel = new Node("Panel", new SpriteRenderer(Shapes.Panel(0.3f, 0.1f, 0.1f, Green)) { Size = new(4, 4), Color = Blue });
        if (where == "under a translucent panel") panel.Opacity = 0.9f;
        if (where == "under a turned panel") panel.Rotation = 1;
        bool isOver = where.EndsWith("over the panel", StringComparison.Ordinal);
        using var host = HeadlessHost.With(Disc(Red, order: isOver ? 1 : 0).Keep(out var disc).At(-0.5f, 0), panel);
        // One that appears has been drawn before: painting it anew changes the textures, and so the whole window.
        ChangedFrames(host, 2);
        // In the appearing cases the disc was drawn in the frames above and is switched off only
        // now.
        disc.Active = !where.StartsWith("appearing", StringComparison.Ordinal);
        ChangedFrames(host, 2);
        using var before = host.Screenshot();

        // A move to x 0.8 keeps the disc within the panel's outline, while 1.6 takes it past the
        // edge at 2.
        if (where.StartsWith("appearing", StringComparison.Ordinal)) disc.Active = true;
        else if (where.StartsWith("vanishing", StringComparison.Ordinal)) disc.Active = false;
        else disc.At(where == "past the edge" ? 1.6f : 0.8f, 0.3f);
        // The two expectations are separate. Under a turned panel a frame is built, since the
        // drawer does not know the disc to be hidden, yet no pixel differs.
        Assert.Equal(changes ? 1 : 0, ChangedFrames(host, 3));
        using var after = host.Screenshot();
        Assert.Equal(shows, !before.GetPixelSpan().SequenceEqual(after.GetPixelSpan()));
    }

    [Fact]
    public void A_growing_sprite_is_painted_a_few_times_and_ends_at_its_exact_size()
    {
        // The sprite's paint callback notes the scale of the canvas it gets, so the list holds one
        // density for each time it is painted.
        List<float> densities = [];
        var sprite = new Sprite("probe", Vector2.One, canvas => densities.Add(canvas.TotalMatrix.ScaleX));
        using var host = HeadlessHost.With(new Node("Growing", new SpriteRenderer(sprite)).Keep(out var node));

        for (int frame = 1; frame <= 100; frame++)
        {
            node.Scale = frame * 0.02f;
            ChangedFrames(host, 1);
        }
        // The node now stands still at scale 2, and these frames leave time for the last painting
        // at its exact size.
        ChangedFrames(host, 5);
        // A hundred sizes are shown with at most six paintings; in between, an earlier painting is
        // stretched.
        Assert.InRange(densities.Count, 2, 6);
        // A unit takes 96 pixels at scale 1, so the sharp painting at scale 2 has a density of
        // 192.
        Assert.Contains(densities, density => Math.Abs(density - 2 * 96) < 2);
    }

    /// <summary>
    /// A patched frame keeps the vertices of what stood still and draws only the rest. The cases
    /// with null change which renderers take part or in what order, so the frame is built whole and
    /// the draws are not compared.
    /// </summary>
    [Theory]
    [InlineData("moved", new[] { 7 }, true)]
    [InlineData("tinted", new[] { 7 }, true)]
    [InlineData("faded", new[] { 7 }, true)]
    [InlineData("its group moved", new[] { 0, 1, 2, 3, 4, 5 }, true)]
    [InlineData("growing", new[] { 7 }, true)]
    [InlineData("given a renderer", null, false)]
    [InlineData("switched off", null, false)]
    [InlineData("sorted above", null, false)]
    [InlineData("faded to nothing", null, false)]
    [InlineData("made blank", null, false)]
    public void A_frame_draws_again_only_the_renderers_under_what_changed_unless_what_takes_part_changed_too(
        string change, int[]? redrawn, bool isPatched)
    {
        // Four rows hold six dots each: dots 0 to 5 are in the first, and dot 7 is the second dot
        // of the second.
        var dots = Enumerable.Range(0, 24).Select(_ => new CountedDot()).ToArray();
        var groups = Enumerable.Range(0, 4).Select(group => new Node("Row", dots[(6 * group)..(6 * group + 6)]
            .Select((dot, index) => new Node("Dot", dot).At(index - 3, 0))).At(0, 2 * group - 3)).ToArray();
        using var host = HeadlessHost.With(groups);
        using var drawer = new SceneDrawer(_ => new WatchedTexture());
        while (drawer.Build()) { }
        // The builds above drew the dots too, so the counts start from zero for the one change to
        // come.
        foreach (var dot in dots) dot.Draws = 0;
        int patched = drawer.PatchedFrames;

        var node = dots[7].Node;
        switch (change)
        {
            case "moved": node.At(-1.5f, 0.5f); break;
            case "tinted": dots[7].Color = Blue; break;
            case "faded": node.Opacity = 0.5f; break;
            case "its group moved": groups[0].At(0.5f, -3); break;
            case "growing": node.Scale = 1.5f; break;
            case "given a renderer": node.Add(new SpriteRenderer(Shapes.Circle)); break;
            case "switched off": node.Active = false; break;
            case "sorted above": dots[7].SortingOrder = 1; break;
            case "faded to nothing": node.Opacity = 0; break;
            case "made blank": dots[7].IsEmpty = true; break;
        }
        Assert.True(drawer.Build());
        // The count goes up by one for a patched frame and stays as it is for one built whole.
        Assert.Equal(isPatched ? patched + 1 : patched, drawer.PatchedFrames);
        if (redrawn is not null)
            Assert.Equal(redrawn, dots.Index().Where(dot => dot.Item.Draws > 0).Select(dot => dot.Index));

        // A frame built whole from the same scene looks the same in every vertex.
        Scene.NoteDrawnChange();
        // False means that the whole build came out equal to the frame before it, so the patch
        // left nothing wrong or stale.
        Assert.False(drawer.Build());
        while (drawer.Build()) { }
        patched = drawer.PatchedFrames;
        // A second patch, on a dot in the third row, shows that patching works again after a whole
        // build, also in the cases that were not patched before.
        dots[13].Node.At(2.5f, 1);
        Assert.True(drawer.Build());
        Assert.Equal(patched + 1, drawer.PatchedFrames);
        Scene.NoteDrawnChange();
        Assert.False(drawer.Build());
    }

    [Fact]
    public void A_renderer_that_covered_the_window_and_no_longer_does_has_the_frame_built_whole()
    {
        // At scale 1 the cover hides the window, so the dot under it has no part in the frame.
        using var host = HeadlessHost.With(new Node("Under", new CountedDot()).At(2, 3),
            new Node("Cover", new Covering { SortingOrder = 1 }).Keep(out var cover));
        using var drawer = new SceneDrawer(_ => new WatchedTexture());
        while (drawer.Build()) { }
        int patched = drawer.PatchedFrames;

        // Only the cover changed, but at a tenth of its size it bares the dot beneath. A patch
        // that drew just the cover again would leave that dot missing, so the patch count must not
        // rise.
        cover.Scale = 0.1f;
        Assert.True(drawer.Build());
        Assert.Equal(patched, drawer.PatchedFrames);
        Scene.NoteDrawnChange();
        Assert.False(drawer.Build());
    }

    [Fact]
    public void A_sprite_that_begins_to_grow_after_frames_in_which_only_others_changed_is_not_painted_afresh_for_each_size()
    {
        List<float> densities = [];
        var sprite = new Sprite("probe", Vector2.One, canvas => densities.Add(canvas.TotalMatrix.ScaleX));
        using var host = HeadlessHost.With(Disc(Red).Keep(out var other).At(2, 2),
            new Node("Growing", new SpriteRenderer(sprite)).Keep(out var node).Scaled(0.5f));
        ChangedFrames(host, 3);
        // In these frames the growing sprite stands still while its neighbour moves, so they can
        // be patched without drawing it.
        for (int frame = 1; frame <= 5; frame++)
        {
            other.At(2 + 0.1f * frame, 2);
            ChangedFrames(host, 1);
        }
        // Forgets the paintings made for scale 0.5, so that only those caused by the growth count.
        densities.Clear();

        // Going from 0.5 to 0.55 is a small step, which the painting at hand can be stretched to
        // meet. The drawer must still remember the sprite's earlier size after frames that left it
        // alone.
        node.Scale = 0.55f;
        ChangedFrames(host, 1);
        Assert.Empty(densities);
    }

    /// <summary>
    /// The order sets the renderer's place, not the node's, so a sorting group around the disc can
    /// contain it.
    /// </summary>
    private static Node Disc(Color color, int order = 0) => new("Disc", new SpriteRenderer(Shapes.Circle) { Color = color, SortingOrder = order });

    private static Sprite Square(float size) => new("square", new Vector2(size), canvas => canvas.Clear(SKColors.White));

    /// <summary>
    /// Steps the host and after each step asks whether a frame changed. Asking also brings the
    /// host's drawer up to date, so a first call with the result ignored serves to let a scene
    /// settle.
    /// </summary>
    private static int ChangedFrames(HeadlessHost host, int frames)
    {
        int changed = 0;
        for (; frames > 0; frames--)
        {
            host.Step();
            if (host.FrameChanged()) changed++;
        }
        return changed;
    }

    /// <summary>
    /// Takes a fresh screenshot for each call, then leads the world point through the camera to
    /// window pixels. The casts round down to the pixel that holds the point.
    /// </summary>
    private static SKColor Pixel(HeadlessHost host, Vector2 worldPoint)
    {
        using var picture = host.Screenshot();
        var point = Screen.ToWindow(Camera.Main.WorldToScreen(worldPoint));
        return picture.GetPixel((int)point.X, (int)point.Y);
    }

    /// <summary>
    /// Counts how often the drawer asks it to draw, which tells a renderer drawn again from one
    /// whose vertices were kept.
    /// </summary>
    private sealed class CountedDot : Renderer
    {
        public int Draws { get; set; }

        public bool IsEmpty
        {
            get;
            set
            {
                field = value;
                // The base class cannot see this property change, so the setter has to count it;
                // without that the drawer would go on showing the dot.
                NoteChange();
            }
        }

        protected override bool IsBlank => IsEmpty;

        protected override void Draw(Painter painter)
        {
            Draws++;
            painter.Sprite(Shapes.Circle, Matrix3x2.CreateScale(0.8f), Color);
        }
    }

    /// <summary>An opaque fan far wider than the window at scale 1, which then says that it covers all of it.</summary>
    private sealed class Covering : Renderer
    {
        protected override void Draw(Painter painter)
        {
            // The concealed extent of 30 stays within the 40 that the triangles paint, so the
            // renderer claims no more than it covers.
            painter.Conceal(30);
            painter.Triangles([new(-40, -40), new(40, -40), new(40, 40), new(-40, 40)], [Green, Green, Green, Green], [0, 1, 2, 0, 2, 3]);
        }
    }

    /// <summary>
    /// Takes the place of a graphics texture: uploads are dropped, and only the disposal is
    /// remembered, so tests can count live pages without a window.
    /// </summary>
    private sealed class WatchedTexture : ITexture
    {
        public bool IsFreed { get; private set; }

        public void Upload(Int2 corner, Int2 size, ReadOnlySpan<byte> pixels, int stride) { }

        public void Dispose() => IsFreed = true;
    }
}
