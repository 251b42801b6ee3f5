using System.Runtime.InteropServices;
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

    private readonly SubBufferCopy? _subBuffer;
    private readonly List<int> _within = [];
    private bool _backIsCurrent;

    internal SdlRenderer(SDL_Window* window, bool vsync)
    {
        _renderer = SDL_CreateRenderer(window, (byte*)null);
        if (_renderer is null) throw new StartupException($"Nothing can draw in the window: {SDL_GetError()}");
        SDL_SetRenderVSync(_renderer, vsync ? 1 : 0);
        _subBuffer = SubBufferCopy.For(window, _renderer);
    }

    public string Description => $"{SDL_GetRendererName(_renderer)} on {SDL_GetCurrentVideoDriver()}"
        + (_subBuffer is null ? "" : ", showing changed areas alone");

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

        Rect? small = fillsWindow && change is { } area && frame.ShareOf(area) < SmallChange
            ? PixelsAround(area)
            : null;
        if (small is { } pixels && _subBuffer is not null)
        {
            // Only what changed is drawn, over the last picture, and only that is shown.
            Draw(frame, _backIsCurrent ? pixels : frame.Window);
            SDL_FlushRenderer(_renderer);
            _subBuffer.Show(Between(pixels.Min, pixels.Max), height);
            _backIsCurrent = true;
            return;
        }

        // A swap leaves the back buffer as the driver likes.
        _backIsCurrent = false;
        _keptIsCurrent = small is { } part && DrawThroughKept(frame, _keptIsCurrent ? part : frame.Window);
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

    /// <summary>The pixels between two corners that lie on whole pixels.</summary>
    private static SDL_Rect Between(Vector2 min, Vector2 max) =>
        new() { x = (int)min.X, y = (int)min.Y, w = (int)(max.X - min.X), h = (int)(max.Y - min.Y) };

    private static Rect PixelsAround(Rect area) =>
        new(MathF.Floor(area.Min.X), MathF.Floor(area.Min.Y), MathF.Ceiling(area.Max.X), MathF.Ceiling(area.Max.Y));

    private void DropKept()
    {
        if (_kept is not null) SDL_DestroyTexture(_kept);
        _kept = null;
        (_keptIsCurrent, _backIsCurrent) = (false, false);
    }

    private void Draw(DrawList frame, Rect area)
    {
        bool isPart = area != frame.Window;

        // The engine's vertex is laid out as SDL's is.
        fixed (Vertex* firstVertex = frame.Vertices)
        {
            foreach (var batch in frame.Batches)
            {
                var visible = batch.Clip.Intersection(area);
                var (min, max) = (Vector2.Round(visible.Min), Vector2.Round(visible.Max));
                var clip = Between(min, max);
                if (clip.w <= 0 || clip.h <= 0) continue;

                var vertices = frame.Vertices.Slice(batch.FirstVertex, batch.VertexCount);
                var indices = frame.Indices.Slice(batch.FirstIndex, batch.IndexCount);
                if (isPart) indices = TrianglesWithin(vertices, indices, new Rect(min, max));
                if (indices.IsEmpty) continue;

                SDL_SetRenderClipRect(_renderer, &clip);
                SDL_SetRenderDrawBlendMode(_renderer, batch.IsOpaque ? SDL_BlendMode.SDL_BLENDMODE_NONE : Premultiplied);
                fixed (int* first = indices)
                {
                    SDL_RenderGeometry(_renderer, batch.Texture is Texture texture ? texture.Handle : null,
                        (SDL_Vertex*)(firstVertex + batch.FirstVertex), batch.VertexCount, first, indices.Length);
                }
            }
        }
    }

    /// <summary>
    /// The triangles that reach into an area. The driver would otherwise set up every triangle of the window to fill a few
    /// pixels.
    /// </summary>
    private ReadOnlySpan<int> TrianglesWithin(ReadOnlySpan<Vertex> vertices, ReadOnlySpan<int> indices, Rect area)
    {
        _within.Clear();
        for (int first = 0; first < indices.Length; first += 3)
        {
            var (a, b, c) = (vertices[indices[first]].Position, vertices[indices[first + 1]].Position,
                vertices[indices[first + 2]].Position);
            var (low, high) = (Vector2.Min(a, Vector2.Min(b, c)), Vector2.Max(a, Vector2.Max(b, c)));
            if (high.X <= area.Min.X || high.Y <= area.Min.Y || low.X >= area.Max.X || low.Y >= area.Max.Y) continue;
            _within.Add(indices[first]);
            _within.Add(indices[first + 1]);
            _within.Add(indices[first + 2]);
        }
        return _within.Count == indices.Length ? indices : CollectionsMarshal.AsSpan(_within);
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
