/*
 * Runs components in a headless host and checks which lifecycle callbacks reach them, in what
 * order and how often. Probes made by the `Probe` helper write to the shared `_calls` list, and
 * `Calls` joins and empties it, so an assertion covers only what happened since the previous read.
 * The remaining tests look at preference writes and at what the static `Time`, `App` and `Scene`
 * hold after a launch or relaunch.
 */
namespace Vantoria.Engine.Tests;

public class LifecycleTests
{
    private readonly List<string> _calls = [];

    [Fact]
    public void Callbacks_come_in_tree_order_and_an_inactive_node_is_only_created()
    {
        using var host = HeadlessHost.With(
            new Node("A", Probe("a"), new Node("B", Probe("b")).Inactive().Keep(out var sleeper)),
            new Node("C", Probe("c")));
        // Launching already plays one frame. Each phase runs through the whole tree before the
        // next begins, and the inactive "b" gets nothing past its create.
        Assert.Equal("a.create b.create c.create a.first c.first a.frame c.frame a.focus c.focus", Calls());

        sleeper.Active = true;
        host.Step();
        // Waking "b" brings its first call ahead of the step's frame calls, and no second create.
        Assert.Equal("b.first a.frame b.frame c.frame", Calls());
    }

    [Fact]
    public void An_unfocused_game_stands_still_and_quitting_loses_focus_once()
    {
        using var host = HeadlessHost.With(Probe("a"));
        // Throws away the calls of the launch, so that the next read starts empty.
        Calls();

        host.SetFocus(false);
        host.Run(1);
        host.SetFocus(true);
        // The frame count is still the 1 from the launch: a second run without focus adds no
        // frame.
        Assert.Equal(("a.blur a.pause a.focus a.resume", 1), (Calls(), Time.FrameCount));

        host.Quit();
        host.Quit();
        Assert.Equal("a.blur a.pause a.quit", Calls());
    }

    [Fact]
    public void A_failing_callback_fails_the_run_but_not_the_rest_of_its_frame()
    {
        using var host = HeadlessHost.With(Probe("a").Keep(out var faulty), Probe("b"));
        Calls();
        faulty.EachFrame = () => throw new FormatException();

        Assert.Throws<FormatException>(() => host.Step());
        // The exception leaves `Step` only after "b" has had its frame.
        Assert.Equal("a.frame b.frame", Calls());
    }

    [Fact]
    public void A_running_node_moved_under_a_new_one_still_gets_one_call_a_frame()
    {
        using var host = HeadlessHost.With(new Node("A", Probe("a")).Keep(out var running));
        Calls();

        Scene.Root.Add(new Node("Wrapper", running));
        host.Step();
        // No second create or first call appears, so the move keeps the node's running state.
        Assert.Equal("a.frame", Calls());
    }

    [Fact]
    public void A_destroyed_component_is_called_no_more_and_the_next_of_its_type_is_found()
    {
        using var host =
            HeadlessHost.With(new Node("A", Probe("a")).Keep(out var doomed), new Node("B", Probe("b").Keep(out var heir)));
        Calls();

        doomed.Destroy();
        host.Step();
        Assert.Equal("b.frame", Calls());
        Assert.Same(heir, Scene.Find<Probe>());
    }

    [Fact]
    public void Each_frame_reaches_the_store_as_one_write()
    {
        var store = new CountingStore();
        using var host = new HeadlessHost { Preferences = store };
        host.Launch(root => root.Add(new Probe
        {
            EachFrame = () =>
            {
                // Capped at 2, both values stop changing early in the run, and later frames then
                // write nothing. That leaves two writes, each carrying both keys.
                store.SetInt("level", Math.Min(Time.FrameCount, 2));
                store.SetInt("reward", Math.Min(Time.FrameCount, 2));
            },
        }));
        host.Run(1);
        Assert.Equal([2, 2], store.Writes);
    }

    [Fact]
    public void A_relaunch_starts_from_clean_statics()
    {
        int links = 0;
        using var host = HeadlessHost.With();
        (Time.Scale, App.TargetFrameRate) = (0, 5);
        App.Notices.Enqueue("stale");
        App.DeepLinkActivated += _ => links++;

        host.Relaunch();
        App.ActivateDeepLink("vantoria://event");
        host.Step();
        // The link handler added before the relaunch is gone, so `links` stays 0. The frame count
        // of 2 is the relaunch's own frame plus the step.
        Assert.Equal((1f, 60, 0, 0, 2), (Time.Scale, App.TargetFrameRate, App.Notices.Count, links, Time.FrameCount));
    }

    [Fact]
    public void A_launch_starts_from_an_empty_scene_whatever_the_one_before_it_held()
    {
        // Disposed before the next host launches, with its node still in the scene.
        using (HeadlessHost.With(new Node("Left", new SpriteRenderer(Shapes.Circle)))) { }

        using var host = HeadlessHost.With();
        Assert.Empty(Scene.Root.Children);
    }

    private Probe Probe(string name) => new(name, _calls);

    private string Calls()
    {
        string calls = string.Join(' ', _calls);
        _calls.Clear();
        return calls;
    }

    private sealed class CountingStore : PreferenceStore
    {
        public List<int> Writes { get; } = [];

        protected override bool Write(IReadOnlyDictionary<string, object?> changes)
        {
            Writes.Add(changes.Count);
            return true;
        }
    }
}
