namespace Vantoria.Platform;

/// <summary>The game cannot run here and now. The message says why, and is meant to be shown.</summary>
public sealed class StartupException(string message) : Exception(message);
