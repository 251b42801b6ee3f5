namespace Vantoria.Engine;

/// <summary>A component that draws. Higher sorting orders cover lower ones; equal ones are drawn in tree order.</summary>
public abstract class Renderer : Component
{
    private const int FramesToRest = 2;

    private float _density;
    private int _lastDrawn = -1;
    private int _restingFrames;
    private bool _wasAtRest;

    public int SortingOrder
    {
        get;
        set
        {
            if (Scene.Replace(ref field, value) && AttachedNode is { IsDrawn: true }) Scene.NoteDrawnChange();
        }
    }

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
        if (AttachedNode is { IsDrawn: true } node) Scene.NoteDrawnChangeOf(node);
    }

    /// <summary>Where a drawer last recorded what this renderer added to a frame: which drawer, in which of its records, and where.</summary>
    internal (SceneDrawer? Drawer, int Record, int Place) Drawn { get; set; }

    /// <summary>What <see cref="NoteDensity"/> remembers, to be put back when a frame is given up.</summary>
    internal (float, int, int, bool) Rest
    {
        get => (_density, _lastDrawn, _restingFrames, _wasAtRest);
        set => (_density, _lastDrawn, _restingFrames, _wasAtRest) = value;
    }

    /// <summary>Tells whether the renderer has stopped changing size. One that has only just appeared counts as at rest.</summary>
    internal bool NoteDensity(float density, int frame)
    {
        _restingFrames = RestingFrames(density, frame);
        (_density, _lastDrawn) = (density, frame);
        return _wasAtRest = _restingFrames == FramesToRest;
    }

    /// <summary>
    /// Counts the frames up to <paramref name="lastFrame"/> in which the renderer was in the picture unchanged but was not
    /// drawn again, as if it had been.
    /// </summary>
    internal void CarryRest(int lastFrame)
    {
        if (_lastDrawn < 0 || _lastDrawn >= lastFrame) return;
        _restingFrames = Math.Min(_restingFrames + lastFrame - _lastDrawn, FramesToRest);
        _lastDrawn = lastFrame;
    }

    /// <summary>What <see cref="NoteDensity"/> would tell, or told already in this frame, without taking note.</summary>
    internal bool WouldRest(float density, int frame) =>
        _lastDrawn == frame ? _wasAtRest : RestingFrames(density, frame) == FramesToRest;

    private int RestingFrames(float density, int frame) =>
        _lastDrawn != frame - 1 ? FramesToRest : density == _density ? Math.Min(_restingFrames + 1, FramesToRest) : 0;
}
