using SDL;
using static SDL.SDL3;

namespace Vantoria.Bench;

/// <summary>
/// The yardstick: the quad field as one batch of one blended texture, in a window like the game's, with nothing behind it.
/// </summary>
internal sealed unsafe class QuadWindow
{
    private const int Width = 540, Height = 960;

    private static readonly Vector2[] Corners = [new(0, 0), new(1, 0), new(1, 1), new(0, 1)];
    private static readonly int[] QuadIndices = [0, 1, 2, 0, 2, 3];

    private readonly SDL_Renderer* _renderer;
    private readonly SDL_Texture* _texture;
    private readonly Platform.SubBufferCopy? _subBuffer;
    private readonly SDL_Vertex[] _vertices = new SDL_Vertex[QuadField.Count * 4];
    private readonly int[] _indices = [.. Enumerable.Range(0, QuadField.Count * 6).Select(i => i / 6 * 4 + QuadIndices[i % 6])];
    private int _frame;

    /// <summary>Opens the window and draws its first frame.</summary>
    public QuadWindow()
    {
        const int Size = QuadField.QuadSize;
        // The same drivers as the game's, tried as quietly.
        Platform.SdlDrivers.Choose(SDL_HINT_VIDEO_DRIVER, Platform.SdlDrivers.Video());
        SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO);
        var window = SDL_CreateWindow("Bare window", Width, Height, SDL_WindowFlags.SDL_WINDOW_HIDDEN);
        _renderer = SDL_CreateRenderer(window, (byte*)null);
        if (_renderer is null) throw new InvalidOperationException(SDL_GetError());
        _subBuffer = Platform.SubBufferCopy.For(window, _renderer);

        _texture = SDL_CreateTexture(_renderer, SDL_PIXELFORMAT_RGBA32, SDL_TextureAccess.SDL_TEXTUREACCESS_STATIC, Size, Size);
        SDL_SetTextureBlendMode(_texture, (SDL_BlendMode)SDL_BLENDMODE_BLEND_PREMULTIPLIED);
        fixed (byte* pixels = Enumerable.Repeat<byte>(200, Size * Size * 4).ToArray())
            SDL_UpdateTexture(_texture, null, (nint)pixels, Size * 4);
        SDL_ShowWindow(window);
        Draw();
    }

    /// <summary>Sleeps until SDL has an event, as a window that shows a still picture does.</summary>
    public static void AwaitEvent()
    {
        SDL_Event happened;
        SDL_WaitEvent(&happened);
    }

    /// <summary>Sleeps until SDL has an event, which it takes, or until the time has passed.</summary>
    public static void AwaitEvent(double seconds)
    {
        SDL_Event happened;
        SDL_WaitEventTimeout(&happened, (int)Math.Ceiling(seconds * 1000));
    }

    /// <summary>Any thread may call this.</summary>
    public static void Wake()
    {
        var happened = new SDL_Event { type = (uint)SDL_EventType.SDL_EVENT_USER };
        SDL_PushEvent(&happened);
    }

    /// <summary>
    /// Draws a square of the given share of the window again, with its quad a pixel further along, and shows that square
    /// alone where the driver can, as the game shows a small change.
    /// </summary>
    public void DrawArea(double share)
    {
        SDL_PumpEvents();
        _frame++;
        int side = Math.Clamp((int)Math.Round(Math.Sqrt(share * Width * Height)), 2, Width);
        var area = new SDL_Rect { x = (Width - side) / 2, y = (Height - side) / 2, w = side, h = side };
        var (whole, quad) = (new SDL_FRect { x = area.x, y = area.y, w = side, h = side },
            new SDL_FRect { x = area.x + _frame % 8, y = area.y, w = side - 8, h = side });
        SDL_SetRenderClipRect(_renderer, &area);
        SDL_RenderFillRect(_renderer, &whole);
        SDL_RenderTexture(_renderer, _texture, null, &quad);
        if (_subBuffer is null)
        {
            SDL_RenderPresent(_renderer);
            return;
        }
        SDL_FlushRenderer(_renderer);
        _subBuffer.Show(area, Height);
    }

    public void Draw()
    {
        SDL_PumpEvents();
        _frame++;
        for (int i = 0; i < _vertices.Length; i++)
        {
            var corner = Corners[i % 4];
            var position = QuadField.Position(i / 4, _frame, new Vector2(Width, Height))
                + (corner - new Vector2(0.5f)) * QuadField.QuadSize;
            _vertices[i] = new SDL_Vertex
            {
                position = new() { x = position.X, y = position.Y },
                color = new() { r = 1, g = 1, b = 1, a = 1 },
                tex_coord = new() { x = corner.X, y = corner.Y },
            };
        }
        SDL_RenderClear(_renderer);
        fixed (SDL_Vertex* vertices = _vertices)
        fixed (int* indices = _indices)
            SDL_RenderGeometry(_renderer, _texture, vertices, _vertices.Length, indices, _indices.Length);
        SDL_RenderPresent(_renderer);
    }
}
