using static HUX.Popups.CanvasUi;

namespace Vantoria.LocalServices;

/// <summary>What the ads are drawn from besides the services' common widgets.</summary>
internal static class HouseLook
{
    public static Node AdMark(float scale) => new Node("Ad",
        new SpriteRenderer(Shapes.Panel(0.3f, Outline, 0, Ink)) { Size = new(1.3f, 0.85f), Color = Yellow },
        Text("Ad", 0.5f, weight: FontWeight.Black)).Scaled(scale);
}
