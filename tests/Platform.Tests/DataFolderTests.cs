/*
 * Checks how DataFolder.Open deals with things that are not plain files lying where the game
 * expects its own. In place of a file the game uses, a pipe must end the start with a
 * StartupException; in place of the log's index, anything must be ignored and left as it was.
 * Opening runs on another task with a limit of five seconds, because opening a pipe can block for
 * as long as nobody is at its other end. The host provides the folder and is disposed after each
 * case.
 */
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
        // The tool has to finish first, or the folder might be opened before the pipe is there.
        using (var mkfifo = Process.Start("mkfifo", path)) await mkfifo.WaitForExitAsync(TestContext.Current.CancellationToken);

        // A start that waited on the pipe would time out here; a pipe for a log would hold up the quit instead.
        var opening = Task.Run(() => DataFolder.Open(_host.DataDirectory), TestContext.Current.CancellationToken);
        var error = await Assert.ThrowsAsync<StartupException>(
            () => opening.WaitAsync(TimeSpan.FromSeconds(5), TestContext.Current.CancellationToken));

        Assert.Equal($"The data folder \"{_host.DataDirectory}\" cannot be used: {name} is not a plain file.", error.Message);
        File.Delete(path);
        // Opening the same folder again after the failure shows that the refused start kept no
        // hold on it and that the pipe was the only obstacle.
        DataFolder.Open(_host.DataDirectory).Dispose();
    }

    /// <summary>The game keeps the log's index in memory, so whatever another program left in its place is no business of its own.</summary>
    [Theory]
    [InlineData("directory")]
    [InlineData("pipe")]
    [InlineData("link")]
    public async Task Whatever_lies_in_place_of_the_log_index_is_left_alone(string kind)
    {
        Assert.SkipWhen(OperatingSystem.IsWindows(), "Windows has no named pipes among its files.");
        // A first session stores a level and is closed before anything is planted, so there is
        // real data that the later launches must still find.
        using (var data = DataFolder.Open(_host.DataDirectory))
        {
            data.Store.SetInt("level", 3);
            data.Store.Commit();
        }
        string index = Path.Combine(_host.DataDirectory, "save.db-shm"), elsewhere = Path.Combine(_host.DataDirectory, "elsewhere");
        // The link points to this file. Its three bytes would change if the game wrote through the
        // link.
        File.WriteAllBytes(elsewhere, [1, 2, 3]);
        if (kind == "directory") Directory.CreateDirectory(index);
        else if (kind == "link") File.CreateSymbolicLink(index, elsewhere);
        else using (var mkfifo = Process.Start("mkfifo", index)) await mkfifo.WaitForExitAsync(TestContext.Current.CancellationToken);

        // The first launch reads 3 and stores 4, and the second must read that 4. Two rounds are
        // needed to show that writing works too with the obstacle in place.
        for (int launch = 0; launch < 2; launch++)
        {
            var opening = Task.Run(() => DataFolder.Open(_host.DataDirectory), TestContext.Current.CancellationToken);
            using var data = await opening.WaitAsync(TimeSpan.FromSeconds(5), TestContext.Current.CancellationToken);
            Assert.Equal(3 + launch, data.Store.GetInt("level"));
            data.Store.SetInt("level", 4 + launch);
            data.Store.Commit();
        }
        Assert.Empty(App.Notices);
        // Asking for the attributes throws if nothing is there any more, so this also checks that
        // the object was not deleted.
        Assert.True(File.GetAttributes(index) is var attributes && (kind == "directory") == attributes.HasFlag(FileAttributes.Directory));
        // LinkTarget is null for anything but a link, so one comparison covers all three kinds.
        Assert.Equal(kind == "link" ? elsewhere : null, new FileInfo(index).LinkTarget);
        Assert.Equal([1, 2, 3], File.ReadAllBytes(elsewhere));
    }

    public void Dispose() => _host.Dispose();
}
