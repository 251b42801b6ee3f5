using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Vantoria.Platform;

/// <summary>The game's window, hidden until it has something to show. SDL lives exactly as long as it does.</summary>
public sealed unsafe class SdlWindow : IDisposable
{
    private const string Title = "Vantoria";
    private const int IconSize = 128;

    /// <summary>Room for the title bar and the frame, which a window's size does not count.</summary>
    private const int FrameAllowance = 60;

    private static readonly Int2 PortraitSize = new(540, 960), LandscapeSize = new(1400, 768), MinimumSize = new(300, 480);

    private readonly SDL_Window* _window;
    private readonly bool _vsync;
    private SdlRenderer? _renderer;
    private SKBitmap? _icon;

    /// <param name="vsync">Makes each frame wait for the display.</param>
    public SdlWindow(bool vsync = true, bool landscape = false)
    {
        NativeHeap.KeepFreedMemory();
        StartVideo();
        var size = FirstSize(landscape ? LandscapeSize : PortraitSize);
        _window = SDL_CreateWindow(Title, size.X, size.Y,
            SDL_WindowFlags.SDL_WINDOW_HIDDEN | SDL_WindowFlags.SDL_WINDOW_RESIZABLE | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY);
        if (_window is null) throw new StartupException($"The window could not be opened: {SDL_GetError()}");
        SDL_SetWindowMinimumSize(_window, MinimumSize.X, MinimumSize.Y);
        _vsync = vsync;
    }

    /// <summary>Made when first asked for. That loads the graphics driver, which is most of the time that a launch takes.</summary>
    internal SdlRenderer Renderer => _renderer ??= new SdlRenderer(_window, _vsync);

    public Vector2 PixelSize
    {
        get
        {
            int width, height;
            SDL_GetWindowSizeInPixels(_window, &width, &height);
            return new Vector2(Math.Max(width, 1), Math.Max(height, 1));
        }
    }

    /// <summary>Pixels to one of the units that the pointer is reported in.</summary>
    internal float PixelDensity => SDL_GetWindowPixelDensity(_window);

    /// <summary>How much larger than usual the user wants things drawn on this display.</summary>
    internal float DisplayScale => SDL_GetWindowDisplayScale(_window) is > 0 and var scale ? scale : 1;

    internal bool HasKeyboard => SDL_GetKeyboardFocus() == _window;

    /// <summary>While this is on, an input method may keep keys to itself or offer accents for one that is held.</summary>
    internal bool TakesText
    {
        set
        {
            if (value == SDL_TextInputActive(_window)) return;
            if (value) SDL_StartTextInput(_window);
            else SDL_StopTextInput(_window);
        }
    }

    /// <summary>
    /// Paints ahead the icon that <see cref="Show"/> puts on the window, so that a start can do it on another thread while the
    /// graphics driver loads.
    /// </summary>
    public void PaintIcon() => _icon ??= Paint(Art.Get("ui/app-icon"));

    public void Show()
    {
        using var icon = _icon ?? Paint(Art.Get("ui/app-icon"));
        _icon = null;
        var surface = SDL_CreateSurfaceFrom(IconSize, IconSize, SDL_PIXELFORMAT_RGBA32, icon.GetPixels(), icon.RowBytes);
        SDL_SetWindowIcon(_window, surface);
        SDL_DestroySurface(surface);
        SDL_ShowWindow(_window);
    }

    public void Dispose()
    {
        _renderer?.Dispose();
        SDL_DestroyWindow(_window);
        SDL_Quit();
    }

    private static void StartVideo()
    {
        SDL_SetAppMetadata(Title, App.Version, App.Identifier);
        SDL_SetHint(SDL_HINT_NO_SIGNAL_HANDLERS, "1");
        SDL_SetHint(SDL_HINT_VIDEO_ALLOW_SCREENSAVER, "1");
        SDL_SetHint(SDL_HINT_VIDEO_X11_NET_WM_BYPASS_COMPOSITOR, "0");
        bool driverNamed = SDL_GetHint(SDL_HINT_VIDEO_DRIVER) is not null;
        SdlDrivers.Choose(SDL_HINT_VIDEO_DRIVER, SdlDrivers.Video());

        const string noDisplay = "There is no display to open a window on";
        if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO)) throw new StartupException($"{noDisplay} ({SDL_GetError()}).");

        // With no display SDL falls back on a driver that shows nothing, which is only of use to someone who asked for it.
        if (SDL_GetCurrentVideoDriver() is "offscreen" or "dummy" && !driverNamed)
            throw new StartupException($"{noDisplay}.");
    }

    private static Int2 FirstSize(Int2 preferred)
    {
        var display = SDL_GetPrimaryDisplay();
        float scale = Math.Max(SDL_GetDisplayContentScale(display), 1);
        float height = preferred.Y * scale;
        SDL_Rect room;
        if (SDL_GetDisplayUsableBounds(display, &room))
        {
            float tallest = Math.Min(room.h - FrameAllowance * scale, (room.w - FrameAllowance * scale) * preferred.Y / preferred.X);
            height = Math.Max(Math.Min(height, tallest), MinimumSize.Y);
        }
        return new Int2((int)(height * preferred.X / preferred.Y), (int)height);
    }

    private static SKBitmap Paint(Sprite icon)
    {
        var drawn = new SKBitmap(IconSize, IconSize, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        using (var canvas = new SKCanvas(drawn))
        {
            canvas.Clear();
            canvas.Translate(IconSize / 2, IconSize / 2);
            canvas.Scale(IconSize / icon.Size.X);
            icon.Paint(canvas);
        }
        return drawn;
    }
}
