namespace HUX.EngineHelpers.AspectRatio;

/// <summary>A layout component that registers itself with the <see cref="AspectRatioManager"/> when it is created.</summary>
public abstract class AspectRatioChanger : Component, IAspectRatioChanger
{
    /// <summary>Is told after all the others.</summary>
    public bool LateUpdate { get; init; }

    /// <summary>Cleared on a component that another one drives.</summary>
    public bool RegisterOnAwake { get; init; } = true;

    protected static Camera Cam => Camera.Main;

    public abstract void UpdateAspectRatio(bool isTablet);

    protected override void OnCreate()
    {
        if (RegisterOnAwake) AspectRatioManager.Register(this, LateUpdate);
    }
}
