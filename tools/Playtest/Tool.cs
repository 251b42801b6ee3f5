namespace Vantoria.Playtest;

internal static class Tool
{
    /// <summary>Starts this tool again, however this process was started.</summary>
    public static string Executable =>
        Path.ChangeExtension(typeof(Tool).Assembly.Location, OperatingSystem.IsWindows() ? ".exe" : null);
}
