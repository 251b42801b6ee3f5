namespace HUX.EngineHelpers.AspectRatio;

/// <summary>A piece that scales itself to the screen's width, whatever height that takes.</summary>
public sealed class ARUIComp_XFlusher : AspectRatioUIComponent
{
    /// <summary>The share of the width that is left free.</summary>
    public float XPadding { get; init; }

    /// <summary>The piece's size in world units at scale 1.</summary>
    public required Vector2 BaseEngineUnitScale { get; init; }

    public override float UpdateSize(float availableViewportYSize)
    {
        Node.Scale = (1 - XPadding) / BaseEngineUnitScale.X.WorldSizeXToViewportSizeX(Camera.Main);
        return (Node.Scale * BaseEngineUnitScale.Y).WorldSizeYToViewportSizeY(Camera.Main);
    }
}
