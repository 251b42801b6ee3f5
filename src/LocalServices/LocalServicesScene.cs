namespace Vantoria.LocalServices;

/// <summary>What answers for the outside services on this computer. It stands before the service root, which calls it.</summary>
public static class LocalServicesScene
{
    public static Node Build(int bannerOrder, int formOrder, int fullScreenAdOrder)
    {
        var (events, crashes) = (new EventLog(), new LocalCrashReporter());
        return new Node("LocalServices",
            crashes,
            new LocalDevice(),
            events,
            new LocalAnalytics(events),
            new LocalAttribution(events, crashes),
            new LocalRemoteConfig(),
            new LocalPreBid(),
            new LocalMediation { ViewOrder = bannerOrder, FullScreenOrder = fullScreenAdOrder },
            new LocalConsent(formOrder),
            new LocalReview(formOrder));
    }
}
