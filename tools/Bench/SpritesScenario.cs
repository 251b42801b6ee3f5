/*
 * Fills the window with the quad field's pieces and reports frame times over ten seconds. Sway
 * puts each child in its place every frame, taking the child's index as the quad's.
 */
namespace Vantoria.Bench;

/// <summary>What the engine adds to the cost of drawing: the quad field as nodes, 30 of them labels.</summary>
internal static class SpritesScenario
{
    private const int Labels = 30;

    private static readonly string[] Pictures =
        ["board/crate-1", "board/vase-1", "board/powerup-bomb", "board/machine", "ui/token"];

    public static void Run(BenchWindow bench)
    {
        // Lazy, so the pieces are made only inside Launch's callback.
        var pieces = Enumerable.Range(0, QuadField.Count).Select(Piece);
        bench.Launch(root => root.Add(new Node("Field", [new Sway(), .. pieces]) { IsCanvas = true }));
        bench.Player.Run(3);
        Meter.Report("frame", bench.Frames(() => bench.Player.Run(10)));
    }

    private static Node Piece(int index)
    {
        if (index >= QuadField.Count - Labels) return new Node("Label", new TextRenderer($"Level {index}", new TextLook(16)));
        var sprite = Art.Get(Pictures[index % Pictures.Length]);
        // The longer side becomes 40: a sprite of 80 by 50 is scaled by 0.5.
        return new Node("Sprite", new SpriteRenderer(sprite)).Scaled(QuadField.QuadSize / Math.Max(sprite.Size.X, sprite.Size.Y));
    }

    private sealed class Sway : Component, IPerFrame
    {
        public void OnFrame()
        {
            // Position counts from the window's corner, so half the window is taken off: at 540
            // wide, 13.5 becomes -256.5.
            for (int i = 0; i < Node.Children.Count; i++)
                Node.Children[i].LocalPosition = QuadField.Position(i, Time.FrameCount, Screen.WindowSize) - Screen.WindowSize / 2;
        }
    }
}
