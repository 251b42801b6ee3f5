namespace Vantoria.Engine;

/// <summary>A component that draws. Higher sorting orders cover lower ones; equal ones are drawn in tree order.</summary>
public abstract class Renderer : Component
{
    private const int FramesToRest = 2;

    private float _density;
    private int _lastDrawn = -1;
    private int _restingFrames;

    public int SortingOrder { get; set => SetDrawn(ref field, value); }

    public Color Color { get; set => SetDrawn(ref field, value); } = Color.White;

    public Material? Material { get; set => SetDrawn(ref field, value); }

    /// <summary>There is nothing to draw just now, so the renderer need not even be sorted.</summary>
    protected internal virtual bool IsBlank => false;

    /// <summary>What it draws changes with time alone, so every frame must be built while it is drawn.</summary>
    protected internal virtual bool ChangesOverTime => false;

    protected Color TopColor => Material is null ? Color : Color * Material.Top;

    protected Color BottomColor => Material is null ? Color : Color * Material.Bottom;

    protected internal abstract void Draw(Painter painter);

    /// <summary>Sets a property that is drawn, and counts the change if the value is new and the renderer can be seen.</summary>
    protected void SetDrawn<T>(ref T field, T value)
    {
        if (Scene.Replace(ref field, value)) NoteChange();
    }

    /// <summary>Counts a change to what the renderer draws that no property saw, if it can be seen.</summary>
    protected internal void NoteChange()
    {
        if (AttachedNode is { IsDrawn: true }) Scene.NoteDrawnChange();
    }

    /// <summary>Tells whether the renderer has stopped changing size. One that has only just appeared counts as at rest.</summary>
    internal bool NoteDensity(float density, int frame)
    {
        _restingFrames = _lastDrawn != frame - 1 ? FramesToRest : density == _density ? Math.Min(_restingFrames + 1, FramesToRest) : 0;
        (_density, _lastDrawn) = (density, frame);
        return _restingFrames == FramesToRest;
    }
}
