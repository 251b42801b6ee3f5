using System.Buffers.Binary;
using System.Text;

namespace Vantoria.Platform;

/// <summary>
/// A sum of one stored key and value, kept beside them. SQLite checks the structure of its pages but not what lies in a value,
/// so without it a byte changed inside a number or a text reads as another value. FNV-1a, as it needs no library and changes
/// with any one byte of the same length; the length of the key is summed too, so no two rows run together.
/// </summary>
internal static class RowChecksum
{
    private const ulong Basis = 14695981039346656037, Prime = 1099511628211;

    private enum Kind : byte
    {
        Null,
        Integer,
        Real,
        Text,
    }

    /// <param name="value">As SQLite holds it: a long, a double, UTF-8 bytes of a text, or null.</param>
    public static long Of(ReadOnlySpan<byte> key, object? value)
    {
        Span<byte> number = stackalloc byte[8];
        BinaryPrimitives.WriteInt32LittleEndian(number, key.Length);
        ulong sum = Add(Add(Basis, number[..4]), key);
        switch (value)
        {
            case long integer:
                BinaryPrimitives.WriteInt64LittleEndian(number, integer);
                return Finish(Add(sum, Kind.Integer), number);
            case double real:
                BinaryPrimitives.WriteDoubleLittleEndian(number, real);
                return Finish(Add(sum, Kind.Real), number);
            case byte[] text:
                return Finish(Add(sum, Kind.Text), text);
            default:
                return Finish(Add(sum, Kind.Null), []);
        }
    }

    /// <summary>The sum of a row as it was read back: a text comes back as a string.</summary>
    public static long OfRead(string key, object value) =>
        Of(Encoding.UTF8.GetBytes(key), value is string text ? Encoding.UTF8.GetBytes(text) : value is DBNull ? null : value);

    private static long Finish(ulong sum, ReadOnlySpan<byte> bytes) => unchecked((long)Add(sum, bytes));

    private static ulong Add(ulong sum, Kind kind) => Add(sum, [(byte)kind]);

    private static ulong Add(ulong sum, ReadOnlySpan<byte> bytes)
    {
        foreach (byte b in bytes) sum = unchecked((sum ^ b) * Prime);
        return sum;
    }
}
