namespace Vantoria.Bench;

/// <summary>
/// Where something lies in the game's window, in whole pixels from its top left as the X server counts them: what the other
/// process looks at, or presses, from outside.
/// </summary>
internal static class WindowArea
{
    /// <summary>"left top width height" of the least area around a rectangle in a node's own units, inside the window.</summary>
    public static string Around(Node node, Rect local)
    {
        Vector2[] corners = [local.Min, local.Max, new(local.Min.X, local.Max.Y), new(local.Max.X, local.Min.Y)];
        var inWindow = corners.Select(corner => InWindow(node, corner)).ToArray();
        var min = Vector2.Max(inWindow.Aggregate(Vector2.Min), Vector2.Zero);
        var max = Vector2.Min(inWindow.Aggregate(Vector2.Max), Screen.WindowSize);
        int left = (int)min.X, top = (int)min.Y;
        return $"{left} {top} {(int)MathF.Ceiling(max.X) - left} {(int)MathF.Ceiling(max.Y) - top}";
    }

    /// <summary>"x y" of a node's origin.</summary>
    public static string PointOf(Node node)
    {
        var point = InWindow(node, Vector2.Zero);
        return $"{(int)point.X} {(int)point.Y}";
    }

    private static Vector2 InWindow(Node node, Vector2 local)
    {
        var world = node.ToWorld(local);
        return Screen.ToWindow(node.IsOnCanvas ? Screen.FromCanvas(world) : Camera.Main.WorldToScreen(world));
    }
}
