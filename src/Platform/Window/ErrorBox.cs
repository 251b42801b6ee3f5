using SDL;
using static SDL.SDL3;

namespace Vantoria.Platform;

/// <summary>
/// Shows why the game would not start to a player who started it from a desktop, where nobody reads the error stream. It
/// waits until the box is closed.
/// </summary>
public static unsafe class ErrorBox
{
    /// <summary>Set to anything, for a script that reads the error stream and has nobody to close the box.</summary>
    public const string SkipVariable = "VANTORIA_NO_ERROR_BOX";

    private const string Title = "Vantoria";

    public static void Show(string message)
    {
        if (IsWanted) SDL_ShowSimpleMessageBox(SDL_MessageBoxFlags.SDL_MESSAGEBOX_ERROR, Title, message, null);
    }

    /// <summary>
    /// Not where the message reached a terminal, which its reader is looking at, nor where no display could show the box: a
    /// box that nobody can see or close would keep the game from ever ending. Elsewhere than on Linux the system shows it.
    /// </summary>
    private static bool IsWanted =>
        Environment.GetEnvironmentVariable(SkipVariable) is null && Console.IsErrorRedirected
        && Environment.GetEnvironmentVariable("SDL_VIDEO_DRIVER") is not ("offscreen" or "dummy")
        && (!OperatingSystem.IsLinux() || Environment.GetEnvironmentVariable("DISPLAY") is { Length: > 0 }
            || SdlDrivers.HasServer("wayland", Environment.GetEnvironmentVariable, File.Exists));
}
