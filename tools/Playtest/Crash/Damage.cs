namespace Vantoria.Playtest;

/// <summary>What a lane can do to the data folder between a kill and the next launch.</summary>
internal enum Damage
{
    /// <summary>
    /// save.db cut to any length, sometimes after a quit that brought the backup up to the last commit. It may lose only what
    /// neither the cut file with its log nor the backup still holds.
    /// </summary>
    CutSave,

    /// <summary>
    /// One byte of save.db changed, sometimes after a quit. As for a cut, and where SQLite finds nothing wrong, a value that the byte fell in may come back
    /// changed: no reader could tell.
    /// </summary>
    FlipInSave,

    /// <summary>
    /// The log (-wal) cut to any length. It may lose the frames from the cut on, and no others, and need not say so: a log that
    /// ends early looks like one that a power cut stopped. It may go back to the backup where that is newer.
    /// </summary>
    CutLog,

    /// <summary>The index (-shm) cut to any length. SQLite builds it again from the log, so nothing may be lost.</summary>
    CutIndex,

    /// <summary>
    /// One byte of the log (-wal) changed. It may lose the frames from the one that the byte fell in on, and no others, or go back
    /// to the backup where that is newer.
    /// </summary>
    FlipInLog,

    /// <summary>
    /// The log deleted. It may lose what only the log held. Unless that leaves the main file half written, no trace of the log is
    /// left, and the game need not say anything.
    /// </summary>
    DeleteLog,

    /// <summary>The index (-shm) deleted. SQLite builds it again from the log, so nothing may be lost.</summary>
    DeleteIndex,

    /// <summary>The log made read-only. Nothing may be lost; the game may refuse to start, and must then find it all once it can write.</summary>
    LockLog,

    /// <summary>The index made read-only; as for the log.</summary>
    LockIndex,

    /// <summary>
    /// The disk filled up to a few kilobytes, sometimes after a quit that took the log and index away. Nothing committed may be
    /// lost, on this launch or the next.
    /// </summary>
    FillDisk,

    /// <summary>
    /// The disk filled up while the game played, and had room again after the kill. The kill must leave what the last commit
    /// that was told of wrote, and the launch after it must find that and say nothing.
    /// </summary>
    FillDuringPlay,

    /// <summary>
    /// Rows of save.db, all or some, given keys and values of another type, as another program could leave them. A row that the
    /// game cannot read as it wrote it is damage: it may lose only what the backup does not hold, and must keep and tell.
    /// </summary>
    RetypeRows,

    /// <summary>
    /// After a quit, which brings the backup to the same commit, one byte changed inside a stored value of save.db. SQLite finds
    /// nothing wrong, but the backup disagrees: the game must take the sound one, which holds the commit, keep both and tell.
    /// </summary>
    FlipInValue,

    /// <summary>As <see cref="FlipInValue"/>, with the byte changed in save.backup.db: nothing may be lost.</summary>
    FlipInBackup,

    /// <summary>save.db and its log deleted, with a backup beside them. The game must start from the backup, and say so.</summary>
    DeleteSave,
}
