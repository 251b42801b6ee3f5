/*
 * Merges the shipped defaults with the player's overrides and turns the result into typed
 * settings. The player's file is kept in Overrides once it has been read, so later edits to it go
 * unseen while the program runs. Read and Check both go through Merged, which parses the defaults
 * afresh and lets Overlay write the player's values into them.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.Json.Serialization.Metadata;

namespace Vantoria.Engine;

/// <summary>
/// Settings by section. Each section's defaults are <c>content/settings/SECTION.json</c>; the member of that name in the
/// player's <c>settings.json</c> overrides them field by field.
/// </summary>
public static class Settings
{
    public const string FileName = "settings.json";

    // Far beyond what a player would write, and small enough to keep whole in memory and in the log.
    private const int MaxFileBytes = 1 << 20, MaxTextLength = 4096;

    private static string PlayerFile => Path.Combine(App.Host.DataDirectory, FileName);

    private static JsonObject Overrides => field ??= ReadOverrides();

    public static T Read<T>(string section, JsonTypeInfo<T> type)
    {
        // Errors in conversion name the player's section if there is one, and the shipped file
        // otherwise.
        string file = Overrides.ContainsKey(section) ? $"{PlayerFile}, section {section}" : $"content/{DefaultsPath(section)}";
        var settings = Merged(section);
        // A setting that feeds a constructor parameter must be present and not null. Overlay
        // refuses a player's null in place of a shipped value, so the shipped file is the one to
        // name.
        if (type.Properties.FirstOrDefault(field => field.AssociatedParameter is not null && settings[field.Name] is null) is { } absent)
            throw Content.Invalid(DefaultsPath(section), absent.Name, "it is missing");
        return Content.ParseJson(file, settings.ToJsonString(), type);
    }

    /// <summary>Throws when the player's file is broken or names something that is not a setting.</summary>
    public static void Check()
    {
        // Merging is the test and its result is dropped. Conversion to a type, with the errors
        // that can bring, waits for Read.
        foreach (var (section, _) in Overrides) Merged(section);
    }

    private static string DefaultsPath(string section) => $"settings/{section}.json";

    private static JsonObject Merged(string section)
    {
        string path = DefaultsPath(section);
        // The name comes from the player and becomes part of a path, so one with anything but
        // ASCII letters, such as "../x", is refused before the disk is asked.
        if (Overrides.ContainsKey(section) && !(section.All(char.IsAsciiLetter) && Content.Exists(path)))
            throw new ContentException(PlayerFile, $"{LogText.Escape(section)}: there is no such section");

        var settings = Parse($"content/{path}", Content.ReadText(path));
        if (Overrides.TryGetPropertyValue(section, out var overrides)) Overlay(settings, overrides, section);
        return settings;
    }

    /// <summary>
    /// Writes into the given settings, which Merged has freshly parsed. Objects merge field by
    /// field at each depth, while a list is replaced whole. A shipped 0.5 accepts 3 but refuses "3"
    /// with "expected a number"; a shipped null accepts any kind.
    /// </summary>
    private static void Overlay(JsonObject settings, JsonNode? overrides, string path)
    {
        if (overrides is not JsonObject fields) throw new ContentException(PlayerFile, $"{LogText.Escape(path)}: expected an object");

        // An object that ships empty is a free table; any other lists every field that it takes.
        bool isTable = settings.Count == 0;
        foreach (var (name, value) in fields)
        {
            if (!settings.TryGetPropertyValue(name, out var shipped) && !isTable)
                throw new ContentException(PlayerFile, $"{LogText.Escape($"{path}.{name}")}: there is no such setting");
            if (shipped is not null && Kind(shipped) != Kind(value))
                throw new ContentException(PlayerFile, $"{LogText.Escape($"{path}.{name}")}: expected {Kind(shipped)}");

            // A JSON node can have just one parent, and this value still belongs to Overrides, so
            // a copy is stored.
            if (shipped is JsonObject inner) Overlay(inner, value, $"{path}.{name}");
            else settings[name] = value?.DeepClone();
        }
    }

    private static string Kind(JsonNode? node) => node?.GetValueKind() switch
    {
        JsonValueKind.Object => "an object",
        JsonValueKind.Array => "a list",
        JsonValueKind.String => "a text",
        JsonValueKind.Number => "a number",
        JsonValueKind.True or JsonValueKind.False => "true or false",
        _ => "nothing",
    };

    private static JsonObject ReadOverrides()
    {
        try
        {
            // No file means no overrides. The size is tested before the text is read, with
            // 1,048,576 bytes still allowed.
            if (!File.Exists(PlayerFile)) return [];
            using var file = new StreamReader(PlayerFile);
            if (file.BaseStream.Length > MaxFileBytes)
                throw new ContentException(PlayerFile, $"it has {file.BaseStream.Length} bytes, and at most {MaxFileBytes} are allowed");
            var overrides = Parse(PlayerFile, file.ReadToEnd());
            CheckTexts(overrides, "");
            return overrides;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            throw new ContentException(PlayerFile, error.Message);
        }
    }

    /// <summary>
    /// Walks the whole tree and builds the path for messages, such as a.b[2]. A text of 4096
    /// characters passes and one of 4097 does not. An overlong name is reported under its parent's
    /// path, which keeps it out of the message.
    /// </summary>
    private static void CheckTexts(JsonNode? node, string path)
    {
        if (node is JsonObject fields)
        {
            foreach (var (name, value) in fields)
            {
                if (name.Length > MaxTextLength) throw TooLong(path.Length > 0 ? path : "a section", "name", name);
                CheckTexts(value, path.Length > 0 ? $"{path}.{name}" : name);
            }
        }
        else if (node is JsonArray items)
        {
            foreach (var (index, item) in items.Index()) CheckTexts(item, $"{path}[{index}]");
        }
        else if (node?.GetValueKind() == JsonValueKind.String && node.GetValue<string>() is { Length: > MaxTextLength } text)
        {
            throw TooLong(path, "text", text);
        }

        static ContentException TooLong(string path, string what, string text) =>
            new(PlayerFile, $"{LogText.Escape(path)}: a {what} of {text.Length} characters, and at most {MaxTextLength} are allowed");
    }

    /// <summary>
    /// Comments and trailing commas are accepted, and a repeated name is refused in the player's
    /// file alone. A list, a single value or null at the top is reported as not being an object.
    /// </summary>
    private static JsonObject Parse(string file, string json)
    {
        try
        {
            var options = new JsonDocumentOptions
            {
                CommentHandling = JsonCommentHandling.Skip,
                AllowTrailingCommas = true,

                // Looking for them loads the system's cryptography library, which a plain start can do without.
                AllowDuplicateProperties = file != PlayerFile,
            };
            return JsonNode.Parse(json, documentOptions: options) as JsonObject ?? throw new ContentException(file, "expected an object");
        }
        catch (JsonException error)
        {
            throw Content.Describe(file, error);
        }
    }
}
