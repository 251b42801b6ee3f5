namespace Vantoria.Engine;

/// <summary>A component that draws. Higher sorting orders cover lower ones; equal ones are drawn in tree order.</summary>
public abstract class Renderer : Component
{
    private const int FramesToRest = 2;

    private float _density;
    private int _lastDrawn = -1;
    private int _restingFrames;

    public int SortingOrder { get; set; }

    public Color Color { get; set; } = Color.White;

    public Material? Material { get; set; }

    /// <summary>There is nothing to draw just now, so the renderer need not even be sorted.</summary>
    protected internal virtual bool IsBlank => false;

    protected Color TopColor => Material is null ? Color : Color * Material.Top;

    protected Color BottomColor => Material is null ? Color : Color * Material.Bottom;

    protected internal abstract void Draw(Painter painter);

    /// <summary>Tells whether the renderer has stopped changing size. One that has only just appeared counts as at rest.</summary>
    internal bool NoteDensity(float density, int frame)
    {
        _restingFrames = _lastDrawn != frame - 1 ? FramesToRest : density == _density ? Math.Min(_restingFrames + 1, FramesToRest) : 0;
        (_density, _lastDrawn) = (density, frame);
        return _restingFrames == FramesToRest;
    }
}
