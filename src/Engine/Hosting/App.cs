using System.Globalization;
using System.Reflection;

namespace Vantoria.Engine;

/// <summary>The running application: its identity, its host, and work put off to the next frame.</summary>
public static class App
{
    public const string Identifier = "com.huxstudios.vantoria";

    /// <summary>A link reached the game while it was running.</summary>
    public static event Action<string>? DeepLinkActivated;

    public static string Version => typeof(App).Assembly.GetName().Version!.ToString(3);

    /// <summary>Midnight UTC of the day that this version was settled on; no copy of it is older.</summary>
    public static DateTime ReleaseDate => DateTime.ParseExact(
        typeof(App).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>().Single(entry => entry.Key == nameof(ReleaseDate)).Value!,
        "yyyy-MM-dd", CultureInfo.InvariantCulture, DateTimeStyles.AdjustToUniversal | DateTimeStyles.AssumeUniversal);

    public static HostServices Host
    {
        get => field ?? throw new InvalidOperationException("No game is running.");
        internal set;
    }

    public static PreferenceStore Preferences => Host.Preferences;

    public static int TargetFrameRate { get; set; } = 60;

    /// <summary>Short messages for the player from the layers that cannot draw. The scene shows them in turn.</summary>
    public static Queue<string> Notices => field ??= [];

    private static Queue<Action> Deferred => field ??= [];

    /// <summary>The host's plug-in of this kind, where it has one.</summary>
    public static T? Plugin<T>() where T : class => Host.Plugins.OfType<T>().FirstOrDefault();

    /// <summary>Runs the action at the start of the next frame. Main thread only.</summary>
    public static void Defer(Action action) => Deferred.Enqueue(action);

    public static void ActivateDeepLink(string url) => Defer(() => DeepLinkActivated?.Invoke(url));

    internal static bool HasDeferred => Deferred.Count > 0;

    internal static void RunDeferred()
    {
        for (int due = Deferred.Count; due > 0; due--) Log.Guard(Deferred.Dequeue(), static action => action());
    }
}
