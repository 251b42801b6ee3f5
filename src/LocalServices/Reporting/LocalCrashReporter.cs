using HUX.Helpers;

namespace Vantoria.LocalServices;

/// <summary>
/// Keeps breadcrumbs and the engine's log in one file, so that an error stands right after the steps that led to it.
/// </summary>
public sealed class LocalCrashReporter : Component, ICrashReporter
{
    public const string FileName = "game.log";

    private readonly Dictionary<string, string?> _keys = [];

    private readonly LineFile<(DateTime Time, string Kind, string Text)> _file =
        new(FileName, static line => $"{line.Time:O} {line.Kind,-7} {line.Text}");

    public void LeaveBreadcrumb(string line) => Write("Step", line);

    public void Report(Exception error) =>
        Write("Error", $"{error}{string.Concat(_keys.Select(key => $"\n   {key.Key} = {key.Value}"))}");

    public void SetUserId(string? id) => SetCustomKey("user", id);

    public void SetCustomKey(string name, string? value) => _keys[name] = value;

    public bool Erase() => _file.Erase();

    protected override void OnCreate() => Log.Written += entry =>
    {
        if (entry.Exception is { } error) Report(error);
        else Write(entry.Level.ToString(), entry.Message);
    };

    protected override void OnQuit() => _file.Close();

    private void Write(string kind, string text) => _file.Add((Clock.UtcNow, kind, text));
}
