/*
 * Gives the rest of the program one property per outside service. The first read searches the
 * scene through Find and keeps the result, so later reads return the same object even if the scene
 * has changed.
 */
namespace HUX.Helpers;

/// <summary>The outside services. Each is answered by the first component of the scene that implements its interface.</summary>
public static class Sdks
{
    public static IAnalyticsSdk Analytics => field ??= Find<IAnalyticsSdk>();

    public static IAttributionSdk Attribution => field ??= Find<IAttributionSdk>();

    public static ICrashReporter CrashReporter => field ??= Find<ICrashReporter>();

    public static IDevice Device => field ??= Find<IDevice>();

    public static IConsentSdk Consent => field ??= Find<IConsentSdk>();

    public static IReviewSdk Review => field ??= Find<IReviewSdk>();

    public static IAdMediation Mediation => field ??= Find<IAdMediation>();

    public static IPreBid PreBid => field ??= Find<IPreBid>();

    public static IRemoteConfig RemoteConfig => field ??= Find<IRemoteConfig>();

    /// <summary>
    /// Throws instead of returning null, so a failed search is not kept and the next read tries
    /// again.
    /// </summary>
    private static T Find<T>() where T : class =>
        Scene.Root.Descendants<T>().FirstOrDefault() ?? throw new InvalidOperationException($"The scene has no {typeof(T).Name}.");
}
