namespace HUX.Helpers;

public enum RewardedAdOutcome { Pending, Rewarded, Closed, NotShown }

/// <summary>
/// One showing of a rewarded ad, for a routine to wait on. It always ends, and its first outcome stands, whatever the
/// mediation service says twice, late or never.
/// <code>
/// var ad = RewardedAd.Show(unit);
/// yield return ad.Ended;
/// if (ad.Outcome == RewardedAdOutcome.Rewarded) ...
/// </code>
/// </summary>
public sealed class RewardedAd
{
    // Both are game time, which stands still for as long as an ad is really on screen.
    private const float SilenceSeconds = 5;
    private const float LateRewardSeconds = 0.01f;

    private readonly string? _unit;
    private RewardedAdOutcome _outcomeAtDeadline = RewardedAdOutcome.NotShown;
    private float _secondsLeft = SilenceSeconds;

    private RewardedAd(string? unit) => _unit = unit;

    public RewardedAdOutcome Outcome { get; private set; }

    public Wait Ended => Wait.Until(HasEnded);

    private static HUXAdHelper Ads => HUXAdHelper.Shared;

    /// <summary>The unit that the mediator in use has for a placement, such as "CNTU".</summary>
    public static string? UnitId(string placement) =>
        Specials.Get($"{(Ads.Mediator == HUXAdHelper.ActiveMediator ? Ads.Mediator : "ADMOB")}_REWARDED_{placement}");

    public static RewardedAd Show(string? adUnitId)
    {
        var ad = new RewardedAd(adUnitId);
        if (Ads.ShowFull(adUnitId)) ad.Listen();
        else ad.Outcome = RewardedAdOutcome.NotShown;
        return ad;
    }

    private bool HasEnded()
    {
        if (Outcome == RewardedAdOutcome.Pending && (_secondsLeft -= Time.Delta) < 0) End(_outcomeAtDeadline);
        return Outcome != RewardedAdOutcome.Pending;
    }

    private void Listen()
    {
        Ads.DelFullShown += FullShown;
        Ads.DelFullRewardEarned += RewardEarned;
        Ads.DelFullFailedToShow += FullFailedToShow;
        Ads.DelFullDismissed += FullDismissed;
    }

    private void End(RewardedAdOutcome outcome)
    {
        Outcome = outcome;
        Ads.DelFullShown -= FullShown;
        Ads.DelFullRewardEarned -= RewardEarned;
        Ads.DelFullFailedToShow -= FullFailedToShow;
        Ads.DelFullDismissed -= FullDismissed;
    }

    private void FullShown(string unit, IReadOnlyDictionary<string, object?>? extras)
    {
        if (unit == _unit) _outcomeAtDeadline = RewardedAdOutcome.Closed;
    }

    private void RewardEarned(string unit, IReadOnlyDictionary<string, object?>? extras)
    {
        if (unit != _unit) return;
        HUXDebug.LogC("Rewarded earned");
        End(RewardedAdOutcome.Rewarded);
    }

    private void FullFailedToShow(string unit, IReadOnlyDictionary<string, object?>? extras)
    {
        if (unit == _unit) End(RewardedAdOutcome.NotShown);
    }

    private void FullDismissed(string unit, IReadOnlyDictionary<string, object?>? extras)
    {
        if (unit == _unit) (_outcomeAtDeadline, _secondsLeft) = (RewardedAdOutcome.Closed, LateRewardSeconds);
    }
}
