using System.Text;

namespace Vantoria.LocalServices;

/// <summary>
/// A file of lines in the data folder. Adding a line only queues it: it is formatted and written a moment later, off the
/// main thread. A full file is moved aside, over the one before it.
/// </summary>
/// <param name="format">Turns an entry into its line. It runs off the main thread.</param>
internal sealed class LineFile<T>(string name, Func<T, string> format) : ILineFile
{
    private const long MaxBytes = 4 << 20;

    private readonly Lock _queueLock = new();
    private List<T> _queued = [], _writing = [];
    private bool _isClosed;

    public string FilePath { get; } = Path.Combine(App.Host.DataDirectory, name);

    private string PreviousPath => Path.ChangeExtension(FilePath, $".old{Path.GetExtension(name)}");

    public void Add(T entry)
    {
        bool isFirst;
        lock (_queueLock)
        {
            isFirst = _queued.Count == 0;
            _queued.Add(entry);
        }
        if (isFirst) DiskWriter.Schedule(this);
        if (_isClosed) DiskWriter.Flush();
    }

    /// <summary>Writes what is queued. Lines that still come, while the game quits, are written at once.</summary>
    public void Close()
    {
        _isClosed = true;
        DiskWriter.Flush();
    }

    /// <summary>Removes every line so far, and tells whether it could.</summary>
    public bool Erase()
    {
        DiskWriter.Flush();
        return Try(() => File.Delete(FilePath)) & Try(() => File.Delete(PreviousPath));
    }

    void ILineFile.WriteQueued()
    {
        lock (_queueLock) (_queued, _writing) = (_writing, _queued);
        Try(() =>
        {
            if (new FileInfo(FilePath) is { Exists: true, Length: >= MaxBytes }) File.Move(FilePath, PreviousPath, overwrite: true);
            // Not in append mode, which could not cut a short write back. Unbuffered, so that nothing is left to write later.
            using var file = new FileStream(FilePath, FileMode.OpenOrCreate, FileAccess.Write, FileShare.ReadWrite, bufferSize: 0);
            // Whole lines in one write, so that a kill leaves no half line for the next run to append to.
            WholeLines.Append(file, Encoding.UTF8.GetBytes(string.Concat(_writing.Select(entry => format(entry) + "\n"))));
        });
        _writing.Clear();
    }

    // A full or locked disk costs the lines, never the game.
    private static bool Try(Action work)
    {
        try
        {
            work();
            return true;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }
}
