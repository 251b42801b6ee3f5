namespace HUX.Helpers;

/// <summary>The mediation service's ads of one format.</summary>
public interface IAdChannel
{
    IAdListener? Listener { get; set; }

    /// <summary>Hands a unit something that stays on the device, such as a bid for its next load.</summary>
    void SetLocalExtraParameter(string unitId, string key, object value);
}

/// <summary>Ads that cover the window. A loaded one is shown once.</summary>
public interface IFullScreenAds : IAdChannel
{
    void Load(string unitId);

    bool IsReady(string unitId);

    void Show(string unitId, string? placement = null, string? customData = null);
}

/// <summary>Ads that share the window with the game. A view starts loading when it is created.</summary>
public interface IAdViews : IAdChannel
{
    void Create(string unitId, AdViewPosition position);

    void Destroy(string unitId);

    void Show(string unitId);

    void Hide(string unitId);

    void SetPosition(string unitId, AdViewPosition position);

    void SetBackgroundColor(string unitId, Color color);

    void SetExtraParameter(string unitId, string key, string value);

    void StartAutoRefresh(string unitId);
}

public enum AdViewAnchor { TopCenter, BottomCenter, Offset }

/// <param name="Offset">Density-independent units from the window's top left to the view's.</param>
public readonly record struct AdViewPosition(AdViewAnchor Anchor, Int2 Offset = default);
