/*
 * Turns a text list into tile icon data, one entry for each line of four columns split by bars.
 * Blank lines and lines that start with # are skipped, while a faulty line throws with its number,
 * so the caller gets a whole list or none. Drawings are only checked for existence here and are
 * parsed when first drawn.
 */
namespace Vantoria.Game;

/// <summary>Reads the icon lists under <c>content/icons</c>. The head of main.txt describes their columns.</summary>
public static class IconList
{
    public static List<TileIconData> Read(string path) => Parse(path, Content.ReadText(path));

    public static List<TileIconData> Parse(string path, string text)
    {
        List<TileIconData> icons = [];
        HashSet<string> names = [];
        foreach (var (index, line) in text.Split('\n', StringSplitOptions.TrimEntries).Index())
        {
            if (line is "" or ['#', ..]) continue;

            if (line.Split('|', StringSplitOptions.TrimEntries) is not [var drawing, { Length: > 0 } name, var rarity, var colouring])
                throw Invalid("expected drawing | name | rarity | colouring");
            if (!Content.Exists(DuotoneIcon.FileOf(drawing))) throw Invalid($"there is no drawing \"{drawing}\"");
            if (!names.Add(name)) throw Invalid($"the name \"{name}\" is taken");

            // Parsed outside the lambda, so that a bad word fails while the list is read and not
            // at the first draw.
            var layering = OneOf<IconColouring>(colouring);
            icons.Add(new TileIconData
            {
                KeyName = name,
                TileIcon = IconLayers.ToIcon(name, () => new DuotoneIcon(drawing, layering)),
                Rarity = OneOf<TileRarity>(rarity),
                DisplayColor = TileColor.AtPosition(icons.Count),
                CuratorComments = Voice.Say($"Ah, the {name}!"),
            });

            ContentException Invalid(string problem) => Content.Invalid(path, $"line {index + 1}", problem);

            // The letter check keeps out numbers, which Enum.TryParse would accept even when no
            // member has that value.
            T OneOf<T>(string word) where T : struct, Enum =>
                word.All(char.IsLetter) && Enum.TryParse(word, ignoreCase: true, out T value)
                    ? value
                    : throw Invalid($"\"{word}\" is not one of {string.Join(", ", Enum.GetNames<T>())}");
        }
        return icons.Count > 0 ? icons : throw Content.Invalid(path, "line 1", "it lists no icon");
    }
}
