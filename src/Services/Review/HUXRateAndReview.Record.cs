/*
 * Keeps the rating prompt's stored record as one group per step, each made of a version code, a
 * version and a flag that the service writes together. The "0" texts stand until a step first
 * happens.
 */
namespace HUX.Helpers;

public sealed partial class HUXRateAndReview
{
    /// <summary>The version in which each step of the rate prompt last happened.</summary>
    public sealed class PersistentData
    {
        public string? RatePrepLastShownInVersionCode { get; set; } = "0";
        public string? RatePrepLastShownInVersion { get; set; } = "0";
        /// <summary>
        /// Turns true at the first showing and is only ever assigned true after that, whereas the
        /// two texts above are overwritten by each later showing.
        /// </summary>
        public bool RatePrepShownInAnyVersion { get; set; }

        public string? RatePrepLastClickedYesVersionCode { get; set; } = "0";
        public string? RatePrepLastClickedYesVersion { get; set; } = "0";
        public bool RatePrepYesClickedInAnyVersion { get; set; }

        public string? RatePrepLastClickedNoVersionCode { get; set; } = "0";
        public string? RatePrepLastClickedNoVersion { get; set; } = "0";
        public bool RatePrepNoClickedInAnyVersion { get; set; }

        public string? SystemRateLastRequestedInVersionCode { get; set; } = "0";
        public string? SystemRateLastRequestedInVersion { get; set; } = "0";
        public bool SystemRateRequestedInAnyVersion { get; set; }
    }
}
