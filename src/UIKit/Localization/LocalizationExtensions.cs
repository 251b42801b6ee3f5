namespace HUX.HUXLocalization;

public static class LocalizationExtensions
{
    /// <summary>Puts the current language's text in place of every %key%. A last, unpaired percent sign stays.</summary>
    public static string ReplaceLocalizationKeys(this string s)
    {
        string[] pieces = s.Split('%');
        return string.Concat(pieces.Select((piece, i) =>
            i % 2 == 0 ? piece
            : i == pieces.Length - 1 ? $"%{piece}"
            : LocalizationReader.GetLocalizationText(piece, LocalizationManager.CurrentLanguage.Language)));
    }

    /// <param name="flip">Swaps left and right.</param>
    public static TextAlignment GetAlignment(this LocalizationAlignment a, bool flip) =>
        !Enum.IsDefined(a) ? TextAlignment.Center : (TextAlignment)(flip ? a + 2 - 2 * ((int)a % 3) : a);
}
