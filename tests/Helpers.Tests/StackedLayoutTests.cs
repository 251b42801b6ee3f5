/*
 * Checks how AspectRatioUICreator shares the height of the screen between its pieces. Sizes are
 * dealt out by priority, each piece taking from what the earlier ones left, while positions follow
 * the order of Hierarchy from the bottom up. No manager is in the scene, so the test asks for the
 * layout itself.
 */
using HUX.EngineHelpers.AspectRatio;

namespace Vantoria.Helpers.Tests;

public class StackedLayoutTests
{
    /// <summary>
    /// The inset takes 0.1 of the height. High goes first and uses 0.1 of the remaining 0.9, then
    /// Low takes a quarter of 0.8, which is 0.2. From the bottom Low spans 0.1 to 0.3 and High 0.3
    /// to 0.4; otherwise the same stack ends at the top, at 0.7 to 0.9 and 0.9 to 1.
    /// </summary>
    [Theory]
    [InlineData(true, 0.2, 0.35)]
    [InlineData(false, 0.8, 0.95)]
    public void Pieces_are_sized_by_priority_and_stacked_inside_the_safe_area(bool fromBottom, float lowCentre, float highCentre)
    {
        var low = new QuarterOfTheRest { Settings = new(priority: 0) };
        // The padding leaves 9 of 10 units, and 9 / 5 gives the scale 1.8. The base height of 1 /
        // 1.8 makes the scaled piece exactly 1 unit high, a tenth of the view.
        var high = new ARUIComp_XFlusher { Settings = new(priority: 1), XPadding = 0.1f, BaseEngineUnitScale = new(5, 1 / 1.8f) };
        var stack = new AspectRatioUICreator
        {
            Hierarchy = [low.Settings, high.Settings],
            FactorSafeArea = true,
            SetPositionsFromBottom = fromBottom,
        };
        using var host = HeadlessHost.With(new Node("Low", low), new Node("High", high), stack);
        (host.WindowSize, Screen.BottomInset) = (new Vector2(1000), 100);
        stack.UpdateAspectRatio(isTablet: false);

        Assert.Equal(1.8f, high.Node.Scale, 1e-4f);
        Assert.Equal(lowCentre, Camera.Main.WorldToViewport(low.Node.Position).Y, 1e-4f);
        Assert.Equal(highCentre, Camera.Main.WorldToViewport(high.Node.Position).Y, 1e-4f);
    }

    private sealed class QuarterOfTheRest : AspectRatioUIComponent
    {
        /// <summary>
        /// The result depends on the height still free, so it gives away the order of sizing: sized
        /// first, this piece would take 0.9 / 4 = 0.225.
        /// </summary>
        public override float UpdateSize(float availableViewportYSize) => availableViewportYSize / 4;
    }
}
