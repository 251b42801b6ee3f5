using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Vantoria.Platform;

/// <summary>
/// Shows part of the back buffer in the window without swapping, where the X server's OpenGL can. The back buffer then still
/// holds the whole picture, so the next small change is drawn into it alone.
/// </summary>
/// <remarks>
/// Without it every frame shows the whole window, which a graphics card hardly notices but a software rasterizer draws pixel by
/// pixel: on a still screen nearly all of the game's time went on a blink's frames.
/// </remarks>
internal sealed unsafe class SubBufferCopy
{
    private const string Extension = "GLX_MESA_copy_sub_buffer";

    private readonly nint _display;
    private readonly ulong _drawable;
    private readonly delegate* unmanaged<nint, ulong, int, int, int, int, void> _copy;

    private SubBufferCopy(nint display, ulong drawable, nint copy)
    {
        (_display, _drawable) = (display, drawable);
        _copy = (delegate* unmanaged<nint, ulong, int, int, int, int, void>)copy;
    }

    /// <summary>Null unless the window is drawn with OpenGL on X11 and the driver copies parts of the back buffer.</summary>
    public static SubBufferCopy? For(SDL_Window* window, SDL_Renderer* renderer)
    {
        // Through EGL, which SDL may be asked to use on X11 too, a GLX name would be looked up as an OpenGL one.
        if (SDL_GetCurrentVideoDriver() != "x11" || SDL_GetRendererName(renderer) != "opengl" || SDL_EGL_GetCurrentDisplay() != 0)
            return null;
        var properties = SDL_GetWindowProperties(window);
        nint display = SDL_GetPointerProperty(properties, SDL_PROP_WINDOW_X11_DISPLAY_POINTER, 0);
        ulong drawable = (ulong)SDL_GetNumberProperty(properties, SDL_PROP_WINDOW_X11_WINDOW_NUMBER, 0);
        int screen = (int)SDL_GetNumberProperty(properties, SDL_PROP_WINDOW_X11_SCREEN_NUMBER, 0);
        if (display == 0 || drawable == 0) return null;

        // Any name gets an address from the loader, so the extension must be asked for by name.
        var extensions = (delegate* unmanaged<nint, int, byte*>)SDL_GL_GetProcAddress("glXQueryExtensionsString");
        nint copy = SDL_GL_GetProcAddress("glXCopySubBufferMESA");
        if (extensions is null || copy == 0) return null;
        string names = Marshal.PtrToStringUTF8((nint)extensions(display, screen)) ?? "";
        return names.Split(' ').Contains(Extension) ? new SubBufferCopy(display, drawable, copy) : null;
    }

    /// <summary>Shows an area of the back buffer, in pixels from the window's top left corner.</summary>
    /// <param name="height">The window's height in pixels: OpenGL counts rows from the bottom.</param>
    public void Show(SDL_Rect area, int height) => _copy(_display, _drawable, area.x, height - area.y - area.h, area.w, area.h);
}
