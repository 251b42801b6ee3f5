namespace Vantoria.Engine;

// The world is flat: x points right, y up, and rotations are degrees anticlockwise.
public sealed partial class Node
{
    public Vector2 LocalPosition { get; set => SetPlacing(ref field, value); }

    public float LocalRotation { get; set => SetPlacing(ref field, value); }

    public Vector2 LocalScale { get; set => SetShowing(ref field, value); } = Vector2.One;

    /// <summary>The local scale as one number: reads x, writes both axes.</summary>
    public float Scale
    {
        get => LocalScale.X;
        set => LocalScale = new Vector2(value);
    }

    public Vector2 Position
    {
        get => Parent?.ToWorld(LocalPosition) ?? LocalPosition;
        set
        {
            // Under a parent of no size every local position is the same point.
            if (Parent is null) LocalPosition = value;
            else if (Parent.TryToLocal(value, out var local)) LocalPosition = local;
        }
    }

    public float Rotation
    {
        get => LocalRotation + (Parent?.Rotation ?? 0);
        set => LocalRotation = value - (Parent?.Rotation ?? 0);
    }

    public Vector2 WorldScale => LocalScale * (Parent?.WorldScale ?? Vector2.One);

    public Matrix3x2 LocalMatrix => Maths.Placement(LocalPosition, LocalRotation, LocalScale);

    public Matrix3x2 WorldMatrix => Parent is null ? LocalMatrix : LocalMatrix * Parent.WorldMatrix;

    public Vector2 ToWorld(Vector2 localPoint) => Vector2.Transform(localPoint, WorldMatrix);

    /// <summary>A world point in this node's space; the origin while the node has no size.</summary>
    public Vector2 ToLocal(Vector2 worldPoint) => TryToLocal(worldPoint, out var local) ? local : Vector2.Zero;

    public bool TryToLocal(Vector2 worldPoint, out Vector2 localPoint)
    {
        bool hasSize = Matrix3x2.Invert(WorldMatrix, out var inverse) && float.IsFinite(inverse.GetDeterminant());
        localPoint = hasSize ? Vector2.Transform(worldPoint, inverse) : default;
        return hasSize;
    }

    public Vector2 GetPosition(bool local) => local ? LocalPosition : Position;

    public void SetPosition(Vector2 position, bool local)
    {
        if (local) LocalPosition = position;
        else Position = position;
    }

    public float GetRotation(bool local) => local ? LocalRotation : Rotation;

    public void SetRotation(float degrees, bool local)
    {
        if (local) LocalRotation = degrees;
        else Rotation = degrees;
    }

    /// <summary>Places the node in a builder.</summary>
    public Node At(float x, float y)
    {
        LocalPosition = new Vector2(x, y);
        return this;
    }

    /// <summary>Scales the node in a builder.</summary>
    public Node Scaled(float scale)
    {
        Scale = scale;
        return this;
    }

    /// <summary>Turns the node in a builder.</summary>
    public Node Turned(float degrees)
    {
        LocalRotation = degrees;
        return this;
    }
}
