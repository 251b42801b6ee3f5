using SDL;
using static SDL.SDL3;

namespace Vantoria.Platform;

/// <summary>Draws triangles into a window with premultiplied alpha.</summary>
internal sealed unsafe class SdlRenderer : IDisposable
{
    private readonly SDL_Renderer* _renderer;
    private Vector2 _pictureSize;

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
    public void Show(DrawList frame)
    {
        if (frame.WindowSize != _pictureSize)
        {
            _pictureSize = frame.WindowSize;
            SDL_SetRenderLogicalPresentation(_renderer, (int)_pictureSize.X, (int)_pictureSize.Y,
                SDL_RendererLogicalPresentation.SDL_LOGICAL_PRESENTATION_LETTERBOX);
        }

        int width, height;
        SDL_GetRenderOutputSize(_renderer, &width, &height);
        SDL_SetRenderDrawColorFloat(_renderer, frame.Background.R, frame.Background.G, frame.Background.B, 1);
        if (!frame.HidesBackground || _pictureSize != new Vector2(width, height)) SDL_RenderClear(_renderer);

        // The engine's vertex is laid out as SDL's is.
        fixed (Vertex* firstVertex = frame.Vertices)
        fixed (int* firstIndex = frame.Indices)
        {
            foreach (var batch in frame.Batches)
            {
                var (min, max) = (Vector2.Round(batch.Clip.Min), Vector2.Round(batch.Clip.Max));
                var clip = new SDL_Rect { x = (int)min.X, y = (int)min.Y, w = (int)(max.X - min.X), h = (int)(max.Y - min.Y) };
                SDL_SetRenderClipRect(_renderer, &clip);
                SDL_SetRenderDrawBlendMode(_renderer, batch.IsOpaque ? SDL_BlendMode.SDL_BLENDMODE_NONE : Premultiplied);
                SDL_RenderGeometry(_renderer, batch.Texture is Texture texture ? texture.Handle : null,
                    (SDL_Vertex*)(firstVertex + batch.FirstVertex), batch.VertexCount, firstIndex + batch.FirstIndex, batch.IndexCount);
            }
        }
        SDL_RenderPresent(_renderer);
    }

    public void Dispose() => SDL_DestroyRenderer(_renderer);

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
