namespace HUX.Helpers;

/// <summary>Hears what happens to the ads of one format: on the main thread, and never inside the call that caused it.</summary>
public interface IAdListener
{
    void OnLoaded(AdInfo ad);

    void OnLoadFailed(string unitId, AdError error);

    void OnClicked(AdInfo ad);

    void OnRevenuePaid(AdInfo ad);

    void OnDisplayed(AdInfo ad) { }

    void OnDisplayFailed(AdInfo ad, AdError error) { }

    void OnRewarded(AdInfo ad, AdReward reward) { }

    void OnHidden(AdInfo ad) { }

    void OnExpanded(AdInfo ad) { }

    void OnCollapsed(AdInfo ad) { }
}
