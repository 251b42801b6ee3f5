namespace HUX.EngineHelpers.AspectRatio;

/// <summary>Something that lays itself out for the screen's shape.</summary>
public interface IAspectRatioChanger
{
    void UpdateAspectRatio(bool isTablet);
}
