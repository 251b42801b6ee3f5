/*
 * Turns source text into a flat list of code points, each with its source offset and the marks in
 * force there. Parse tries a tag at each '<' through ReadTag, which updates the current marks and
 * the list of open tags. Open and Close compute the new marks and return null for a tag they
 * reject, which leaves its characters in the text. TextLayout uses positions in this list as its
 * character indices.
 */
using System.Globalization;
using System.Text;

namespace Vantoria.Engine;

/// <summary>What the tags before a character say about it.</summary>
internal sealed record Marks(
    float Scale = 1, float Alpha = 1, bool Bold = false, bool Underline = false, Color? Color = null, string? Link = null);

/// <param name="Offset">Where the character starts in the source text.</param>
/// <param name="Sprite">The inline sprite that takes the character's place.</param>
internal readonly record struct MarkedCharacter(int CodePoint, int Offset, Marks Marks, int? Sprite = null);

/// <summary>Reads the tags alpha, size, b, u, color, link and sprite. Anything else in angle brackets is text.</summary>
internal static class Markup
{
    /// <summary>Holds a sprite's place while text is shaped: it has no direction of its own and stays with its word.</summary>
    public const char SpriteStandIn = '#';

    private static readonly Marks Plain = new();

    public static List<MarkedCharacter> Parse(string text, bool readTags)
    {
        var characters = new List<MarkedCharacter>(text.Length);
        List<(string Tag, Marks Before)> open = [];
        var marks = Plain;
        for (int i = 0; i < text.Length;)
        {
            // A rejected tag costs only its '<', and scanning resumes right after it. In "a < b
            // <b>c" the first try reads " b <b" and fails, yet the later <b> still works.
            if (readTags && text[i] == '<' && text.IndexOf('>', i) is > 0 and var end && ReadTag(text[(i + 1)..end], i))
            {
                i = end + 1;
                continue;
            }
            // An unpaired surrogate decodes to the replacement character with a length of 1, so
            // the loop still advances.
            Rune.DecodeFromUtf16(text.AsSpan(i), out var rune, out int length);
            if (rune.Value != '\r') characters.Add(new MarkedCharacter(rune.Value == '\t' ? ' ' : rune.Value, i, marks));
            i += length;
        }
        return characters;

        bool ReadTag(string tag, int offset)
        {
            if (tag.StartsWith('/'))
            {
                // Closing restores just this tag's property, so tags may overlap. In
                // <b>x<u>y</b>z</u>, z is underlined but not bold. A known closing tag with no
                // opener is swallowed and resets its property to the plain value.
                int opener = open.FindLastIndex(entry => entry.Tag == tag[1..]);
                if (Close(marks, tag[1..], opener < 0 ? Plain : open[opener].Before) is not { } closed) return false;
                if (opener >= 0) open.RemoveAt(opener);
                marks = closed;
                return true;
            }

            // Splitting at the first '=' alone lets a link id contain more of them.
            string[] parts = tag.Split('=', 2);
            string value = parts.Length == 2 ? parts[1].Trim('"') : "";
            // Digits only, with no sign or spaces. A sprite has no closing tag, so nothing is
            // added to the open list.
            if (parts[0] == "sprite" && int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out int sprite))
            {
                characters.Add(new MarkedCharacter(SpriteStandIn, offset, marks, sprite));
                return true;
            }
            if (Open(marks, parts[0], value) is not { } opened) return false;
            open.Add((parts[0], marks));
            marks = opened;
            return true;
        }
    }

    /// <summary>
    /// A size replaces the one around it and does not multiply: 50% inside 200% gives a scale of
    /// 0.5. Alpha is either '#' with two characters or a number from 0 to 1 that may end in f.
    /// </summary>
    private static Marks? Open(Marks marks, string tag, string value) => (tag, value) switch
    {
        ("b", "") => marks with { Bold = true },
        ("u", "") => marks with { Underline = true },
        ("link", _) => marks with { Link = value },
        ("color", _) when Color.TryParse(value, out var color) => marks with { Color = color },
        ("size", [.. var number, '%']) when Number(number) is > 0 and <= 1000 and var percent => marks with { Scale = percent / 100 },
        ("alpha", ['#', _, _]) when Color.TryParse($"#000000{value[1..]}", out var color) => marks with { Alpha = color.A },
        ("alpha", _) when Number(value.TrimEnd('f')) is >= 0 and <= 1 and var alpha => marks with { Alpha = alpha },
        _ => null,
    };

    private static Marks? Close(Marks marks, string tag, Marks before) => tag switch
    {
        "b" => marks with { Bold = before.Bold },
        "u" => marks with { Underline = before.Underline },
        "link" => marks with { Link = before.Link },
        "color" => marks with { Color = before.Color },
        "size" => marks with { Scale = before.Scale },
        "alpha" => marks with { Alpha = before.Alpha },
        _ => null,
    };

    /// <summary>
    /// NaN fails both range patterns in Open, so an unreadable number makes the tag plain text.
    /// </summary>
    private static float Number(string text) =>
        float.TryParse(text, CultureInfo.InvariantCulture, out float number) ? number : float.NaN;
}
