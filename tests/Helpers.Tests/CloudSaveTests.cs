/*
 * Checks cloud saves on the desktop, where they go to the host's preferences, and on Android,
 * where a FakePlugin answers for the cloud. The plug-in finishes nothing by itself: a test starts
 * a load or a delete, then calls FinishLoad or FinishDelete with a JSON answer, and reads from
 * _results what was reported and how often. The calls the plug-in wrote down show the syncs and
 * loads.
 */
using HUX.Saving;

namespace Vantoria.Helpers.Tests;

public class CloudSaveTests
{
    private const string Success = """{"id":1,"success":true}""", Failure = """{"success":false}""";

    /// <summary>
    /// The test framework makes a new instance for each case, so neither the plug-in nor the
    /// results carry over.
    /// </summary>
    private readonly FakePlugin _cloud = new();
    private readonly List<bool> _results = [];

    [Fact]
    public void Clearing_the_desktop_cloud_spares_local_progress_and_reports_its_result()
    {
        using var host = HeadlessHost.With();
        // Both saves use the key "level" on purpose. The cloud's copy is stored under the app's
        // identifier, so clearing it can leave the local 40 alone.
        HUXSave.SaveInt("level", 40);
        HUXCloudSave.SaveInt("level", 7);
        Assert.Equal(7, host.Preferences.GetInt($"{App.Identifier}.level"));

        Assert.True(HUXCloudSave.ClearAllCloudData(_results.Add));
        Assert.Equal([true], _results);
        Assert.Equal((40, false), (HUXSave.LoadInt("level"), HUXCloudSave.KeyExists("level")));
    }

    [Fact]
    public void An_Android_delete_reports_once_whether_it_starts_or_not()
    {
        using var host = _cloud.Host();
        HUXCloudSave.InitializeBridge();
        // False here means only that the delete is not finished: nothing is reported until the
        // plug-in answers.
        Assert.False(HUXCloudSave.ClearAllCloudData(_results.Add));
        Assert.Empty(_results);
        _cloud.FinishDelete(Success);

        // Offline, the plug-in refuses to start. The second result must come from that refusal, as
        // the later answer says success and would have added a true.
        _cloud.IsOnline = false;
        HUXCloudSave.ClearAllCloudData(_results.Add);
        _cloud.FinishDelete(Success);
        Assert.Equal([true, false], _results);
    }

    [Theory]
    [InlineData(Success, true, 9)]
    [InlineData(Failure, false, 1)]
    public void A_cloud_value_is_read_again_only_after_a_successful_load(string completion, bool reported, int expected)
    {
        using var host = _cloud.Host();
        var value = new CloudPersistentInt("stars", 1);
        value.LoadFromCloud(_results.Add);
        // The plug-in holds 9 before the load is answered, so a value still at 1 after a failure
        // shows that it was not read again.
        _cloud.Values["stars"] = 9;
        _cloud.FinishLoad(completion);

        Assert.Equal((reported, expected), (Assert.Single(_results), value.Value));
    }

    /// <summary>
    /// An interval of 2 seconds still blocks a sync at 4.5 but not at 5.5, so a longer minimum
    /// applies to short intervals, while 12 is used as given. Waiting counts from the start, before
    /// any sync, and the second of two calls in a row is dropped.
    /// </summary>
    [Theory]
    [InlineData(2, 4.5, 0)]
    [InlineData(2, 5.5, 1)]
    [InlineData(12, 11.5, 0)]
    [InlineData(12, 30, 1)]
    public void Syncs_are_throttled(float interval, float played, int syncs)
    {
        using var host = _cloud.Host(new HUXCloudSaveManager { MinimumSyncInterval = interval });
        host.Run(played);
        HUXCloudSave.SyncToCloud();
        HUXCloudSave.SyncToCloud();
        Assert.Equal(syncs, _cloud.Calls.Count(call => call == "sync"));
    }

    [Fact]
    public void The_one_manager_follows_the_cloud_and_the_life_of_the_app()
    {
        using var host = _cloud.Host(new Node("First", new HUXCloudSaveManager()), new Node("Second", new HUXCloudSaveManager()));
        HUXCloudSaveManager.OnCloudSaveStateChanged += _results.Add;
        foreach (bool online in new[] { false, true })
        {
            _cloud.IsOnline = online;
            host.Run(1);
            host.SetFocus(false);
            host.SetFocus(true);
        }
        Assert.Equal([false, true], _results);
        // The start gives one initialize and one load, despite two managers. Each round then adds
        // a sync as focus goes and a load as it returns, the offline round included.
        Assert.Equal(["initialize", "load", "sync", "load", "sync", "load"], _cloud.Calls);
    }
}
