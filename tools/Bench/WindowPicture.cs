using System.Runtime.InteropServices;
using static SDL.SDL3;

namespace Vantoria.Bench;

/// <summary>The game's window as the X server shows it, which may differ from what was last drawn into its back buffer.</summary>
internal static unsafe partial class WindowPicture
{
    /// <summary>The X server's number for the window, by which another process sees it; null as for <see cref="Read"/>.</summary>
    public static ulong? Number => Find() is var (_, window, _, _) ? window : null;

    /// <summary>Four bytes to a pixel, row after row; null where the window is not shown by an X server.</summary>
    public static byte[]? Read()
    {
        if (Find() is not var (display, window, width, height)) return null;
        _ = XSync(display, 0);
        return XPixels.Read(display, window, 0, 0, width, height);
    }

    private static (nint Display, ulong Window, int Width, int Height)? Find()
    {
        var windows = SDL_GetWindows();
        if (windows is null || windows.Count != 1 || SDL_GetCurrentVideoDriver() != "x11") return null;
        var properties = SDL_GetWindowProperties(windows[0]);
        nint display = SDL_GetPointerProperty(properties, SDL_PROP_WINDOW_X11_DISPLAY_POINTER, 0);
        ulong window = (ulong)SDL_GetNumberProperty(properties, SDL_PROP_WINDOW_X11_WINDOW_NUMBER, 0);
        int width, height;
        SDL_GetWindowSizeInPixels(windows[0], &width, &height);
        return (display, window, width, height);
    }

    [LibraryImport(XPixels.X11)]
    private static partial int XSync(nint display, int discard);
}
