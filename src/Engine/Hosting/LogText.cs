using System.Buffers;
using System.Globalization;
using System.Text;

namespace Vantoria.Engine;

/// <summary>
/// Text from outside the game, as the log and error messages show it: on one line, cut short, and with every character that a
/// terminal would act on or a reader could mistake for the log's own written as an escape, such as <c>\n</c> or <c>\u001B</c>.
/// </summary>
public static class LogText
{
    /// <summary>Enough to recognise a value by, not so much that one entry could drown the rest.</summary>
    public const int MaxLength = 200;

    /// <summary>The text in double quotes, followed by a mark if it was cut.</summary>
    public static string Quote(string? text, int maxLength = MaxLength) => Write(text ?? "", maxLength, quoted: true);

    /// <summary>Bytes that should be UTF-8, in double quotes; a byte that is not is shown as <c>\xNN</c>.</summary>
    public static string Quote(ReadOnlySpan<byte> bytes, int maxLength = MaxLength)
    {
        var text = new StringBuilder();
        int shown = 0, at = 0;
        for (; at < bytes.Length && shown < maxLength; shown++)
        {
            if (Rune.DecodeFromUtf8(bytes[at..], out var rune, out int used) == OperationStatus.Done)
            {
                Append(text, rune);
                at += used;
            }
            else
            {
                text.Append(CultureInfo.InvariantCulture, $"\\x{bytes[at++]:X2}");
            }
        }
        return $"\"{text}\"{Cut(bytes.Length - at, bytes.Length, "bytes")}";
    }

    /// <summary>As <see cref="Quote(string?, int)"/> without the quotes, for a name that stands in a path.</summary>
    public static string Escape(string? text, int maxLength = MaxLength) => Write(text ?? "", maxLength, quoted: false);

    private static string Write(string text, int maxLength, bool quoted)
    {
        var written = new StringBuilder();
        int shown = 0, at = 0;
        for (; at < text.Length && shown < maxLength; shown++)
        {
            // A lone half of a surrogate pair is no character, so it is shown by its number.
            if (Rune.DecodeFromUtf16(text.AsSpan(at), out var rune, out int used) == OperationStatus.Done)
            {
                Append(written, rune);
                at += used;
            }
            else
            {
                written.Append(CultureInfo.InvariantCulture, $"\\u{(int)text[at++]:X4}");
            }
        }
        string cut = Cut(text.Length - at, text.Length, "characters");
        return quoted ? $"\"{written}\"{cut}" : $"{written}{cut}";
    }

    private static void Append(StringBuilder text, Rune rune)
    {
        string? escape = rune.Value switch
        {
            '\\' => @"\\",
            '"' => "\\\"",
            '\n' => @"\n",
            '\r' => @"\r",
            '\t' => @"\t",
            _ => null,
        };
        if (escape is not null) text.Append(escape);
        else if (IsShown(rune)) text.Append(rune.ToString());
        else if (rune.IsBmp) text.Append(CultureInfo.InvariantCulture, $"\\u{rune.Value:X4}");
        else text.Append(CultureInfo.InvariantCulture, $"\\U{rune.Value:X8}");
    }

    // Control characters move the cursor or start an escape; format characters, such as those that turn text right to left,
    // and the line separators change how the rest of the line reads.
    private static bool IsShown(Rune rune) => Rune.GetUnicodeCategory(rune) is not (UnicodeCategory.Control
        or UnicodeCategory.Format or UnicodeCategory.LineSeparator or UnicodeCategory.ParagraphSeparator
        or UnicodeCategory.OtherNotAssigned or UnicodeCategory.PrivateUse or UnicodeCategory.Surrogate);

    private static string Cut(int left, int length, string unit) => left > 0 ? $"… ({length} {unit} in all)" : "";
}
