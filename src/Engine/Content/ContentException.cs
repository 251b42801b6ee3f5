namespace Vantoria.Engine;

/// <summary>A content or settings file cannot be used. The message names the file and the field, and is meant to be shown.</summary>
public sealed class ContentException(string file, string problem) : Exception($"{file}: {problem}");
