using System.Runtime.InteropServices;
using static SDL.SDL3;

namespace Vantoria.Bench;

/// <summary>The game's window as the X server shows it, which may differ from what was last drawn into its back buffer.</summary>
internal static unsafe partial class WindowPicture
{
    private const string X11 = "libX11.so.6";
    private const int ZPixmap = 2;

    /// <summary>The X server's number for the window, by which another process sees it; null as for <see cref="Read"/>.</summary>
    public static ulong? Number => Find() is var (_, window, _, _) ? window : null;

    /// <summary>Four bytes to a pixel, row after row; null where the window is not shown by an X server.</summary>
    public static byte[]? Read()
    {
        if (Find() is not var (display, window, width, height)) return null;

        _ = XSync(display, 0);
        var image = XGetImage(display, window, 0, 0, (uint)width, (uint)height, ulong.MaxValue, ZPixmap);
        if (image is null) return null;
        try
        {
            var pixels = new byte[width * height * 4];
            for (int row = 0; row < height; row++)
                new ReadOnlySpan<byte>(image->Data + row * image->BytesPerLine, width * 4).CopyTo(pixels.AsSpan(row * width * 4));
            return pixels;
        }
        finally
        {
            _ = XDestroyImage(image);
        }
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

    /// <summary>How many pixels differ between two pictures of the same size.</summary>
    public static int Differences(byte[] one, byte[] other)
    {
        int differing = 0;
        var first = MemoryMarshal.Cast<byte, uint>(one);
        var second = MemoryMarshal.Cast<byte, uint>(other);
        for (int pixel = 0; pixel < first.Length; pixel++)
        {
            // The fourth byte is not part of the picture.
            if (((first[pixel] ^ second[pixel]) & 0xFFFFFF) != 0) differing++;
        }
        return differing;
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct XImage
    {
        public int Width, Height, XOffset, Format;
        public byte* Data;
        public int ByteOrder, BitmapUnit, BitmapBitOrder, BitmapPad, Depth, BytesPerLine;
    }

    [LibraryImport(X11)]
    private static partial int XSync(nint display, int discard);

    [LibraryImport(X11)]
    private static partial XImage* XGetImage(nint display, ulong drawable, int x, int y, uint width, uint height, ulong planes,
        int format);

    [LibraryImport(X11)]
    private static partial int XDestroyImage(XImage* image);
}
