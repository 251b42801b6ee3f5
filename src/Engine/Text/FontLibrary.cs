/*
 * Picks a shipped face for each character of a parsed text and gives RichTextKit the typefaces to
 * shape with. Choose returns one face per character; TextLayout cuts runs where the face changes
 * and passes each face's file name as the font family. TypefaceFromStyle then turns that name back
 * into the same cached face, so measuring, shaping and drawing agree.
 */
using System.Globalization;
using SkiaSharp;
using Topten.RichTextKit;

namespace Vantoria.Engine;

/// <summary>The shipped fonts, and which of them sets a character. The system's fonts are never used.</summary>
[ProcessWide]
internal sealed class FontLibrary : FontMapper, ICharacterMatcher
{
    /// <summary>
    /// Must stay above the other static fields: initializers run in textual order, and theirs call
    /// Face, which reads this dictionary.
    /// </summary>
    private static readonly Dictionary<string, FontFace> Faces = [];

    /// <summary>
    /// Indexed by the numeric value of FontWeight, so the order and number of entries must follow
    /// that enum.
    /// </summary>
    private static readonly FontFace[] Weights =
    [
        Face("Nunito_600SemiBold"), Face("Nunito_600SemiBold"), Face("Nunito_700Bold"),
        Face("Nunito_800ExtraBold"), Face("Nunito_800ExtraBold"), Face("Nunito_900Black"),
    ];

    private static readonly FontFace Japanese = Face("ZenMaruGothic_900Black");
    private static readonly FontFace Simplified = Face("NotoSansSC_700Bold");
    private static readonly FontFace Traditional = Face("NotoSansTC_700Bold");

    private static readonly (int First, int Last, FontFace Face)[] Scripts =
    [
        (0x0370, 0x03FF, Japanese), // Greek
        (0x0600, 0x077F, Face("NotoSansArabic_700Bold")),
        (0x0900, 0x097F, Face("Baloo2_700Bold")),
        (0x0E00, 0x0E7F, Face("NotoSansThai_700Bold")),
        (0x3040, 0x30FF, Japanese),
        (0xAC00, 0xD7AF, Face("Jua_400Regular")),
    ];

    private FontLibrary() => FontFallback.CharacterMatcher = this;

    public static FontLibrary Mapper { get; } = new();

    public static FontFace Face(string file) => Faces.TryGetValue(file, out var face) ? face : Faces[file] = new FontFace(file);

    public static FontFace Primary(FontWeight weight) => Weights[(int)weight];

    /// <summary>The face for each character. Chinese characters share one face wherever one has them all.</summary>
    public static FontFace[] Choose(List<MarkedCharacter> text, FontWeight weight, HanStyle han)
    {
        FontFace[] fallbacks = han switch
        {
            HanStyle.Japanese => [Japanese, Traditional, Simplified],
            HanStyle.Traditional => [Traditional, Simplified, Japanese],
            _ => [Simplified, Traditional, Japanese],
        };
        FontFace? shared = null;
        var faces = new FontFace[text.Count];
        for (int i = 0; i < faces.Length; i++)
        {
            int code = text[i].CodePoint;
            // Bold and ExtraBold share a file, so bold marks on text of weight Bold or more need
            // Black to stand out.
            var primary = Primary(text[i].Marks.Bold ? (weight < FontWeight.Bold ? FontWeight.ExtraBold : FontWeight.Black) : weight);
            // Searched at the first Chinese character. If no face covers them all, it stays null
            // and each character is matched singly.
            if (IsHan(code))
                shared ??= Array.Find(fallbacks, face => text.TrueForAll(c => !IsHan(c.CodePoint) || face.Has(c.CodePoint)));

            // Invisible characters take the preceding face so that they do not split a run. The
            // last resort is primary even without the glyph, which is how Fonts.MissingFrom
            // detects a gap.
            faces[i] = IsInvisible(code) ? (i > 0 ? faces[i - 1] : primary)
                : code < 0x7F ? primary
                : IsHan(code) && shared is not null ? shared
                : ForScript(code) ?? (primary.Has(code) ? primary : Array.Find(fallbacks, face => face.Has(code)) ?? primary);
        }
        return faces;
    }

    public static bool IsInvisible(int code) =>
        CharUnicodeInfo.GetUnicodeCategory(code) is UnicodeCategory.Control or UnicodeCategory.Format;

    public override SKTypeface TypefaceFromStyle(IStyle style, bool ignoreFontVariants) => Face(style.FontFamily).Typeface;

    SKTypeface? ICharacterMatcher.MatchCharacter(
        string familyName, int weight, int width, SKFontStyleSlant slant, string[] bcp47, int character) => null;

    private static bool IsHan(int code) => code is >= 0x3400 and <= 0x9FFF;

    /// <summary>
    /// A range match is not enough: without the glyph this gives null, and Choose goes on to the
    /// primary face.
    /// </summary>
    private static FontFace? ForScript(int code)
    {
        foreach (var (first, last, face) in Scripts)
            if (code >= first && code <= last && face.Has(code)) return face;
        return null;
    }
}
