/*
 * Works out the bar, its three places and the settings button from the camera's width in world
 * units. UpdateAspectRatio starts at BaseScale, and TrySetAspect calls itself at most once more,
 * with a smaller scale, when the bar comes out too narrow.
 */
using HUX.EngineHelpers.AspectRatio;

namespace Vantoria.Game;

/// <summary>Spreads the bottom bar from the screen's left edge to the settings button, shrinking it on a narrow screen.</summary>
public sealed class BottomUI : AspectRatioChanger
{
    public required SpriteRenderer BgSR { get; init; }

    public required float BgSRYHeight { get; init; }

    /// <summary>The bar's left, middle and right place.</summary>
    public required (Node Left, Node Middle, Node Right) PowerupButtons { get; init; }

    public required Node SettingsButton { get; init; }

    public required float IconSize { get; init; }

    public required float SettingsIconSize { get; init; }

    /// <summary>The gap beside the settings button, as a share of the screen's width.</summary>
    public float SideViewportPadding { get; init; }

    public float SideWorldPadding { get; init; }

    public float BaseScale { get; init; } = 1;

    public float MinGlobalScale { get; init; } = 0.5f;

    public required float MinRectX { get; init; }

    public required float MaxRectX { get; init; }

    public override void UpdateAspectRatio(bool isTablet) => TrySetAspect(BaseScale, retry: true);

    private static float WorldX(float viewportX) => Cam.ViewportToWorld(new Vector2(viewportX, 0)).X;

    private void TrySetAspect(float globalScale, bool retry)
    {
        Node.Scale = globalScale;
        // Measures in from the left edge and negates the result to land on the right, which relies
        // on a camera centred on x = 0. With edges at -5 and 5, a padded edge of -4.8, world
        // padding 0.1 and an icon of 1, this gives 4.2.
        float settingsX = -(WorldX(SideViewportPadding) + SideWorldPadding + globalScale * SettingsIconSize / 2);
        // The button's distance from the edge is taken off twice, once for each side of it: 10 - 2
        // * (5 - 4.2) = 8.4.
        float width = Cam.WorldSize.X - 2 * (WorldX(1) - settingsX);
        if (width < MinRectX && retry)
        {
            // A width of 6 against a minimum of 8 turns scale 1 into 0.75. The second pass accepts
            // its width even if it is still short, which ends the recursion.
            TrySetAspect(Math.Max(MinGlobalScale, globalScale * width / MinRectX), retry: false);
            return;
        }

        width = Math.Min(width, MaxRectX);
        // Divided by the scale because the node's own scale multiplies it again.
        BgSR.Size = new Vector2(width / globalScale, BgSRYHeight);
        SettingsButton.Position = SettingsButton.Position with { X = settingsX };

        var (left, middle, right) = PowerupButtons;
        var center = middle.Position with { X = WorldX(0) + width / 2 };
        // Half an icon plus a third of the free width: for a width of 8.4 and icons of 1, 0.5 +
        // 1.8 = 2.3.
        var step = new Vector2(globalScale * IconSize / 2 + (width - 3 * globalScale * IconSize) / 3, 0);
        (left.Position, middle.Position, right.Position) = (center - step, center, center + step);
    }
}
