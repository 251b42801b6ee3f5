using System.Buffers.Binary;

namespace Vantoria.Platform;

/// <summary>
/// A write-ahead log read the way SQLite reads it, and also past the point where SQLite stops. SQLite plays frames up to
/// the first one whose checksum fails and drops the rest, which is right for a write cut short by a kill, and loses
/// committed frames when a byte in the middle went bad later.
/// </summary>
internal sealed class WriteAheadLog
{
    private const int HeaderSize = 32, FrameHeaderSize = 24, GenerationOffset = 60;

    private readonly byte[] _bytes;
    private readonly int _pageSize;
    private readonly int _frameCount;

    /// <summary>The frames that are played: those up to the newest commit whose state they give whole.</summary>
    private readonly int _played;

    private WriteAheadLog(byte[] bytes)
    {
        _bytes = bytes;
        bool isHeaderWhole = bytes.Length >= HeaderSize && IsHeaderWhole(out _pageSize);
        if (!isHeaderWhole) _pageSize = FallbackPageSize(bytes);
        _frameCount = Math.Max(0, (bytes.Length - HeaderSize) / (FrameHeaderSize + _pageSize));

        int firstBad = isHeaderWhole ? 0 : -1;
        while (firstBad >= 0 && firstBad < _frameCount && IsSound(firstBad)) firstBad++;
        for (int frame = 0; frame < Math.Max(0, firstBad); frame++)
            if (CommitSize(frame) > 0) _played = frame + 1;

        for (int frame = 0; frame < _frameCount; frame++)
            if (IsOfThisLog(frame) && IsChecksumRight(frame) && PageNumber(frame) == 1)
                LatestGeneration = Math.Max(LatestGeneration, Generation(Page(frame)));

        IsDamaged = firstBad < _frameCount && LosesCommits(firstBad);
        if (IsDamaged && isHeaderWhole && LatestGeneration > 0) _played = Math.Max(_played, NewestWholeState());
        HasLostCommits = IsDamaged
            && Enumerable.Range(_played, _frameCount - _played).Any(frame => IsOfThisLog(frame) && CommitSize(frame) > 0);
        if (HasLostCommits) UncountedCommits = CommitsPastTheLastCount();
    }

    /// <summary>Frames of this log that were committed lie past one that SQLite cannot read, or past a bad header.</summary>
    public bool IsDamaged { get; }

    /// <summary>Of those, a commit cannot be had whole, even from the frames that pass their checksum behind the bad one.</summary>
    public bool HasLostCommits { get; }

    /// <summary>The highest generation that any readable frame of this log gives the database, 0 for none.</summary>
    public int LatestGeneration { get; }

    /// <summary>
    /// Lost commits after the last one whose first page can be read, so that <see cref="LatestGeneration"/> falls short of them:
    /// the newest commit is lost without a trace of its count when the frame of its first page is the spoilt one.
    /// </summary>
    public int UncountedCommits { get; }

    public static WriteAheadLog Read(byte[] bytes) => new(bytes);

    /// <summary>The generation in the header of a database file, 0 for a file whose header cannot be read.</summary>
    public static int Generation(ReadOnlySpan<byte> firstPage) =>
        HasHeader(firstPage) ? Math.Max(0, BinaryPrimitives.ReadInt32BigEndian(firstPage[GenerationOffset..])) : 0;

    /// <summary>
    /// Whether a main file can stand beside a log: SQLite deletes the log of an empty one, and reads zeros for pages that
    /// are cut off. Its header gives its length as of the last checkpoint, which the file never falls short of.
    /// </summary>
    public static bool IsWholeDatabase(ReadOnlySpan<byte> main)
    {
        if (!HasHeader(main)) return false;
        int pageSize = PageSizeOf(main);
        if (pageSize == 0 || main.Length % pageSize != 0) return false;
        uint changes = BinaryPrimitives.ReadUInt32BigEndian(main[24..]), pages = BinaryPrimitives.ReadUInt32BigEndian(main[28..]);
        return BinaryPrimitives.ReadUInt32BigEndian(main[92..]) != changes || (long)pages * pageSize <= main.Length;
    }

