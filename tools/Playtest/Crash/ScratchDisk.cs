using System.Collections.Concurrent;
using System.Runtime.InteropServices;

namespace Vantoria.Playtest;

/// <summary>
/// A small disk of a lane's own, a memory file system mounted on its folder, so that the lane can fill it up. Only root can
/// mount one. Whatever ends this process, short of a kill, takes the mounts down with it.
/// </summary>
internal sealed class ScratchDisk : IDisposable
{
    private static readonly ConcurrentDictionary<string, ScratchDisk> Mounted = new();

    /// <summary>Held so that they stay registered. The command line would otherwise swallow Ctrl+C and play on.</summary>
    private static readonly PosixSignalRegistration[] Stops =
        [.. new[] { PosixSignal.SIGINT, PosixSignal.SIGTERM, PosixSignal.SIGHUP }.Select(signal => PosixSignalRegistration.Create(signal, Stop))];

    static ScratchDisk() => AppDomain.CurrentDomain.ProcessExit += (_, _) => UnmountAll();

    private readonly MemoryDisk _disk;

    private ScratchDisk(string folder)
    {
        _disk = new MemoryDisk(folder, "size=64m,mode=0700");
        Mounted[folder] = this;
    }

    public static bool CanMount => MemoryDisk.CanMount;

    public string Folder => _disk.Folder;

    /// <summary>A disk on the empty folder, or none where this process may not mount one.</summary>
    public static ScratchDisk? TryMount(string folder) => CanMount ? new(folder) : null;

    /// <inheritdoc cref="MemoryDisk.Fill"/>
    public void Fill(int leave) => _disk.Fill(leave);

    public void Empty() => _disk.Empty();

    public void Dispose()
    {
        if (!Mounted.TryRemove(Folder, out _)) return;
        _disk.Dispose();
        Directory.Delete(Folder, recursive: true);
    }

    private static void Stop(PosixSignalContext context)
    {
        foreach (var stop in Stops) stop.Dispose();
        UnmountAll();
        Environment.Exit(context.Signal == PosixSignal.SIGINT ? 130 : 143);
    }

    private static void UnmountAll()
    {
        foreach (var disk in Mounted.Values) disk.Dispose();
    }
}
