using System.Text.Json;
using System.Text.Json.Serialization.Metadata;

namespace Vantoria.Engine;

/// <summary>Reads the files under <c>content/</c>. Paths are relative to it and use forward slashes.</summary>
public static class Content
{
    public static string Root { get; } = Path.Combine(AppContext.BaseDirectory, "content");

    public static string FullPath(string path) => Path.GetFullPath(Path.Combine(Root, path));

    public static bool Exists(string path) => File.Exists(FullPath(path));

    /// <summary>The matching files of a folder, sorted by name.</summary>
    public static string[] List(string folder, string pattern) => List(folder, full => Directory.GetFiles(full, pattern));

    /// <summary>The folders within a folder, sorted by name.</summary>
    public static string[] ListFolders(string folder) => List(folder, Directory.GetDirectories);

    public static string ReadText(string path) => Read(path, File.ReadAllText);

    public static byte[] ReadBytes(string path) => Read(path, File.ReadAllBytes);

    public static T ReadJson<T>(string path, JsonTypeInfo<T> type) => ParseJson($"content/{path}", ReadText(path), type);

    /// <summary>The error to throw when a file reads well but says something impossible.</summary>
    public static ContentException Invalid(string path, string field, string problem) => new($"content/{path}", $"{field}: {problem}");

    public static T ParseJson<T>(string file, string json, JsonTypeInfo<T> type)
    {
        try
        {
            return JsonSerializer.Deserialize(json, type) ?? throw new ContentException(file, "it holds nothing");
        }
        catch (JsonException error)
        {
            throw Describe(file, error);
        }
    }

    internal static ContentException Describe(string file, JsonException error)
    {
        string field = LogText.Escape(error.Path?.TrimStart('$', '.'));
        string place = field.Length > 0 ? $"{field}: " : error.LineNumber is { } line ? $"line {line + 1}: " : "";
        // The message may quote what it could not read.
        return new ContentException(file, $"{place}{LogText.Escape(error.Message.Split([" Path: ", " LineNumber: "], default)[0])}");
    }

    private static string[] List(string folder, Func<string, string[]> find) =>
        [.. Read(folder, find).Select(entry => $"{folder}/{Path.GetFileName(entry)}").Order(StringComparer.Ordinal)];

    private static T Read<T>(string path, Func<string, T> read)
    {
        try
        {
            return read(FullPath(path));
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            bool isMissing = error is FileNotFoundException or DirectoryNotFoundException;
            throw new ContentException($"content/{path}", isMissing ? "it is missing" : error.Message);
        }
    }
}
