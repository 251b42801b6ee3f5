/*
 * Turns the distance between two marker nodes into a height limit for the board's fitter, then
 * places this node midway between them.
 */
using HUX.EngineHelpers.AspectRatio;

namespace Vantoria.Game;

/// <summary>Fits a board between two markers and centres it there.</summary>
public sealed class BoardResizeManager : Component, IAspectRatioChanger
{
    public required Node LowPoint { get; init; }

    public required Node HighPoint { get; init; }

    public required AspectRatioBoardFitter BoardFitter { get; init; }

    public float PivotOffsetY { get; init; }

    public void UpdateAspectRatio(bool isTablet)
    {
        var (low, high) = (LowPoint.Position.Y, HighPoint.Position.Y);
        BoardFitter.SetMaxYViewport((high - low).WorldSizeYToViewportSizeY(Camera.Main));
        BoardFitter.UpdateAspectRatio(isTablet);
        // Comes after the fitter's update so that it uses the current scale. Markers at -4 and 2,
        // an offset of 0.5 and a scale of 0.8 give -1 + 0.4 = -0.6.
        Node.LocalPosition = new Vector2(0, (low + high) / 2 + PivotOffsetY * Node.Scale);
    }

    protected override void OnFirstFrame() => AspectRatioManager.Register(this, lateUpdate: true);
}
