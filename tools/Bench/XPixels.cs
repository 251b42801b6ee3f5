using System.Runtime.InteropServices;

namespace Vantoria.Bench;

/// <summary>Pixels as the X server shows them, four bytes to a pixel, row after row. The fourth byte is not part of the picture.</summary>
internal static unsafe partial class XPixels
{
    public const string X11 = "libX11.so.6";

    private const int ZPixmap = 2;

    /// <summary>An area of a window in its pixels from the top left; null where the server shows none of it.</summary>
    public static byte[]? Read(nint display, ulong window, int left, int top, int width, int height)
    {
        var image = XGetImage(display, window, left, top, (uint)width, (uint)height, ulong.MaxValue, ZPixmap);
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

    /// <summary>How many pixels differ between two pictures of the same size.</summary>
    public static int Differences(ReadOnlySpan<byte> one, ReadOnlySpan<byte> other)
    {
        int differing = 0;
        var first = MemoryMarshal.Cast<byte, uint>(one);
        var second = MemoryMarshal.Cast<byte, uint>(other);
        for (int pixel = 0; pixel < first.Length; pixel++)
        {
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
    private static partial XImage* XGetImage(nint display, ulong drawable, int x, int y, uint width, uint height, ulong planes,
        int format);

    [LibraryImport(X11)]
    private static partial int XDestroyImage(XImage* image);
}
