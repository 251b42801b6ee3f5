namespace Vantoria.Platform;

/// <summary>The preference store in save.db. It is backed up whenever it is opened or closed in good order.</summary>
public sealed class SqliteStore : PreferenceStore, IDisposable
{
    private static readonly TimeSpan RetryInterval = TimeSpan.FromSeconds(2);

    private readonly SaveRecovery _recovery;
    private readonly TimeProvider _clock;
    private SaveFile? _file;
    private long? _failedAt;
    private bool _isDamaged;
    private bool _hasWarned;

    /// <summary>The last one committed, which a file written anew must not fall behind.</summary>
    private int _generation;

    private SqliteStore(SaveRecovery recovery, TimeProvider clock) : base(recovery.Load())
    {
        (_recovery, _clock, _generation) = (recovery, clock, recovery.Generation);

        // What could be read is all in memory, so a file that cannot be written yet, as on a full disk, is tried again later.
        // The player hears of it once a commit fails: until then nothing is unsaved.
        if (recovery.Unwritten is { } unwritten)
        {
            NoteFailure(unwritten, isCommit: false);
            _isDamaged = true;
            return;
        }
        try
        {
            recovery.BackUp(Connect());
        }
        catch (Exception error) when (SaveFile.IsStorageError(error))
        {
            NoteFailure(error, isCommit: false);
        }
    }

    public static SqliteStore Open(string folder, TimeProvider clock) => new(new SaveRecovery(folder, clock), clock);

    /// <summary>
    /// Gives a failed write one last try. Changes that were never committed belong to no whole frame, and are dropped.
    /// </summary>
    public void Dispose()
    {
        if (_failedAt is not null)
        {
            _failedAt = null;
            Commit();
        }
        if (_file is not null) _recovery.BackUp(_file);
        Disconnect(isFailing: _failedAt is not null);
    }

    protected override bool Write(IReadOnlyDictionary<string, object?> changes)
    {
        if (_failedAt is { } time && _clock.GetElapsedTime(time) < RetryInterval) return false;
        try
        {
            // Memory holds everything, so a file that went bad under the running game is simply written anew.
            if (_isDamaged) _recovery.Rebuild(Values, _generation);
            _isDamaged = false;
            var file = Connect();
            file.Write(changes);
            _generation = file.Generation;
            _failedAt = null;
            if (_recovery.IsHoldingDamage) _recovery.BackUp(file);
            return true;
        }
        catch (Exception error) when (SaveFile.IsStorageError(error))
        {
            NoteFailure(error);
            return false;
        }
    }

    private void NoteFailure(Exception error, bool isCommit = true)
    {
        if (_failedAt is null) Log.Error($"Progress could not be written to {_recovery.SavePath}: {error.Message}");
        if (isCommit && !_hasWarned)
            App.Notices.Enqueue("Your progress can't be saved right now. Is the disk full? The game will keep trying.");
        (_failedAt, _hasWarned) = (_clock.GetTimestamp(), _hasWarned || isCommit);
        _isDamaged |= SaveFile.IsDamage(error);
        Disconnect(isFailing: true);
    }

    private SaveFile Connect()
    {
        if (_file is not null) return _file;
        _file = new SaveFile(_recovery.SavePath);
        _file.BeginWriting();
        _generation = Math.Max(_generation, _file.Generation);
        return _file;
    }

    private void Disconnect(bool isFailing)
    {
        if (isFailing) _file?.KeepLogOnClose();
        _file?.Dispose();
        _file = null;
    }
}
