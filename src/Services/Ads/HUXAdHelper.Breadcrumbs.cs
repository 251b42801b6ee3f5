namespace HUX.Helpers;

public sealed partial class HUXAdHelper
{
    /// <summary>The numbers that a crash report shows after "HUXAdHelper". Add new ones at the end of their hundred.</summary>
    private enum Step
    {
        Init = 1, FinishStartup, FocusGained, FocusLost, ShowOnResume, RevenuePaid,

        Prefetch = 101, RefreshStale, FetchFull, FullLoaded, FullLoadFailed,
        ShowFull, FullDisplayed, FullDisplayFailed, FullClicked, FullRewarded, FullHidden,

        FetchView = 201, ViewLoaded, ViewLoadFailed, ViewClicked, ViewImpression, ViewTimer, HideView,
    }

    private static Breadcrumbs Trail => field ??= new(nameof(HUXAdHelper));

    private static void Mark(Step step) => Trail.Leave((int)step);
}
