using System.Diagnostics;

namespace Vantoria.Platform.Tests;

public sealed class DataFolderTests : IDisposable
{
    private readonly HeadlessHost _host = HeadlessHost.With();

    [Theory]
    [InlineData("save.db")]
    [InlineData("save.backup.db")]
    [InlineData("save.db-wal")]
    [InlineData("settings.json")]
    [InlineData("game.log")]
    [InlineData("events.jsonl")]
    public async Task A_pipe_in_place_of_a_file_of_the_game_stops_the_start_at_once(string name)
    {
        Assert.SkipWhen(OperatingSystem.IsWindows(), "Windows has no named pipes among its files.");
        string path = Path.Combine(_host.DataDirectory, name);
        using (var mkfifo = Process.Start("mkfifo", path)) await mkfifo.WaitForExitAsync(TestContext.Current.CancellationToken);

        // A start that waited on the pipe would time out here; a pipe for a log would hold up the quit instead.
        var opening = Task.Run(() => DataFolder.Open(_host.DataDirectory), TestContext.Current.CancellationToken);
        var error = await Assert.ThrowsAsync<StartupException>(
            () => opening.WaitAsync(TimeSpan.FromSeconds(5), TestContext.Current.CancellationToken));

        Assert.Equal($"The data folder \"{_host.DataDirectory}\" cannot be used: {name} is not a plain file.", error.Message);
        File.Delete(path);
        DataFolder.Open(_host.DataDirectory).Dispose();
    }

    public void Dispose() => _host.Dispose();
}
