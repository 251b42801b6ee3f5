using System.Collections.Concurrent;

namespace Vantoria.LocalServices;

internal interface ILineFile
{
    void WriteQueued();
}

/// <summary>Writes the queued lines of every <see cref="LineFile{T}"/> in the background, a batch at a time.</summary>
[ProcessWide]
public static class DiskWriter
{
    private const int DelayMilliseconds = 250;

    private static readonly ConcurrentQueue<ILineFile> Due = [];
    private static readonly Lock DiskLock = new();
    private static readonly Timer FlushTimer = StartTimer();

    /// <summary>Returns once everything queued so far is in its file.</summary>
    public static void Flush()
    {
        lock (DiskLock)
        {
            while (Due.TryDequeue(out var file)) file.WriteQueued();
        }
    }

    internal static void Schedule(ILineFile file)
    {
        Due.Enqueue(file);
        FlushTimer.Change(DelayMilliseconds, Timeout.Infinite);
    }

    private static Timer StartTimer()
    {
        // The last lines before a fatal error are the ones that matter.
        AppDomain.CurrentDomain.ProcessExit += (_, _) => Flush();
        AppDomain.CurrentDomain.UnhandledException += (_, _) => Flush();
        return new Timer(_ => Flush());
    }
}
