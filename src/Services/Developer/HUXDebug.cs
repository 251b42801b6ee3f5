using System.Runtime.CompilerServices;
using HUX.Saving;

namespace HUX.Helpers;

/// <summary>The stored developer switches, and the log that only developers see.</summary>
public static class HUXDebug
{
    public const string DevModeKey = "isDevModeEnabled";
    public const string AdsModeKey = "huxAdsMode";

    public enum AdsMode { AppDefault, ForceOff, ForceOn }

    /// <summary>Read from the store each time, and cheap enough for every frame.</summary>
    public static bool IsDevMode => HUXSave.LoadBool(DevModeKey, false);

    public static bool SHOW_DEBUG_LOGS => IsDevMode;

    public static AdsMode ADS_MODE => (AdsMode)HUXSave.LoadInt(AdsModeKey, 0);

    /// <summary>A developers' shortcut was pressed: in developer mode, and not into a text field.</summary>
    public static bool IsDevKeyDown(Key key) => Input.WentDown(key) && !InputField.IsTyping && IsDevMode;

    /// <summary>Writes a line tagged with the caller's file, in developer mode only.</summary>
    public static void LogC(string message, [CallerFilePath] string fileName = "")
    {
        if (SHOW_DEBUG_LOGS) Sdks.Device.WriteLog($"[{fileName[(fileName.LastIndexOfAny(['/', '\\']) + 1)..]}] - {message}");
    }

    public static void Log(string details) => Vantoria.Engine.Log.Info(details);

    internal static void MirrorLogSwitch() => HUXSave.SaveBool("HUXDebug.SHOW_DEBUG_LOGS", SHOW_DEBUG_LOGS);
}
