using System.CommandLine;
using System.Diagnostics;
using System.Text.Json;

namespace Vantoria.Playtest;

/// <summary>Another process of this tool, since a process holds one game. It answers each line of JSON with another.</summary>
internal sealed class TrialWorker : IDisposable
{
    private const string CommandName = "levels-worker";

    private readonly Process _process = Process.Start(new ProcessStartInfo(Tool.Executable, [CommandName])
    {
        RedirectStandardInput = true,
        RedirectStandardOutput = true,
    })!;

    /// <summary>The child's side. A trial that throws is answered with null, and the worker goes on.</summary>
    public static Command CreateCommand()
    {
        var command = new Command(CommandName) { Hidden = true };
        command.SetAction(_ =>
        {
            while (Console.ReadLine() is { } line)
                Console.WriteLine(JsonSerializer.Serialize(TryPlay(JsonSerializer.Deserialize<LevelTrial>(line)!)));
        });
        return command;
    }

    /// <summary>Nothing when the game failed or the worker died.</summary>
    public async Task<TrialResult?> Play(LevelTrial trial)
    {
        try
        {
            await _process.StandardInput.WriteLineAsync(JsonSerializer.Serialize(trial));
            return JsonSerializer.Deserialize<TrialResult>(await _process.StandardOutput.ReadLineAsync() ?? "null");
        }
        catch (IOException)
        {
            return null;
        }
    }

    public void Dispose()
    {
        _process.StandardInput.BaseStream.Close();
        _process.WaitForExit();
        _process.Dispose();
    }

    private static TrialResult? TryPlay(LevelTrial trial)
    {
        try
        {
            return trial.Play();
        }
        catch (Exception error)
        {
            Console.Error.WriteLine($"Level {trial.Level + 1}: {error}");
            return null;
        }
    }
}
