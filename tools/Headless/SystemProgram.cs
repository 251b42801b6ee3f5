using System.Diagnostics;

namespace Vantoria.Headless;

/// <summary>A program of the system, run to its end.</summary>
public static class SystemProgram
{
    /// <summary>Throws, with what the program said, if it fails.</summary>
    public static void Run(string program, params string[] arguments)
    {
        using var process = Process.Start(new ProcessStartInfo(program, arguments) { RedirectStandardError = true })!;
        string error = process.StandardError.ReadToEnd();
        process.WaitForExit();
        if (process.ExitCode != 0) throw new IOException($"{program} {string.Join(' ', arguments)} failed: {error.Trim()}");
    }
}
