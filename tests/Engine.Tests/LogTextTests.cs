/*
 * Pins down how `LogText` turns outside text or bytes into one quoted line: what gets escaped,
 * where long input is cut and how undecodable bytes appear. Most cases compare exact strings, and
 * the last test sends every UTF-16 code unit through `Quote` and inspects the categories that come
 * out.
 */
using System.Globalization;
using System.Text;

namespace Vantoria.Engine.Tests;

public class LogTextTests
{
    [Theory]
    [InlineData("2026-12-29", "\"2026-12-29\"")]
    [InlineData("ok\n2026-12-29T16:47:04.0000000Z Error   FAKE LINE", "\"ok\\n2026-12-29T16:47:04.0000000Z Error   FAKE LINE\"")]
    [InlineData("\r\t\u001b[31mred\u007f\u0085", "\"\\r\\t\\u001B[31mred\\u007F\\u0085\"")]
    [InlineData("say \"hi\" \\ bye", "\"say \\\"hi\\\" \\\\ bye\"")]
    [InlineData("right\u202eleft\u2028next", "\"right\\u202Eleft\\u2028next\"")]
    [InlineData("Brell's 🎲 é", "\"Brell's 🎲 é\"")]
    [InlineData(null, "\"\"")]
    public void Outside_text_is_quoted_on_one_line_with_what_a_terminal_would_act_on_escaped(string? text, string quoted) =>
        Assert.Equal(quoted, LogText.Quote(text));

    [Fact]
    public void Long_text_is_cut_with_a_mark_that_tells_how_long_it_was()
    {
        Assert.Equal($"\"{new string('a', LogText.MaxLength)}\"… (4096 characters in all)", LogText.Quote(new string('a', 4096)));
        Assert.Equal("\"ab\"… (3 characters in all)", LogText.Quote("abc", maxLength: 2));
        Assert.Equal("ab… (3 characters in all)", LogText.Escape("abc", maxLength: 2));
        // The limit counts characters of the input, not of the output: one newline is kept and
        // takes two characters once escaped. The mark stands outside the closing quote.
        Assert.Equal("\"\\n\"… (2 characters in all)", LogText.Quote("\n\n", maxLength: 1));
    }

    [Fact]
    public void Bytes_that_are_not_text_are_shown_by_their_value()
    {
        // 0xFF can't begin a UTF-8 sequence, so its value is shown. 0x1B decodes but is a control
        // character, 0xC3 0xA9 decodes to é, and the last 0xC3 lacks its second byte.
        Assert.Equal("\"\\xFFA\\u001Bé\\xC3\"", LogText.Quote([0xFF, (byte)'A', 0x1B, 0xC3, 0xA9, 0xC3]));
        Assert.Equal("\"\\xFF\\u0000\"… (4 bytes in all)", LogText.Quote([0xFF, 0, 0, 0], maxLength: 2));
    }

    [Fact]
    public void No_character_that_could_break_or_restyle_a_line_comes_through()
    {
        string every = string.Concat(Enumerable.Range(0, char.MaxValue + 1).Select(code => (char)code));

        string quoted = LogText.Quote(every, int.MaxValue);

        // A lone surrogate is checked by exact text because `EnumerateRunes` would replace it with
        // U+FFFD, whose category isn't in the list below.
        Assert.Equal("\"half \\uD800 pair\"", LogText.Quote($"half {(char)0xD800} pair"));

        Assert.DoesNotContain(quoted.EnumerateRunes(), rune => Rune.GetUnicodeCategory(rune) is UnicodeCategory.Control
            or UnicodeCategory.Format or UnicodeCategory.LineSeparator or UnicodeCategory.ParagraphSeparator
            or UnicodeCategory.Surrogate or UnicodeCategory.PrivateUse or UnicodeCategory.OtherNotAssigned);
    }
}
