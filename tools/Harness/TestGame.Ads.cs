using Vantoria.LocalServices;

namespace Vantoria.Harness;

// The ads, as a player meets them.
public sealed partial class TestGame
{
    /// <summary>Lets ads fill as the settings say. Without it no ad ever loads, so none gets in a test's way.</summary>
    public bool HasAds { get; set; }

    /// <summary>The unit of the interstitial or rewarded ad on screen.</summary>
    public string? AdOnScreen => Mediation.Presenting?.UnitId;

    private static LocalMediation Mediation => Scene.Get<LocalMediation>();

    /// <summary>Before the launch: ads fill, for a player who has seen both prompts.</summary>
    /// <param name="wins">Eight open the ad gate.</param>
    public void PrepareForAds(int wins = 8)
    {
        HasAds = true;
        Preferences.SetString("SavedAppData-HUXUniques", $$"""{"cLTGamesWon":{{wins}}}""");
        Preferences.SetInt("RZ_RateWidget", 1);
        Preferences.SetInt("RZ_ShareWidget", 1);
    }

    /// <summary>Waits until everything that was just requested has had the time to load.</summary>
    public void LetAdsLoad() =>
        Run(AdSettings.Current.StartSeconds + AdSettings.Current.BidSeconds + AdSettings.Current.LoadSeconds + 0.5f);

    /// <summary>Closes the ad at once, which earns no reward.</summary>
    public void CloseAd() => LeaveAd("Close");

    /// <summary>Sits a rewarded ad out and claims the reward.</summary>
    public void WatchAd()
    {
        Run(AdSettings.Current.RewardSeconds);
        LeaveAd("Claim reward");
    }

    /// <summary>Clicks a button of an ad or of the mediation debugger.</summary>
    public void ClickAdButton(string name) =>
        Click(Mediation.Node.Descendants<UIButton>().Last(button => button.IsActiveAndEnabled && button.Node.Name == name).Node);

    private void LeaveAd(string button)
    {
        Run(0.5f);
        ClickAdButton(button);
        RunUntil(() => AdOnScreen is null, limit: 1);
        Step();
    }

    private void SetUpAds()
    {
        if (!HasAds) AdSettings.Current = AdSettings.Current with { Fill = 0 };
    }
}