    /// <summary>
    /// The database that this log and the main file give, as a file that needs no log. What neither holds, where the main file
    /// was cut short, reads as <paramref name="lost"/>.
    /// </summary>
    public byte[] Replay(byte[] main, byte lost = 0)
    {
        if (_played == 0) return Pad(main, lost);
        var image = new byte[(long)CommitSize(_played - 1) * _pageSize];
        main.AsSpan(0, Math.Min(main.Length, image.Length)).CopyTo(image);
        image.AsSpan(Math.Min(main.Length, image.Length)).Fill(lost);
        for (int frame = 0; frame < _played; frame++)
        {
            if (!IsSound(frame)) continue;
            long at = (long)(PageNumber(frame) - 1) * _pageSize;
            if (at < image.Length) Page(frame).CopyTo(image.AsSpan((int)at));
        }

        // The copy is read alone, so its header must not send SQLite looking for a log.
        image[18] = image[19] = 1;
        return image;
    }

    /// <summary>A main file cut within a page, with the rest of that page as <paramref name="lost"/>.</summary>
    public static byte[] Pad(byte[] main, byte lost = 0)
    {
        int pageSize = HasHeader(main) ? PageSizeOf(main) : 0;
        if (pageSize == 0 || main.Length % pageSize == 0) return main;
        byte[] padded = new byte[(main.Length / pageSize + 1) * pageSize];
        main.CopyTo(padded, 0);
        padded.AsSpan(main.Length).Fill(lost);
        return padded;
    }

    private static bool HasHeader(ReadOnlySpan<byte> main) => main.Length >= 100 && main.StartsWith("SQLite format 3\0"u8);

    private static int PageSizeOf(ReadOnlySpan<byte> main)
    {
        if (main.Length < 100) return 0;
        int size = BinaryPrimitives.ReadUInt16BigEndian(main[16..]);
        if (size == 1) size = 65536;
        return IsPageSize(size) ? size : 0;
    }

    private static bool IsPageSize(long size) => size is >= 512 and <= 65536 && (size & (size - 1)) == 0;

    // The frames of a log with a spoilt header are still looked at, since they may hold commits that SQLite will skip.
    private static int FallbackPageSize(byte[] bytes)
    {
        if (bytes.Length >= 12 && BinaryPrimitives.ReadUInt32BigEndian(bytes.AsSpan(8)) is var size && IsPageSize(size))
            return (int)size;
        return 4096;
    }

    private bool IsHeaderWhole(out int pageSize)
    {
        var header = _bytes.AsSpan(0, HeaderSize);
        uint magic = BinaryPrimitives.ReadUInt32BigEndian(header), size = BinaryPrimitives.ReadUInt32BigEndian(header[8..]);
        pageSize = IsPageSize(size) ? (int)size : 0;
        return magic is 0x377f0682 or 0x377f0683 && BinaryPrimitives.ReadUInt32BigEndian(header[4..]) == 3007000
            && pageSize > 0 && Checksum(header[..24], (0, 0)) == StoredChecksum(header[24..]);
    }

    private bool IsSound(int frame) => Salt(frame) == Salt(-1) && IsChecksumRight(frame);

    /// <summary>A frame written since this log's header: one salt may be spoilt, while a stale frame matches neither.</summary>
    private bool IsOfThisLog(int frame) => Salt(frame).First == Salt(-1).First || Salt(frame).Second == Salt(-1).Second;

    /// <summary>
    /// The checksum runs on from the one stored in the frame before, so each frame can be checked on its own: a spoilt
    /// frame fails alone, and those behind it still pass.
    /// </summary>
    private bool IsChecksumRight(int frame)
    {
        var header = FrameHeader(frame);
        var start = StoredChecksum(frame == 0 ? _bytes.AsSpan(24, 8) : FrameHeader(frame - 1)[16..]);
        return Checksum(Page(frame), Checksum(header[..8], start)) == StoredChecksum(header[16..]);
    }

    /// <summary>
    /// A kill leaves the last frames short, or writes a frame's header over an old frame whose page is still behind it.
    /// Frames of this log that pass after a bad one, or a whole commit frame that ends the file, were spoilt afterwards.
    /// </summary>
    private bool LosesCommits(int firstBad)
    {
        int[] ours = [.. Enumerable.Range(Math.Max(0, firstBad), _frameCount - Math.Max(0, firstBad)).Where(IsOfThisLog)];
        bool isCommitted = ours.Any(frame => CommitSize(frame) > 0);
        if (firstBad < 0) return isCommitted;
        bool isFollowed = ours.Any(frame => frame > firstBad && IsChecksumRight(frame));
        bool endsTheFile = firstBad == _frameCount - 1 && ours is [_];
        return isCommitted && (isFollowed || endsTheFile);
    }

