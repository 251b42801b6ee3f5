using SDL;
using static SDL.SDL3;

namespace Vantoria.Platform;

/// <summary>
/// Which of SDL's drivers a start tries. SDL tries them in turn, and the Wayland and PipeWire client libraries each print a
/// complaint of their own on the terminal when they find no server to talk to, so a driver whose server has no socket here is
/// left out. SDL's order is kept otherwise, and drivers that the user named are tried as named.
/// </summary>
public static class SdlDrivers
{
    /// <summary>
    /// Drivers that SDL tries only when they are named: they show or play nothing, and the disk driver writes the sound to a file.
    /// Named in a list of drivers to try, each would be tried like any other.
    /// </summary>
    private static readonly string[] OnlyWhenNamed = ["offscreen", "dummy", "evdev", "disk"];

    /// <summary>SDL's drivers in its own order, less those that have no server; null where none is left out.</summary>
    public static string? Order(IReadOnlyList<string> builtIn, Func<string, bool> hasServer)
    {
        if (builtIn.All(hasServer)) return null;
        var kept = builtIn.Where(driver => !OnlyWhenNamed.Contains(driver) && hasServer(driver)).ToList();
        return kept.Count == 0 ? null : string.Join(',', kept);
    }

    /// <summary>Whether the server that <paramref name="driver"/> talks to has a socket, where the client library would look.</summary>
    /// <param name="environment">Reads an environment variable.</param>
    /// <param name="exists">Whether a file is at a path.</param>
    public static bool HasServer(string driver, Func<string, string?> environment, Func<string, bool> exists) => driver switch
    {
        // WAYLAND_SOCKET hands over a connection that is already open. The runtime folder counts only as an absolute path.
        "wayland" => Set(environment("WAYLAND_SOCKET")) is not null ||
                     IsSocket(Set(environment("WAYLAND_DISPLAY")) ?? "wayland-0",
                         environment("XDG_RUNTIME_DIR") is ['/', ..] and var folder ? folder : null, exists),
        "pipewire" => IsSocket(Set(environment("PIPEWIRE_REMOTE")) ?? "pipewire-0",
            Set(environment("PIPEWIRE_RUNTIME_DIR")) ?? environment("XDG_RUNTIME_DIR"), exists),
        _ => true,
    };

    /// <summary>Sets <paramref name="hint"/> to <see cref="Order"/>, unless the user has named the drivers.</summary>
    internal static void Choose(Utf8String hint, IReadOnlyList<string> builtIn)
    {
        if (SDL_GetHint(hint) is not null) return;
        if (Order(builtIn, driver => HasServer(driver, Environment.GetEnvironmentVariable, File.Exists)) is { } order)
            SDL_SetHint(hint, order);
    }

    /// <summary>SDL's video drivers, in the order it tries them.</summary>
    public static List<string> Video() => Named(SDL_GetNumVideoDrivers(), SDL_GetVideoDriver);

    /// <summary>SDL's sound drivers, in the order it tries them.</summary>
    public static List<string> Audio() => Named(SDL_GetNumAudioDrivers(), SDL_GetAudioDriver);

    private static List<string> Named(int count, Func<int, string?> name) =>
        [.. Enumerable.Range(0, count).Select(name).OfType<string>()];

    private static string? Set(string? value) => string.IsNullOrEmpty(value) ? null : value;

    // A name that is not a path is looked for in the runtime folder.
    private static bool IsSocket(string name, string? runtimeFolder, Func<string, bool> exists) =>
        Path.IsPathRooted(name) ? exists(name) : runtimeFolder is { Length: > 0 } && exists(Path.Combine(runtimeFolder, name));
}
