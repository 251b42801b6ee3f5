/*
 * Checks that a failed append to a log takes back what it had written, so that later lines follow
 * whole ones.
 */
using System.Text;
using Vantoria.LocalServices;

namespace Vantoria.Game.Tests;

public sealed class WholeLinesTests
{
    /// <summary>
    /// The new text has 41 bytes. A room of 40 holds the whole first line and all but one byte of
    /// the second, and even that line must go.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(10)]
    [InlineData(40)]
    public void A_disk_that_fills_up_part_way_keeps_the_lines_before_and_no_part_of_the_new_ones(int room)
    {
        using var disk = new SmallDisk();
        WholeLines.Append(disk, "2026-12-29T16:47:03 Info    first\n"u8);

        disk.Room = room;
        Assert.Throws<IOException>(() => WholeLines.Append(disk, "2026-12-29T16:47:04 Info    second\nthird\n"u8));
        disk.Room = int.MaxValue;
        WholeLines.Append(disk, "2026-12-29T16:47:05 Info    fourth\n"u8);

        Assert.Equal("2026-12-29T16:47:03 Info    first\n2026-12-29T16:47:05 Info    fourth\n", Encoding.UTF8.GetString(disk.ToArray()));
    }

    /// <summary>A file that takes so many more bytes and then fails, as a full disk does, keeping the bytes it took.</summary>
    private sealed class SmallDisk : MemoryStream
    {
        public int Room { get; set; } = int.MaxValue;

        public override void Write(ReadOnlySpan<byte> buffer)
        {
            int taken = Math.Min(buffer.Length, Room);
            // MemoryStream's span overload sends a derived type's bytes to the virtual array
            // overload, which leads back here, so the base's array overload is called directly.
            base.Write(buffer[..taken].ToArray(), 0, taken);
            Room -= taken;
            if (taken < buffer.Length) throw new IOException("No space left on device");
        }

        public override void Write(byte[] buffer, int offset, int count) => Write(buffer.AsSpan(offset, count));
    }
}
