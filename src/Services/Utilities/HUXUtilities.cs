using HUX.Popups;

namespace HUX.Helpers;

/// <summary>Small services for the service layer and the game: the clock, the app's version, texts, links and the screen.</summary>
public static partial class HUXUtilities
{
    public const string SdkVersion = "3.1.3";

    /// <summary>What events and stored answers say in place of a missing value.</summary>
    public const string Missing = "hux_null";

    /// <summary>What they say of a value that was never given.</summary>
    public const string NotSet = "not_set";

    private const string Alphabet = "0123456789ABCDEFGHIJKLMNOPQRSTUVWXYZabcdefghijklmnopqrstuvwxyz";

    private static readonly Version Version = Version.Parse(App.Version);

    public static DateTime UNIX_EPOCH => DateTime.UnixEpoch;

    public static int SCREEN_WIDTH => (int)Screen.Size.X;

    public static int SCREEN_HEIGHT => (int)Screen.Size.Y;

    public static bool IS_PORTRAIT => SCREEN_WIDTH < SCREEN_HEIGHT;

    public static bool IsSystemLanguageEnglish => GetLocaleLanguageCode() == "en";

    public static long NOW_MILLI() => Clock.Provider.GetUtcNow().ToUnixTimeMilliseconds();

    public static int CalendarDayDifference(long firstTimestamp, long secondTimestamp)
    {
        var (first, second) = (Timestamps.ToUtc(firstTimestamp), Timestamps.ToUtc(secondTimestamp));
        int days = (second - first).Days;
        return first.AddDays(days).Day == second.Day ? days : days + 1;
    }

    public static string GetAppVersion() => App.Version;

    /// <summary>The version as one rising number: 1.2.3 is 10203.</summary>
    public static int GetAppBuildOrVC() => Version.Major * 10000 + Version.Minor * 100 + Version.Build;

    public static string LimitToNChars(string val, int n) => val.Length <= n ? val : val[..n];

    public static string LimitTo100Chars(string val) => LimitToNChars(val, 100);

    public static string RandomStringWithLength(int length)
    {
        var rng = NewClockSeededRng();
        return string.Concat(Enumerable.Range(0, length).Select(_ => Alphabet[rng.Range(0, Alphabet.Length)]));
    }

    /// <summary>A generator of its own, so that the services' draws never change play.</summary>
    public static Rng NewClockSeededRng() => new(Clock.UtcNow.Ticks.GetHashCode());

    /// <summary>
    /// Opens a web address or one of the bundled pages. The desktop would run anything else, so that is refused. Where the
    /// computer has nothing to open it with, the address is copied for the player to paste.
    /// </summary>
    public static void GoToUrl(string? url)
    {
        if (WebRequest.ParseAddress(url) is { } address)
            Open(address);
        else if (Content.List("pages", "*.html").Contains(url))
            Open(new Uri(Content.FullPath(url!)));
        else
            Log.Warning($"Not opened, as it is neither a web address nor a page of the game: {LogText.Quote(url)}");
    }

    private static void Open(Uri address)
    {
        if (App.Host.OpenUrl(address)) return;
        App.Host.SetClipboard(address.AbsoluteUri);
        App.Notices.Enqueue($"No browser could open the link, so it is copied for you to paste: {address.AbsoluteUri}");
    }

    public static void GoToAppStoreListing() => GoToUrl(Links.Current.StoreListing);

    public static bool IS_TABLET()
    {
        var inches = new Vector2(SCREEN_WIDTH, SCREEN_HEIGHT) / Screen.Dpi;
        string[] facts =
        [
            "==========", $"Ratio: {SCREEN_WIDTH / Math.Max(SCREEN_HEIGHT, 1)}", $"Width: {SCREEN_WIDTH}", $"Height: {SCREEN_HEIGHT}",
            $"Inches: {inches.X} x {inches.Y}", $"Diagonal: {inches.Length()}", $"Dpi: {Screen.Dpi}", "==========",
        ];
        foreach (string fact in facts) HUXDebug.LogC(fact);
        return SCREEN_WIDTH > 727 && inches.Length() >= 6.5;
    }

    /// <summary>Throws when two keys share a value.</summary>
    public static Dictionary<string, string> InvertStringDictionary(IReadOnlyDictionary<string, string> dict) =>
        dict.ToDictionary(entry => entry.Value, entry => entry.Key);

    public static int GetAndroidSDKInt() => Sdks.Device.SystemVersion.Major;

    public static string GetAndroidSDKRelease() => Sdks.Device.SystemVersion.ToString();

    public static string GetIosVersionNumberString() => "Android";

    public static string GetLocaleString() => Sdks.Device.LocaleString;

    public static string GetLocaleLanguageCode() => Sdks.Device.LanguageCode;

    public static float GetNativeDisplayDensityScale() => Sdks.Device.DensityScale;

    public static void BigScreamingLog(string message)
    {
        string line = $"!!!!!!!!!!!!!!!!!! {message.ToUpperInvariant()} !!!!!!!!!!!!!!!!!!!";
        for (int i = 0; i < 1000; i++) HUXDebug.LogC(line);
    }

    /// <summary>Sends what the player typed into the popup, whole.</summary>
    public static void SendSupportMessage()
    {
        string message = PopupInputField.GetString();
        Log.Info($"Support message: {LogText.Quote(message)}");
        var parameters = AdEvents.Parameters();
        parameters["cMessage"] = message;
        HUXAnalytics.Shared.SendToBoth("cSupportMessage", parameters);
    }

    public static void UpdateAdID() => Sdks.Device.RequestAdvertisingId(id => HUXLegal.Shared.AdID = id);
}
