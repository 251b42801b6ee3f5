namespace Vantoria.Engine;

/// <summary>A rectangle that moves, turns and scales with its node and can be found under a point.</summary>
public sealed class BoxCollider : Component
{
    public required Vector2 Size { get; set; }

    public Vector2 Offset { get; set; }

    /// <summary>The layers that the collider is on, one bit each.</summary>
    public int Layers { get; init; } = 1;

    private static List<BoxCollider> All => field ??= [];

    /// <summary>Fills the buffer with the enabled colliders under a world point, and tells how many it took.</summary>
    public static int OverlapPoint(Vector2 point, int layerMask, Span<BoxCollider?> results)
    {
        int count = 0;
        foreach (var collider in All)
        {
            if (count == results.Length) break;
            if ((collider.Layers & layerMask) != 0 && collider.IsActiveAndEnabled && collider.Contains(point))
                results[count++] = collider;
        }
        return count;
    }

    public bool Contains(Vector2 worldPoint) =>
        Node.TryToLocal(worldPoint, out var local) && Rect.Centered(Size, Offset).Contains(local);

    protected override void OnCreate() => All.Add(this);

    protected internal override void OnDestroy() => All.Remove(this);
}