    /// <summary>
    /// A commit writes again every page that it changes, and with its count each commit changes the first page, so a spoilt
    /// frame costs nothing once its page has a sound frame again. The spoilt part may be its page number, but the frames of one
    /// commit go out in the order of their pages, so the frames beside it bound the page that it held. Gives the frames up to
    /// the newest commit after which every page that a spoilt frame may have held was written again.
    /// </summary>
    private int NewestWholeState()
    {
        int end = 0;
        while (end < _frameCount && IsOfThisLog(end)) end++;
        bool[] isSound = [.. Enumerable.Range(0, end).Select(IsSound)];
        List<(int Frame, uint Above, uint Below)> spoilt = [];
        Dictionary<uint, int> lastSound = [];
        int newest = 0;
        for (int frame = 0; frame < end; frame++)
        {
            if (!isSound[frame])
            {
                uint above = frame > 0 && isSound[frame - 1] && CommitSize(frame - 1) == 0 ? PageNumber(frame - 1) : 0;
                bool isBounded = CommitSize(frame) == 0 && frame + 1 < end && isSound[frame + 1]
                    && PageNumber(frame + 1) > Math.Max(above, 1);
                spoilt.Add((frame, above, isBounded ? PageNumber(frame + 1) : uint.MaxValue));
                continue;
            }
            lastSound[PageNumber(frame)] = frame;
            uint pages = CommitSize(frame);
            if (pages > 0 && spoilt.All(bad => IsWrittenAgain(bad, pages, lastSound))) newest = frame + 1;
        }
        return newest;
    }

    private int CommitsPastTheLastCount()
    {
        int counted = -1;
        for (int frame = 0; frame < _frameCount; frame++)
            if (IsOfThisLog(frame) && IsChecksumRight(frame) && PageNumber(frame) == 1) counted = frame;
        while (counted >= 0 && counted < _frameCount && CommitSize(counted) == 0) counted++;

        // A count read from a spoilt frame header may be too high, which only makes the loss look larger.
        return Enumerable.Range(Math.Max(_played, counted + 1), Math.Max(0, _frameCount - Math.Max(_played, counted + 1)))
            .Count(frame => IsOfThisLog(frame) && CommitSize(frame) > 0);
    }

    private static bool IsWrittenAgain((int Frame, uint Above, uint Below) bad, uint pages, Dictionary<uint, int> lastSound)
    {
        for (uint page = bad.Above + 1; page < bad.Below && page <= pages; page++)
            if (lastSound.GetValueOrDefault(page, -1) < bad.Frame) return false;
        return true;
    }

    private (uint First, uint Second) Salt(int frame)
    {
        var at = frame < 0 ? _bytes.AsSpan(16, 8) : FrameHeader(frame)[8..];
        return (BinaryPrimitives.ReadUInt32BigEndian(at), BinaryPrimitives.ReadUInt32BigEndian(at[4..]));
    }

    private uint PageNumber(int frame) => BinaryPrimitives.ReadUInt32BigEndian(FrameHeader(frame));

    private uint CommitSize(int frame) => BinaryPrimitives.ReadUInt32BigEndian(FrameHeader(frame)[4..]);

    private Span<byte> FrameHeader(int frame) => _bytes.AsSpan(HeaderSize + frame * (FrameHeaderSize + _pageSize), FrameHeaderSize);

    private Span<byte> Page(int frame) =>
        _bytes.AsSpan(HeaderSize + frame * (FrameHeaderSize + _pageSize) + FrameHeaderSize, _pageSize);

    private static (uint, uint) StoredChecksum(ReadOnlySpan<byte> at) =>
        (BinaryPrimitives.ReadUInt32BigEndian(at), BinaryPrimitives.ReadUInt32BigEndian(at[4..]));

    private (uint, uint) Checksum(ReadOnlySpan<byte> data, (uint, uint) start)
    {
        // The last bit of the magic number gives the byte order of the words that are summed.
        bool isBigEndian = (_bytes[3] & 1) == 1;
        uint Word(ReadOnlySpan<byte> at) =>
            isBigEndian ? BinaryPrimitives.ReadUInt32BigEndian(at) : BinaryPrimitives.ReadUInt32LittleEndian(at);

        var (first, second) = start;
        for (int at = 0; at + 8 <= data.Length; at += 8)
        {
            first = unchecked(first + Word(data[at..]) + second);
            second = unchecked(second + Word(data[(at + 4)..]) + first);
        }
        return (first, second);
    }
}
