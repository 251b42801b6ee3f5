namespace Vantoria.Engine;

/// <summary>A rectangle that takes the pointer from whatever is drawn under it. With no handlers it only blocks.</summary>
public class PointerTarget : Component
{
    /// <summary>These three pass the pointer's place in the node's own space.</summary>
    public event Action<Vector2>? Pressed, Released, Clicked;

    /// <summary>Centred on the node, plus <see cref="Offset"/>.</summary>
    public Vector2 Size { get; set; }

    public Vector2 Offset { get; set; }

    /// <summary>Takes the pointer everywhere, as the shade behind a dialog does.</summary>
    public bool CoversWindow { get; init; }

    /// <summary>Ranks the target as a renderer of this order would be ranked.</summary>
    public int SortingOrder { get; set; }

    public bool IsHovered => UIPointer.Hovered == this;

    public bool IsPressed => UIPointer.Held == this;

    public Vector2 LocalPointer => Node.ToLocal(InSpaceOfNode(Input.PointerPosition));

    public bool Contains(Vector2 screenPoint)
    {
        if (CoversWindow) return true;
        var point = InSpaceOfNode(screenPoint);
        for (var node = Node; node is not null; node = node.Parent)
            if (node.Clip is { } clip && !clip.Contains(node.ToLocal(point))) return false;
        return Node.TryToLocal(point, out var local) && Rect.Centered(Size, Offset).Contains(local);
    }

    protected internal virtual void OnPress() => Pressed?.Invoke(LocalPointer);

    protected internal virtual void OnRelease() => Released?.Invoke(LocalPointer);

    /// <summary>Follows the release when the press both began and ended on this target.</summary>
    protected internal virtual void OnClick() => Clicked?.Invoke(LocalPointer);

    protected override void OnEnable() => UIPointer.Add(this);

    protected override void OnDisable() => UIPointer.Remove(this);

    private Vector2 InSpaceOfNode(Vector2 screenPoint) =>
        Node.IsOnCanvas ? Screen.ToCanvas(screenPoint) : Camera.Main.ScreenToWorld(screenPoint);
}
