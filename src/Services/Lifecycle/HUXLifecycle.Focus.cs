namespace HUX.Helpers;

// Focus changes hand control to the services in a fixed order. A loss is when they save.
public sealed partial class HUXLifecycle
{
    /// <summary>True from start-up until the first focus loss.</summary>
    public bool ColdLaunchSession { get; private set; } = true;

    public int PostLaunchFocusTrueCount { get; private set; }

    /// <summary>When the game started or last gained focus, in Unix milliseconds.</summary>
    public long FocusTrueTimestamp { get; private set; }

    protected override void OnFocus(bool hasFocus)
    {
        _trail.Leave(45);
        if (hasFocus && ColdLaunchSession && PostLaunchFocusTrueCount > 0) return;

        HUXDebug.LogC($"Focus: {hasFocus}");
        _trail.Leave(46);
        _trail.Step(59, hasFocus ? GainFocus : LoseFocus);
    }

    private void GainFocus()
    {
        PostLaunchFocusTrueCount++;
        _trail.Step(47, Analytics.SetHuxIdAndGroupsProperties);
        _trail.Step(48, Legal.HandleOnApplicationFocusTrue);
        StampFocus();
        // The start-up has dealt with the session of a cold launch.
        if (PostLaunchFocusTrueCount > 1) StartNewSessionIfAppropriate();
        _trail.Leave(49);
        _trail.Step(50, Ads.HandleOnApplicationFocusTrue, Bridge.HandleOnApplicationFocusTrue);
        Analytics.SendEventOnce("cUsage0Seconds");
        Analytics.SendEventOncePerVC("cFOVUsage0Seconds");
        Analytics.SendEventOnce("cFirstOpen");
    }

    private void LoseFocus()
    {
        _trail.Leave(51);
        _trail.Step(52, BankUsage);
        _trail.Step(53, Bridge.HandleOnApplicationFocusFalse);
        _trail.Step(54, Ads.HandleOnApplicationFocusFalse);
        _trail.Step(55, Adalytics.HandleOnApplicationFocusFalse);
        _trail.Step(56, Legal.HandleOnApplicationFocusFalse);
        _trail.Step(57, HUXRateAndReview.Shared.HandleOnApplicationFocusFalse);
        _trail.Step(58, Analytics.HandleOnApplicationFocusFalse);
        ColdLaunchSession = false;
    }

    private void StampFocus() => FocusTrueTimestamp = HUXUtilities.NOW_MILLI();
}
