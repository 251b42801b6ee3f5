using System.Runtime.InteropServices;
using Vantoria.Bench;

namespace Vantoria.Playtest;

/// <summary>
/// Another process's window, looked at and pressed through this process's own connection to the X server: what is seen is
/// what the server shows, and a press reaches the window as a player's would.
/// </summary>
internal sealed unsafe partial class OutsideWindow : IDisposable
{
    private const string X11 = XPixels.X11, XTest = "libXtst.so.6";
    private const int LeftButton = 1, ThisScreen = -1;

    private readonly nint _display;
    private readonly ulong _window;

    public OutsideWindow(ulong window)
    {
        _display = XOpenDisplay(null);
        if (_display == 0) throw new InvalidOperationException("The X server could not be reached.");
        _window = window;

        // Xlib ends the process on any error unless told otherwise. A read that fails then returns nothing, and says so.
        _ = XSetErrorHandler(&Ignore);
    }

    /// <summary>A part of the window, in its pixels from the top left.</summary>
    public readonly record struct Area(int Left, int Top, int Width, int Height);

    /// <summary>Four bytes to a pixel, row after row.</summary>
    public byte[] Read(Area area) => XPixels.Read(_display, _window, area.Left, area.Top, area.Width, area.Height)
        ?? throw new InvalidOperationException($"The X server did not show the area {area}.");

    /// <summary>Whether the area shows just what it showed when it was <see cref="Read"/>.</summary>
    public bool Shows(Area area, byte[] pixels) => XPixels.Differences(Read(area), pixels) == 0;

    public void MovePointer(int x, int y)
    {
        _ = XTranslateCoordinates(_display, _window, XDefaultRootWindow(_display), x, y, out int onScreenX, out int onScreenY,
            out _);
        _ = XTestFakeMotionEvent(_display, ThisScreen, onScreenX, onScreenY, 0);
        _ = XFlush(_display);
    }

    /// <summary>Presses or lets go of the left button where the pointer is, at once.</summary>
    public void Button(bool down)
    {
        _ = XTestFakeButtonEvent(_display, LeftButton, down ? 1 : 0, 0);
        _ = XFlush(_display);
    }

    public void Dispose() => _ = XCloseDisplay(_display);

    [UnmanagedCallersOnly]
    private static int Ignore(nint display, nint error) => 0;

    [LibraryImport(X11)]
    private static partial nint XOpenDisplay(byte* name);

    [LibraryImport(X11)]
    private static partial int XCloseDisplay(nint display);

    [LibraryImport(X11)]
    private static partial nint XSetErrorHandler(delegate* unmanaged<nint, nint, int> handler);

    [LibraryImport(X11)]
    private static partial ulong XDefaultRootWindow(nint display);

    [LibraryImport(X11)]
    private static partial int XTranslateCoordinates(nint display, ulong from, ulong to, int x, int y, out int toX, out int toY,
        out ulong child);

    [LibraryImport(X11)]
    private static partial int XFlush(nint display);

    [LibraryImport(XTest)]
    private static partial int XTestFakeMotionEvent(nint display, int screen, int x, int y, ulong delay);

    [LibraryImport(XTest)]
    private static partial int XTestFakeButtonEvent(nint display, uint button, int isPress, ulong delay);
}
