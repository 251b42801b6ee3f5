using SDL;
using static SDL.SDL3;

namespace Vantoria.Platform;

/// <summary>
/// The files that the game keeps in its data folder. Opening a pipe waits for the other end, however long that takes, and a
/// device may never end, so anything but a plain file in their place stops the start.
/// </summary>
internal static class PlainFiles
{
    // The logs are named in the layer that writes them; a pipe there would hold up the quit, which waits for the last lines.
    private static readonly string[] Names =
    [
        .. from name in (string[])["save.db", "save.backup.db"] from suffix in SaveFile.Suffixes select name + suffix,
        Settings.FileName, "events.jsonl", "events.old.jsonl", "game.log", "game.old.log", "crash.log",
    ];

    /// <exception cref="StartupException">One of them is there but is not a plain file.</exception>
    public static void Check(string folder)
    {
        foreach (string name in Names)
        {
            string path = Path.Combine(folder, name);
            if (!IsPlainOrAbsent(path)) throw new StartupException($"The data folder \"{folder}\" cannot be used: {name} is not a plain file.");
        }
    }

    // .NET tells a pipe or a device from a file only once it has opened it, and opening a pipe is what blocks.
    private static unsafe bool IsPlainOrAbsent(string path)
    {
        SDL_PathInfo info;
        return !SDL_GetPathInfo(path, &info) || info.type == SDL_PathType.SDL_PATHTYPE_FILE;
    }
}
