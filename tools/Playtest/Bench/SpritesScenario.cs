/*
 * Fills a canvas with one node for each quad of the field and has a component move them every
 * frame, while the engine's frames are timed beside a bare window's drawing. The component is then
 * switched off, and the same nodes are measured at rest. The moving part comes first, as the still
 * frame is set beside its bare time.
 */
namespace Vantoria.Playtest;

/// <summary>What the engine adds to the cost of drawing: the quad field as nodes, 30 of them labels, moving and then at rest.</summary>
internal sealed class SpritesScenario : Scenario
{
    private const int Labels = 30, StillFrames = 600;

    private static readonly string[] Pictures = ["board/crate-1", "board/vase-1", "board/powerup-bomb", "board/machine", "ui/token"];

    public override IEnumerable<Figure> Measure(BenchWindow bench)
    {
        var sway = new Sway();
        bench.Launch(root => root.Add(new Node("Field", [sway, .. Enumerable.Range(0, QuadField.Count).Select(Piece)]) { IsCanvas = true }));

        using var bare = new BareWindow(bench.Window);
        double[] times = BenchWindow.Time(bare.Draw, bench.Step);
        yield return new Figure($"frame of {QuadField.Count} sprites", times[1], "ms", Limit: 1.3 * times[0]) { Bare = times[0] };

        // The run after this lets the last movement be drawn before the counters are read, or it
        // would count against the still frames.
        sway.Enabled = false;
        bench.Run(1);
        var (drawn, allocated) = (bench.Host.FramesDrawn, GC.GetAllocatedBytesForCurrentThread());
        for (int frame = 0; frame < StillFrames; frame++) bench.Step();
        (drawn, allocated) = (bench.Host.FramesDrawn - drawn, GC.GetAllocatedBytesForCurrentThread() - allocated);

        yield return new Figure($"allocated in {StillFrames} still frames", allocated, "B", Limit: 0);
        yield return new Figure($"drawn of {StillFrames} still frames", drawn, "", Limit: 0);
        yield return new Figure("still frame", BenchWindow.Time(bench.Step)[0], "ms") { Bare = times[0] };
    }

    private static Node Piece(int index)
    {
        if (index >= QuadField.Count - Labels) return new Node("Label", new TextRenderer($"Level {index}", new TextLook(16)));
        var sprite = Art.Get(Pictures[index % Pictures.Length]);
        // Dividing by the longer side makes that side QuadSize and keeps the picture's
        // proportions.
        return new Node("Sprite", new SpriteRenderer(sprite)).Scaled(QuadField.QuadSize / Math.Max(sprite.Size.X, sprite.Size.Y));
    }

    private sealed class Sway : Component, IPerFrame
    {
        public void OnFrame()
        {
            // Half the window is subtracted to put the origin in its middle: a quad at half the
            // window's size lands on zero.
            for (int i = 0; i < Node.Children.Count; i++)
                Node.Children[i].LocalPosition = QuadField.Position(i, Time.FrameCount, Screen.WindowSize) - Screen.WindowSize / 2;
        }
    }
}
