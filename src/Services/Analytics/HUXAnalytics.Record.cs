using System.Text.Json.Serialization;

namespace HUX.Helpers;

public sealed partial class HUXAnalytics
{
    /// <summary>Who this install is and how much it was used. Timestamps are Unix milliseconds, banks foreground seconds.</summary>
    public sealed class PersistentData
    {
        public string? HuxId { get; set; }

        // The five test groups run from 1 to 10; 0 is not drawn yet.
        public int HuxGroup { get; set; }
        public int HuxGroupSub { get; set; }
        public int HuxGroupSubSub { get; set; }
        public int HuxGroupSub3 { get; set; }
        public int HuxGroupSub4 { get; set; }

        public string? HuxTestTag { get; set; }

        public long InstallTimestamp { get; set; }
        public long LatestFocusFalseTimestamp { get; set; }
        [JsonPropertyName("cSeshStartTimestamp")] public long SeshStartTimestamp { get; set; }
        public long PreviousSeshEndTimestamp { get; set; }
        [JsonPropertyName("cLTSeshCount")] public int LTSeshCount { get; set; }

        public decimal SeshTimeBank { get; set => field = Plausible(value); }
        public decimal LifetimeSeshTimeBank { get; set => field = Plausible(value); }
        public decimal CurrentVersionActiveSecondsBank { get; set => field = Plausible(value); }

        public long PreviousSeshStartTimestamp { get; set; }
        [JsonPropertyName("cDaysActive")] public int DaysActive { get; set; }
        [JsonPropertyName("cDaysActiveUTC")] public int DaysActiveUTC { get; set; }

        public int FirstInstallBuildOrVC { get; set; }
        public string? FirstInstallVersion { get; set; } = "0";
        public int LastLaunchBuildOrVC { get; set; }
        public string? LastLaunchVersion { get; set; }

        // Every event reports the banks as whole numbers, so one damaged figure would make them all overflow.
        private static decimal Plausible(decimal seconds) => Math.Clamp(seconds, 0, int.MaxValue);
    }
}
