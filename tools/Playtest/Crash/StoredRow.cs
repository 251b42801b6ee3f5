using System.Text;

namespace Vantoria.Playtest;

/// <summary>
/// Finds a row of the preferences table in a file's bytes, so that damage can fall inside a value. A row is a record: a header
/// that gives the serial types of the key, of the value and of the row's sum, then the key's text, the value's bytes and the
/// sum; a row that an older game wrote has no sum. A type of 8 or 9 is the integer 0 or 1 with no bytes at all, so that a
/// change to the header alone changes the value. SQLite keeps no checksum of any of it; only the row's own sum tells.
/// </summary>
internal static class StoredRow
{
    /// <summary>
    /// One byte changed inside the value of a committed key whose row the file holds once, as it would be read; null where the
    /// file holds no such row.
    /// </summary>
    public static (byte[] Bytes, string What)? Flip(byte[] file, IReadOnlyDictionary<string, string> committed, Rng rng)
    {
        if (Pick(file, committed, rng, _ => true) is not var (key, (type, body, length))) return null;
        byte[] flipped = [.. file];
        string where;
        if (file[type] is 8 or 9)
        {
            flipped[type] ^= 1;
            where = $"its serial type, {file[type]} to {flipped[type]}";
        }
        else
        {
            int offset = body + rng.Range(0, length);
            flipped[offset] ^= (byte)rng.Range(1, 256);
            where = $"byte {offset - body} of {length}";
        }
        return (flipped, $"the value of {key} changed in {where}");
    }

    /// <summary>A place within the bytes of a committed text of more than one byte, past its first, where a cut leaves it short.</summary>
    public static (int Offset, string Key)? InsideText(byte[] file, IReadOnlyDictionary<string, string> committed, Rng rng) =>
        Pick(file, committed, rng, value => value is string { Length: > 1 }) is var (key, (_, body, length))
            ? (body + rng.Range(1, length), key)
            : null;

    private static (string Key, (int Type, int Body, int Length) Place)? Pick(
        byte[] file, IReadOnlyDictionary<string, string> committed, Rng rng, Func<object, bool> isWanted)
    {
        var rows = committed.OrderBy(pair => pair.Key, StringComparer.Ordinal).Select(pair => (pair.Key, Value: StoredValues.Decode(pair.Value))).Where(row => isWanted(row.Value))
            .Select(row => (row.Key, Places: Find(file, row.Key, row.Value))).Where(row => row.Places.Count == 1)
            .Select(row => (row.Key, Place: row.Places[0])).ToList();
        return rows.Count == 0 ? null : rng.Pick(rows);
    }

    /// <summary>Each place where the key's row starts to hold this value: the offset of the value's serial type, and of its bytes.</summary>
    private static List<(int Type, int Body, int Length)> Find(byte[] file, string key, object value)
    {
        byte[] keyBytes = Encoding.UTF8.GetBytes(key);
        var (valueType, body) = value switch
        {
            string text => (13 + 2L * Encoding.UTF8.GetByteCount(text), Encoding.UTF8.GetBytes(text)),
            float.NaN => (0L, Array.Empty<byte>()),
            float number => (7L, BitConverter.GetBytes(BitConverter.DoubleToInt64Bits(number)).Reverse().ToArray()),
            int number => IntegerType(number),
            _ => throw new ArgumentException($"A store holds no {value.GetType().Name}."),
        };
        byte[] keyType = Varint(13 + 2L * keyBytes.Length), typeBytes = Varint(valueType), tail = [.. keyBytes, .. body];

        List<(int, int, int)> places = [];
        for (int at = file.AsSpan().IndexOf(tail); at >= 0; at = Next(file, tail, at))
        {
            // A row now sums itself in a third column, whose serial type, one byte, stands between the value's and the key.
            foreach (int sumType in (int[])[1, 0])
            {
                int type = at - sumType - typeBytes.Length, header = type - keyType.Length;
                if (header < 0 || (sumType == 1 && file[at - 1] > 9)) continue;
                if (!file.AsSpan(header, keyType.Length).SequenceEqual(keyType) || !file.AsSpan(type, typeBytes.Length).SequenceEqual(typeBytes))
                    continue;
                if (typeBytes.Length == 1) places.Add((type, at + keyBytes.Length, body.Length));
                break;
            }
        }
        return places;
    }

    private static int Next(byte[] file, byte[] row, int at) => file.AsSpan(at + 1).IndexOf(row) is >= 0 and var next ? at + 1 + next : -1;

    // SQLite keeps an integer in as few bytes as it fits in, big-endian.
    private static (long Type, byte[] Body) IntegerType(int number)
    {
        if (number is 0 or 1) return (8 + number, []);
        (long type, int size) = number switch
        {
            >= sbyte.MinValue and <= sbyte.MaxValue => (1, 1),
            >= short.MinValue and <= short.MaxValue => (2, 2),
            >= -(1 << 23) and < 1 << 23 => (3, 3),
            _ => (4, 4),
        };
        byte[] bytes = BitConverter.GetBytes(number);
        Array.Reverse(bytes);
        return (type, bytes[(4 - size)..]);
    }

    // Seven bits a byte, the most significant first, and the top bit set on all but the last.
    private static byte[] Varint(long value)
    {
        List<byte> bytes = [(byte)(value & 0x7F)];
        for (value >>= 7; value > 0; value >>= 7) bytes.Insert(0, (byte)(0x80 | (value & 0x7F)));
        return [.. bytes];
    }
}
