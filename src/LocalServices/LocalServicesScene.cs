namespace Vantoria.LocalServices;

/// <summary>What answers for the outside services on this computer. It stands before the service root, which calls it.</summary>
public static class LocalServicesScene
{
    public static Node Build(int bannerOrder, int fullScreenAdOrder)
    {
        var events = new EventLog();
        return new Node("LocalServices",
            new LocalCrashReporter(),
            new LocalDevice(),
            events,
            new LocalAnalytics(events),
            new LocalAttribution(events),
            new LocalRemoteConfig(),
            new LocalPreBid(),
            new LocalMediation { ViewOrder = bannerOrder, FullScreenOrder = fullScreenAdOrder },
            new LocalConsent());
    }
}
