using HUX.Helpers;

namespace Vantoria.LocalServices;

/// <summary>The mediation service on this computer: it keeps a real one's manners and shows house cards.</summary>
public sealed class LocalMediation : Component, IAdMediation
{
    /// <summary>The width of a tablet's banner, in density-independent units.</summary>
    private const float TabletWidth = 728;

    private readonly LocalFullScreenAds _interstitials, _rewarded;
    private readonly LocalAdViews _banners, _mediumRectangles;
    private Routine? _startUp;

    public LocalMediation()
    {
        (_interstitials, _rewarded) = (new(this, AdFormat.Interstitial), new(this, AdFormat.Rewarded));
        (_banners, _mediumRectangles) = (new(this, AdFormat.Banner), new(this, AdFormat.MediumRectangle));
    }

    public event Action? Initialized;

    /// <summary>The sorting order of banners and medium rectangles.</summary>
    public required int ViewOrder { get; init; }

    public required int FullScreenOrder { get; init; }

    public string? SdkKey { get; set; }

    public string? UserId { get; set; }

    public bool VerboseLogging { get; set; }

    public bool? HasUserConsent { get; set; }

    public bool DoNotSell { get; set; }

    public IReadOnlyList<string> DataProcessingOptions { get; private set; } = [];

    public IReadOnlyList<string> UnitIds { get; private set; } = [];

    public bool IsInitialized { get; private set; }

    public bool IsTablet => Math.Min(Screen.WindowSize.X, Screen.WindowSize.Y) / Screen.DensityScale >= TabletWidth;

    public IFullScreenAds Interstitials => _interstitials;

    public IFullScreenAds Rewarded => _rewarded;

    public IAdViews Banners => _banners;

    public IAdViews MediumRectangles => _mediumRectangles;

    /// <summary>The interstitial or rewarded ad that is on screen.</summary>
    public AdInfo? Presenting { get; internal set; }

    internal HouseNetwork Network { get; } = new();

    internal IEnumerable<LocalAdChannel> Channels => [_interstitials, _rewarded, _banners, _mediumRectangles];

    public void Initialize(IEnumerable<string?> unitIds)
    {
        UnitIds = [.. unitIds.OfType<string>().Distinct()];
        _startUp ??= StartRoutine(StartUp());
    }

    /// <summary>No parameter changes how a house card is served.</summary>
    public void SetExtraParameter(string key, string value)
    {
        if (VerboseLogging) Log.Info($"[Mediation] {key} = {value}");
    }

    public void SetDataProcessingOptions(IReadOnlyList<string> options, int country = 0, int state = 0) =>
        DataProcessingOptions = options;

    public void ShowDebugger() => Node.Add(MediationDebugger.Build(this).Sorted(FullScreenOrder));

    protected override void OnCreate() => Scene.Get<LocalDevice>().KeywordCheckAnswered += Network.AnswerKeywordCheck;

    private IEnumerator<Wait> StartUp()
    {
        // Reading the settings can wait until the game is on screen.
        yield return Wait.Until(() => Time.FrameCount > 1);
        yield return Wait.RealSeconds(AdSettings.Current.StartSeconds);
        IsInitialized = true;
        Initialized?.Invoke();
    }
}
