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

    private ScratchDisk(string folder)
    {
        Folder = folder;
        Tool.Exec("mount", "-t", "tmpfs", "-o", "size=64m,mode=0700", "vantoria-crash", folder);
        Mounted[folder] = this;
    }

    public static bool CanMount => OperatingSystem.IsLinux() && Environment.IsPrivilegedProcess;

    public string Folder { get; }

    private string Filler => Path.Combine(Folder, "filler");

    /// <summary>A disk on the empty folder, or none where this process may not mount one.</summary>
    public static ScratchDisk? TryMount(string folder) => CanMount ? new(folder) : null;

    /// <summary>Takes all of the free space but about the given bytes; a memory file system counts in pages of 4 KiB.</summary>
    public void Fill(int leave)
    {
        using var filler = new FileStream(Filler, FileMode.Create, FileAccess.Write, FileShare.None, bufferSize: 0);
        byte[] block = new byte[1 << 16];
        try
        {
            while (true) filler.Write(block);
        }
        catch (IOException)
        {
            // The disk is full.
        }
        filler.SetLength(Math.Max(0, filler.Length - leave));
    }

    public void Empty() => File.Delete(Filler);

    public void Dispose()
    {
        if (!Mounted.TryRemove(Folder, out _)) return;
        Tool.Exec("umount", "--lazy", Folder);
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
