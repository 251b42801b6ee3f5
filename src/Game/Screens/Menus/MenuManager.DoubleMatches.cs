/*
 * Button_2XMatches starts a routine that shows the ad, waits for it to end and calls
 * Execute2XReward only if the outcome is Rewarded.
 */
using HUX.Helpers;

namespace Vantoria.Game;

// The offer to double a level's gems for a rewarded ad. It is switched off: nothing shows its button.
public sealed partial class MenuManager
{
    private const float DoubleCountDelay = 0.2f;

    private Routine? _doubleMatchesRoutine;

    public static string? DoubleMatchesRewardedAdID => RewardedAd.UnitId("2XM");

    public bool DoubleMatchesAdReady() => false;

    public void Display2XButton(bool display)
    {
        EndPanel.Button2X.IsActive = display;
        EndPanel.RevealButton2X.PuffInOrOut(display);
    }

    public void Button_2XMatches()
    {
        // A press while the routine is still running is ignored, so one offer cannot start two
        // ads.
        if (_doubleMatchesRoutine is not { IsRunning: true }) _doubleMatchesRoutine = StartRoutine(WatchAdForDoubleMatches());
    }

    public void Execute2XReward()
    {
        HUXAnalytics.Shared.SendEventAndFirst("cDoubleMatches");
        int gems = GridManager.CurrentSymbolsBroken.Value;
        // The meter is given the gems once, while the counter climbs to the doubled total: for 40
        // gems, 40 and 80.
        EarnMeter.LogLevelBeat(gems);
        EndPanel.Counter.SetCount(2 * gems, delay: DoubleCountDelay);
        Display2XButton(false);
    }

    private IEnumerator<Wait> WatchAdForDoubleMatches()
    {
        var ad = RewardedAd.Show(DoubleMatchesRewardedAdID);
        Display2XButton(false);
        // The close button stays off until the ad has ended, whatever its outcome, so it cannot
        // close the panel before the reward is settled.
        EndPanel.CloseButton.IsActive = false;
        yield return ad.Ended;
        EndPanel.CloseButton.IsActive = true;
        if (ad.Outcome == RewardedAdOutcome.Rewarded) Execute2XReward();
    }
}
