namespace Vantoria.Headless;

/// <summary>
/// A memory file system mounted on a folder, small enough to fill up, for playing a full disk for real. Only root can mount
/// one.
/// </summary>
public sealed class MemoryDisk : IDisposable
{
    private readonly string _filler;

    /// <param name="options">The mount's own, such as "size=1m".</param>
    public MemoryDisk(string folder, string options)
    {
        Folder = folder;
        _filler = Path.Combine(folder, "filler");
        SystemProgram.Run("mount", "-t", "tmpfs", "-o", options, "vantoria-disk", folder);
    }

    public static bool CanMount => OperatingSystem.IsLinux() && Environment.IsPrivilegedProcess;

    public string Folder { get; }

    /// <summary>Takes all of the free space but about the given bytes; a memory file system counts in pages of 4 KiB.</summary>
    public void Fill(int leave)
    {
        using var filler = new FileStream(_filler, FileMode.Create, FileAccess.Write, FileShare.None, bufferSize: 0);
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

    /// <summary>Gives back the room that <see cref="Fill"/> took.</summary>
    public void Empty() => File.Delete(_filler);

    public void Dispose() => SystemProgram.Run("umount", "--lazy", Folder);
}
