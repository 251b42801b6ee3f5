namespace Vantoria.Engine;

/// <summary>
/// The part of the window that the game is laid out in: all of it, or a centred column of a wide one. Screen positions
/// are pixels from its bottom-left corner. Drawing is not cut off at its sides.
/// </summary>
public static class Screen
{
    /// <summary>In pixels. Set by the host.</summary>
    public static Vector2 WindowSize { get; set => Scene.SetDrawn(ref field, value); } = new(540, 960);

    /// <summary>Pixels per density-independent unit. Set by the host.</summary>
    public static float DensityScale { get; set => Scene.SetDrawn(ref field, value); } = 1;

    /// <summary>The widest shape, as width over height, that the game is laid out for.</summary>
    public static float MaxAspect { get; set => Scene.SetDrawn(ref field, value); } = float.PositiveInfinity;

    /// <summary>Pixels at the top that something else covers, such as a notch.</summary>
    public static float TopInset { get; set => Scene.SetDrawn(ref field, value); }

    /// <summary>Pixels at the bottom that something else covers.</summary>
    public static float BottomInset { get; set => Scene.SetDrawn(ref field, value); }

    /// <summary>Pixels of the window below the screen. The camera and every canvas are laid out above them.</summary>
    public static float FooterHeight { get; set => Scene.SetDrawn(ref field, value); }

    public static Vector2 Size => new(Math.Min(WindowSize.X, Height * MaxAspect), Height);

    public static Rect SafeArea => new(0, BottomInset, Size.X, Size.Y - TopInset);

    public static float Dpi => 96 * DensityScale;

    public static Vector2 FromWindow(Vector2 position) => new(position.X - (WindowSize.X - Size.X) / 2, Height - position.Y);

    public static Vector2 ToWindow(Vector2 position) => new(position.X + (WindowSize.X - Size.X) / 2, Height - position.Y);

    /// <summary>A screen position in the units of a canvas node.</summary>
    public static Vector2 ToCanvas(Vector2 position) => position - Size / 2;

    public static Vector2 FromCanvas(Vector2 position) => position + Size / 2;

    internal static Matrix3x2 CanvasToWindow => new(1, 0, 0, -1, WindowSize.X / 2, Height / 2);

    private static float Height => Math.Max(WindowSize.Y - FooterHeight, WindowSize.Y / 2);
}
