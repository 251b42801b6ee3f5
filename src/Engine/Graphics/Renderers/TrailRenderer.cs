using System.Runtime.InteropServices;

namespace Vantoria.Engine;

/// <summary>Draws a tapering, fading tail through the world positions at which its node was last drawn.</summary>
public sealed class TrailRenderer : Renderer
{
    private readonly List<Vector2> _points = [];
    private readonly List<double> _times = [];
    private double _drawnAt = double.NaN;

    /// <summary>Seconds that a point of the tail lasts.</summary>
    public float Lifetime { get; init; } = 0.2f;

    /// <summary>At the head, in the node's units.</summary>
    public float Width { get; init; } = 0.2f;

    public void Clear()
    {
        _points.Clear();
        _times.Clear();
        NoteChange();
    }

    protected internal override bool ChangesOverTime => _points.Count > 1;

    protected internal override void Draw(Painter painter)
    {
        // The last point is kept, so that a node at rest adds none. The tail moves on once a frame, however often it is drawn.
        double now = Time.PreciseElapsed;
        while (_times.Count > 1 && now != _drawnAt && now - _times[0] > Lifetime)
        {
            _points.RemoveAt(0);
            _times.RemoveAt(0);
        }
        if (Node.Position is var head && (_points is not [.., var last] || last != head))
        {
            _points.Add(head);
            _times.Add(now);
        }
        _drawnAt = now;
        painter.UseWorldSpace();
        painter.Ribbon(CollectionsMarshal.AsSpan(_points), (0, Width * Node.WorldScale.X), (Color.WithAlpha(0), Color));
    }
}
