/*
 * Answers device questions from three sources: the "device" settings, the host's locale string and
 * the runtime. A setting that is not empty wins over what the system reports, by way of Either.
 * Region and language are cut out of the same split locale, and LocaleString joins them again.
 * Shared values go straight to the save store.
 */
using System.Runtime.InteropServices;
using HUX.Helpers;
using HUX.Saving;

namespace Vantoria.LocalServices;

/// <summary>The "device" section of the settings. What is left empty is asked of the OS.</summary>
internal sealed record DeviceSettings(string Country, string Language, string TimeZone);

/// <summary>Answers for this computer. It has no carrier and no advertising id, and sharing goes by the clipboard.</summary>
public sealed class LocalDevice : Component, IDevice
{
    private static readonly string[] PacificZones =
        ["PST", "PST8PDT", "America/Los_Angeles", "America/Vancouver", "America/Tijuana", "US/Pacific", "Pacific Standard Time"];

    /// <summary>The answers to keyword checks, by ad unit.</summary>
    public event Action<string, bool>? KeywordCheckAnswered;

    public string CarrierGeo => "";

    // The region follows the language, and perhaps a script: "zh-Hant-TW".
    public string LocaleGeo =>
        Either(Overrides.Country, LocaleParts.Skip(1).FirstOrDefault(part => part.Length == 2) ?? "").ToUpperInvariant();

    /// <summary>
    /// A first part of one letter is no language, so the locale "C.UTF-8" gives "en", while "pt-BR"
    /// gives "pt".
    /// </summary>
    public string LanguageCode => Either(Overrides.Language, LocaleParts[0].Length > 1 ? LocaleParts[0] : "en").ToLowerInvariant();

    /// <summary>
    /// Without a region the join would end in a bare underscore, so "en_" is trimmed to "en".
    /// </summary>
    public string LocaleString => $"{LanguageCode}_{LocaleGeo}".TrimEnd('_');

    public string TimeZoneName
    {
        get
        {
            var zone = Clock.Provider.LocalTimeZone;
            // A setting stands alone; otherwise both the zone's name and its id are compared, as
            // systems differ in which one matches the list. With the setting "America/Vancouver"
            // the answer is "PST"; a zone outside the list gives its first name unchanged.
            string[] names = Overrides.TimeZone.Length > 0 ? [Overrides.TimeZone] : [zone.StandardName, zone.Id];
            return names.Intersect(PacificZones).Any() ? "PST" : names[0];
        }
    }

    public float DensityScale => Screen.DensityScale;

    public string OperatingSystem => RuntimeInformation.OSDescription;

    public Version SystemVersion => Environment.OSVersion.Version;

    public string InstallerPackageName => "";

    /// <summary>
    /// Read at the first use and then kept, so a later change to the settings is not seen by this
    /// component.
    /// </summary>
    private DeviceSettings Overrides => field ??= Settings.Read("device", LocalJson.Default.DeviceSettings);

    /// <summary>
    /// Split returns at least one part even for an empty locale, so index 0 is always there.
    /// "en_US.UTF-8" becomes en, US, UTF, 8.
    /// </summary>
    private static string[] LocaleParts => App.Host.Locale.Split(['-', '_', '.', '@']);

    public bool IsAdTrackingLimited() => true;

    public void RequestAdvertisingId(Action<string> answer) => App.Defer(() => answer(Guid.Empty.ToString()));

    public string GetSharedString(string key, string fallback) => HUXSave.LoadString(key, fallback);

    public int GetSharedInt(string key, int fallback) => HUXSave.LoadInt(key, fallback);

    public bool GetSharedBool(string key, bool fallback) => HUXSave.LoadBool(key, fallback);

    public void WriteLog(string line) => Log.Info(line);

    public void Share(string text, string title)
    {
        App.Host.SetClipboard(text);
        App.Notices.Enqueue($"Message copied. Paste it to share {title}!");
    }

    public void AnswerKeywordCheck(string adUnitId, bool result) => KeywordCheckAnswered?.Invoke(adUnitId, result);

    private static string Either(string setting, string system) => setting.Length > 0 ? setting : system;
}
