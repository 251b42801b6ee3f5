namespace Vantoria.Engine;

/// <summary>The regional form in which Chinese characters are drawn.</summary>
public enum HanStyle { Simplified, Traditional, Japanese }

/// <summary>What the game may say to, and ask of, the fonts.</summary>
public static class Fonts
{
    /// <summary>Applies to text that is laid out from now on.</summary>
    public static HanStyle Han { get; set; }

    /// <summary>The characters of a plain text that no shipped font can draw.</summary>
    public static string MissingFrom(string text)
    {
        var characters = Markup.Parse(text, readTags: false);
        var faces = FontLibrary.Choose(characters, FontWeight.Regular, Han);
        return string.Concat(characters.Select(character => character.CodePoint)
            .Where((code, i) => !FontLibrary.IsInvisible(code) && !faces[i].Has(code))
            .Select(char.ConvertFromUtf32));
    }
}
