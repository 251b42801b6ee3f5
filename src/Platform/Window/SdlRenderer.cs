using SDL;
using static SDL.SDL3;

namespace Vantoria.Platform;

/// <summary>Draws triangles into a window with premultiplied alpha.</summary>
internal sealed unsafe class SdlRenderer : IDisposable
{
    /// <summary>A change that covers more of the window than this is cheaper to draw straight into it.</summary>
    private const float SmallChange = 0.4f;

    private readonly SDL_Renderer* _renderer;
    private Vector2 _pictureSize;

    // A window forgets its pixels once they are shown, so a picture that changes only in places is kept here.
    private SDL_Texture* _kept;
    private bool _keptIsCurrent;

    internal SdlRenderer(SDL_Window* window, bool vsync)
    {
        _renderer = SDL_CreateRenderer(window, (byte*)null);
        if (_renderer is null) throw new StartupException($"Nothing can draw in the window: {SDL_GetError()}");
        SDL_SetRenderVSync(_renderer, vsync ? 1 : 0);
    }

    public string Description => $"{SDL_GetRendererName(_renderer)} on {SDL_GetCurrentVideoDriver()}";

    private static SDL_BlendMode Premultiplied => (SDL_BlendMode)SDL_BLENDMODE_BLEND_PREMULTIPLIED;

    public ITexture CreateTexture(Int2 size) => new Texture(_renderer, size);

    /// <summary>A picture that was made for a window of another size is scaled to fit.</summary>
    /// <param name="change">Where it differs from the last one shown; none when the window itself has changed.</param>
    public void Show(DrawList frame, Rect? change)
    {
        if (change is null || frame.WindowSize != _pictureSize) DropKept();
        if (frame.WindowSize != _pictureSize)
        {
            _pictureSize = frame.WindowSize;
            SDL_SetRenderLogicalPresentation(_renderer, (int)_pictureSize.X, (int)_pictureSize.Y,
                SDL_RendererLogicalPresentation.SDL_LOGICAL_PRESENTATION_LETTERBOX);
        }

        int width, height;
        SDL_GetRenderOutputSize(_renderer, &width, &height);
        bool fillsWindow = frame.HidesBackground && _pictureSize == new Vector2(width, height);
        SDL_SetRenderDrawColorFloat(_renderer, frame.Background.R, frame.Background.G, frame.Background.B, 1);
        if (!fillsWindow) SDL_RenderClear(_renderer);

        _keptIsCurrent = fillsWindow && change is { } area && area.Size.X * area.Size.Y < SmallChange * width * height
            && DrawThroughKept(frame, _keptIsCurrent ? area : frame.Window);
        if (!_keptIsCurrent) Draw(frame, frame.Window);
        SDL_RenderPresent(_renderer);
    }

    public void Dispose() => SDL_DestroyRenderer(_renderer);

    /// <summary>Brings an area of the kept picture up to date and shows all of it, where the driver can draw into a texture.</summary>
    private bool DrawThroughKept(DrawList frame, Rect area)
    {
        if (_kept is null)
        {
            _kept = SDL_CreateTexture(_renderer, SDL_PixelFormat.SDL_PIXELFORMAT_ARGB8888,
                SDL_TextureAccess.SDL_TEXTUREACCESS_TARGET, (int)_pictureSize.X, (int)_pictureSize.Y);
            SDL_SetTextureBlendMode(_kept, SDL_BlendMode.SDL_BLENDMODE_NONE);
            SDL_SetTextureScaleMode(_kept, SDL_ScaleMode.SDL_SCALEMODE_NEAREST);
        }
        if (_kept is null || !SDL_SetRenderTarget(_renderer, _kept)) return false;

        Draw(frame, area);
        SDL_SetRenderTarget(_renderer, null);
        SDL_SetRenderClipRect(_renderer, null);
        return SDL_RenderTexture(_renderer, _kept, null, null);
    }

    private void DropKept()
    {
        if (_kept is not null) SDL_DestroyTexture(_kept);
        _kept = null;
        _keptIsCurrent = false;
    }

    private void Draw(DrawList frame, Rect area)
    {
        // The engine's vertex is laid out as SDL's is.
        fixed (Vertex* firstVertex = frame.Vertices)
        fixed (int* firstIndex = frame.Indices)
        {
            foreach (var batch in frame.Batches)
            {
                var visible = batch.Clip.Intersection(area);
                var (min, max) = (Vector2.Round(visible.Min), Vector2.Round(visible.Max));
                var clip = new SDL_Rect { x = (int)min.X, y = (int)min.Y, w = (int)(max.X - min.X), h = (int)(max.Y - min.Y) };
                if (clip.w == 0 || clip.h == 0) continue;
                SDL_SetRenderClipRect(_renderer, &clip);
                SDL_SetRenderDrawBlendMode(_renderer, batch.IsOpaque ? SDL_BlendMode.SDL_BLENDMODE_NONE : Premultiplied);
                SDL_RenderGeometry(_renderer, batch.Texture is Texture texture ? texture.Handle : null,
                    (SDL_Vertex*)(firstVertex + batch.FirstVertex), batch.VertexCount, firstIndex + batch.FirstIndex, batch.IndexCount);
            }
        }
    }

    private sealed class Texture : ITexture
    {
        public Texture(SDL_Renderer* renderer, Int2 size)
        {
            Handle = SDL_CreateTexture(renderer, SDL_PIXELFORMAT_RGBA32, SDL_TextureAccess.SDL_TEXTUREACCESS_STATIC, size.X, size.Y);
            if (Handle is null) Log.Error($"A texture of {size} pixels could not be made: {SDL_GetError()}");
            SDL_SetTextureBlendMode(Handle, Premultiplied);
            SDL_SetTextureScaleMode(Handle, SDL_ScaleMode.SDL_SCALEMODE_LINEAR);
        }

        public SDL_Texture* Handle { get; }

        public void Upload(Int2 corner, Int2 size, ReadOnlySpan<byte> pixels, int stride)
        {
            var area = new SDL_Rect { x = corner.X, y = corner.Y, w = size.X, h = size.Y };
            fixed (byte* first = pixels) SDL_UpdateTexture(Handle, &area, (nint)first, stride);
        }

        public void Dispose() => SDL_DestroyTexture(Handle);
    }
}
