/*
 * Draws the whole quad field through the window's renderer in a single batch, working out every
 * vertex anew on each Draw. The indices and the texture are made once and reused. The window
 * belongs to the caller; only the texture is disposed of here.
 */
using Vantoria.Platform;

namespace Vantoria.Playtest;

/// <summary>The yardstick: the quad field as one batch of one texture, with no engine behind it.</summary>
internal sealed class BareWindow : IDisposable
{
    private static readonly Vector2[] Corners = [new(0, 0), new(1, 0), new(1, 1), new(0, 1)];

    private readonly SdlWindow _window;
    private readonly ITexture _texture;
    private readonly Vertex[] _vertices = new Vertex[QuadField.Count * 4];
    /// <summary>
    /// Two triangles share the four vertices of a quad: quad 1 gives 4, 5, 6 and 4, 6, 7.
    /// </summary>
    private readonly int[] _indices =
        [.. Enumerable.Range(0, QuadField.Count).SelectMany(quad => new[] { 0, 1, 2, 0, 2, 3 }.Select(corner => quad * 4 + corner))];

    private int _frame;

    public BareWindow(SdlWindow window)
    {
        var size = new Int2(QuadField.QuadSize, QuadField.QuadSize);
        _window = window;
        _texture = window.Renderer.CreateTexture(size);
        _texture.Upload(default, size, [.. Enumerable.Repeat<byte>(200, size.X * size.Y * 4)]);
    }

    public void Draw()
    {
        var size = _window.PixelSize;
        _frame++;
        for (int i = 0; i < _vertices.Length; i++)
        {
            var corner = Corners[i % 4];
            // The field's position is the quad's centre. Vertex 5 is corner (1, 0) of quad 1, so
            // it lies half a quad to the right of that centre and half a quad less in y.
            var position = QuadField.Position(i / 4, _frame, size) + (corner - new Vector2(0.5f)) * QuadField.QuadSize;
            _vertices[i] = new Vertex(position, Vector4.One, corner);
        }
        DrawBatch batch = new(_texture, new Rect(Vector2.Zero, size), 0, _vertices.Length, 0, _indices.Length);
        _window.Renderer.Show(Color.Black, [batch], _vertices, _indices);
    }

    public void Dispose() => _texture.Dispose();
}
