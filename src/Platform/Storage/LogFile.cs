using System.Text;

namespace Vantoria.Platform;

/// <summary>Appends the engine's log to a file. A full one becomes NAME.old.log, so the two never take much room.</summary>
internal sealed class LogFile : IDisposable
{
    private const int MaxBytes = 1 << 20;

    private readonly string _path;
    private FileStream? _file;

    public LogFile(string path)
    {
        _path = path;
        Log.Written += Write;
    }

    public void Dispose()
    {
        Log.Written -= Write;
        _file?.Dispose();
    }

    private void Write(LogEntry entry)
    {
        try
        {
            if (_file?.Position > MaxBytes)
            {
                _file.Dispose();
                _file = null;
                File.Move(_path, Path.ChangeExtension(_path, ".old.log"), overwrite: true);
            }

            // Unbuffered, so that the last lines before a crash are there to read.
            _file ??= new FileStream(_path, FileMode.Append, FileAccess.Write, FileShare.Read, bufferSize: 0);
            string text = entry.Exception?.ToString() ?? entry.Message;
            _file.Write(Encoding.UTF8.GetBytes($"{DateTime.Now:yyyy-MM-dd HH:mm:ss.fff} {entry.Level}: {text}\n"));
        }
        catch (Exception error) when (SaveFile.IsStorageError(error))
        {
            // There is nowhere left to report this, and the game must go on.
        }
    }
}
