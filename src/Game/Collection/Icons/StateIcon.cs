/*
 * Draws a state as a tile icon: a wide stroke behind, the shape itself as fill, and a star as
 * accent. The constructor turns the shape upright, then scales and centres it, and takes the
 * star's centre through the same two steps.
 */
using SkiaSharp;

namespace Vantoria.Game;

/// <summary>A state's shape, turned so that north is up, with a star where it is widest.</summary>
internal sealed class StateIcon : IconLayers
{
    private const float OutlineWidth = 0.06f;
    private const float MaxStarRadius = 0.15f;

    private readonly SKPath _shape;
    private readonly SKPoint _starCentre;
    private readonly float _starRadius;

    public StateIcon(UsState state)
    {
        var upright = SKMatrix.CreateRotationDegrees(state.Tilt);
        _shape = state.ToPath();
        _shape.Transform(upright);

        var bounds = _shape.Bounds;
        float scale = (Extent - OutlineWidth) / Math.Max(bounds.Width, bounds.Height);
        var fit = Centring(bounds, scale);
        _shape.Transform(fit);
        _starCentre = fit.MapPoint(upright.MapPoint(state.Heart.X, state.Heart.Y));
        // The distance is in the state's own units until scaled: a scaled 0.1 gives 0.075, while
        // 0.3 meets the cap of 0.15.
        _starRadius = Math.Min(MaxStarRadius, 0.75f * scale * state.DistanceToBorder(state.Heart));
    }

    /// <summary>
    /// Half the stroke lies under the fill, so 0.06 shows outside.
    /// </summary>
    protected override void DrawOutline(SKCanvas canvas) => Trace(canvas, _shape, 2 * OutlineWidth);

    protected override void DrawFill(SKCanvas canvas) => Draw(canvas, _shape);

    protected override void DrawAccent(SKCanvas canvas)
    {
        canvas.Translate(_starCentre);
        canvas.Scale(2.4f * _starRadius);
        RarityBadges.Fills[(int)TileRarity.Legendary].Paint(canvas);
    }
}
