namespace Vantoria.LocalServices;

/// <summary>Appends lines to a file so that it holds all of them or none, even when the disk fills up part-way.</summary>
public static class WholeLines
{
    /// <param name="file">Open for writing, without a buffer of its own that could still hold the tail after a failure.</param>
    /// <exception cref="IOException">Nothing was added.</exception>
    public static void Append(Stream file, ReadOnlySpan<byte> lines)
    {
        long end = file.Seek(0, SeekOrigin.End);
        try
        {
            file.Write(lines);
            file.Flush();
        }
        catch (IOException)
        {
            // A short write leaves the head of a line, which the next write would glue its own line to.
            file.SetLength(end);
            throw;
        }
    }
}
