/*
 * Times one launch with two stopwatches: one runs until the first step is over, the other only
 * between the creation of two probe components, placed before and inside the services. Sending an
 * event is timed after that.
 */
using System.Diagnostics;
using HUX.Helpers;

namespace Vantoria.Playtest;

/// <summary>What the services cost: their share of the time to the first frame, and an event.</summary>
internal sealed class ServicesScenario : Scenario
{
    public override IEnumerable<Figure> Measure(BenchWindow bench)
    {
        var (launch, services) = (Stopwatch.StartNew(), new Stopwatch());
        bench.Launch(root =>
        {
            root.Add(new Node("Before", new Probe(services.Start)));
            Composition.Build(root, new LaunchOptions());
            root.Children.Single(node => node.Name == "Services").Add(new Node("After", new Probe(services.Stop)));
        });
        bench.Step();
        launch.Stop();
        yield return new Figure("starting the services", services.Elapsed.TotalMilliseconds, "ms");
        // The divisor is the launch without the services: 11 ms of services in a launch of 121 ms
        // make 11 / 110, or 10 %.
        yield return new Figure("added to the first frame", 100 * (services.Elapsed / (launch.Elapsed - services.Elapsed)), "%", Limit: 10);

        yield return new Figure("sending an event", BenchWindow.Time(() => HUXAnalytics.Shared.SendEvent("cBench"))[0], "ms", Limit: 0.5);
    }

    private sealed class Probe(Action created) : Component
    {
        protected override void OnCreate() => created();
    }
}
