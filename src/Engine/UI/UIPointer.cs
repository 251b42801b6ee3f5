namespace Vantoria.Engine;

/// <summary>Hands the left button to the topmost <see cref="PointerTarget"/>, before the frame's other callbacks.</summary>
public static class UIPointer
{
    public static bool IsOverUI => Hovered is not null;

    /// <summary>The topmost target under the pointer.</summary>
    public static PointerTarget? Hovered { get; private set; }

    /// <summary>The target on which the current press began.</summary>
    public static PointerTarget? Held { get; private set; }

    private static List<PointerTarget> Targets => field ??= [];

    /// <summary>The topmost target at a point of the screen.</summary>
    public static PointerTarget? TargetAt(Vector2 screenPoint)
    {
        PointerTarget? top = null;
        foreach (var target in Targets)
            if (target.Contains(screenPoint) && (top is null || IsAbove(target, top))) top = target;
        return top;
    }

    internal static void Add(PointerTarget target) => Targets.Add(target);

    internal static void Remove(PointerTarget target)
    {
        Targets.Remove(target);
        if (Held == target) Held = null;
    }

    /// <summary>A press that the window's loss of focus cuts short is no click.</summary>
    internal static void Cancel()
    {
        if (Held is not { } held) return;
        Held = null;
        Log.Guard(held, static target => target.OnRelease());
    }

    internal static void RunFrame()
    {
        Hovered = TargetAt(Input.PointerPosition);
        if (Input.WasPressed(MouseButton.Left) && Hovered is { } pressed)
        {
            Held = pressed;
            Log.Guard(pressed, static target => target.OnPress());
        }
        else if (Input.WasReleased(MouseButton.Left) && Held is { } held)
        {
            Cancel();
            if (held == Hovered && held.IsActiveAndEnabled) Log.Guard(held, static target => target.OnClick());
        }
    }

    // Climbs to the nearest common ancestor. The outermost sorting group on each way up decides, and then the tree's order.
    private static bool IsAbove(PointerTarget a, PointerTarget b)
    {
        var (first, second) = (new Climb(a), new Climb(b));
        while (first.Node != second.Node)
        {
            if (first.Depth >= second.Depth) first.Up();
            else second.Up();
        }
        return (first.Order, first.Branch).CompareTo((second.Order, second.Branch)) > 0;
    }

    private struct Climb
    {
        public Climb(PointerTarget target)
        {
            (Node, Order, Branch) = (target.Node, target.SortingOrder, -1);
            for (var node = Node.Parent; node is not null; node = node.Parent) Depth++;
        }

        public Node Node { get; private set; }

        public int Depth { get; private set; }

        public int Order { get; private set; }

        public int Branch { get; private set; }

        public void Up() =>
            (Order, Branch, Node, Depth) = (Node.SortingGroup ?? Order, Node.Parent!.ChildList.IndexOf(Node), Node.Parent, Depth - 1);
    }
}
