/*
 * Uses the viewport as the common unit, in which 1 is the camera's whole visible width or height.
 * World conversions scale by the camera's world size: 0.25 of a width of 20 is 5.
 */
namespace HUX.EngineHelpers.AspectRatio;

/// <summary>Converts a length along one axis between world, viewport and screen units.</summary>
public static class AspectRatioExtensionMethods
{
    public static float WorldSizeXToViewportSizeX(this float size, Camera cam) => size / cam.WorldSize.X;

    public static float WorldSizeYToViewportSizeY(this float size, Camera cam) => size / cam.WorldSize.Y;

    public static float ViewportSizeXToWorldSizeX(this float size, Camera cam) => size * cam.WorldSize.X;

    public static float ViewportSizeYToWorldSizeY(this float size, Camera cam) => size * cam.WorldSize.Y;

    /// <summary>
    /// The length is passed as a point's height, which holds because screen and viewport both
    /// measure from the same zero.
    /// </summary>
    public static float ScreenSizeYToViewportSizeY(this float size, Camera cam) => cam.ScreenToViewport(new Vector2(0, size)).Y;

    /// <summary>
    /// Goes by way of the viewport, since the two steps already exist.
    /// </summary>
    public static float ScreenSizeYToWorldSizeY(this float size, Camera cam) =>
        size.ScreenSizeYToViewportSizeY(cam).ViewportSizeYToWorldSizeY(cam);

    public static float ViewportSizeYToScreenSizeY(this float size, Camera cam) => cam.ViewportToScreen(new Vector2(0, size)).Y;
}
