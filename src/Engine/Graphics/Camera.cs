namespace Vantoria.Engine;

/// <summary>The scene's one orthographic camera. Viewport positions run from (0, 0) at the screen's bottom left to (1, 1).</summary>
public sealed class Camera
{
    private Camera() { }

    public static Camera Main => field ??= new Camera();

    public Vector2 Position { get; set => Scene.SetDrawn(ref field, value); }

    /// <summary>Half the visible height, in world units.</summary>
    public float OrthographicSize { get; set => Scene.SetDrawn(ref field, value); } = 5;

    /// <summary>Moves the picture without moving the camera that layouts and the pointer see, so a shake really shows.</summary>
    public Vector2 ShakeOffset { get; set => Scene.SetDrawn(ref field, value); }

    /// <summary>Added to the size in the picture only, like <see cref="ShakeOffset"/>.</summary>
    public float ShakeZoom { get; set => Scene.SetDrawn(ref field, value); }

    public Color BackgroundColor { get; set => Scene.SetDrawn(ref field, value); } = Color.Black;

    public float Aspect => Screen.Size.X / Screen.Size.Y;

    /// <summary>What the screen shows, in world units.</summary>
    public Vector2 WorldSize => new Vector2(Aspect, 1) * (2 * OrthographicSize);

    internal Matrix3x2 WorldToWindow =>
        Matrix3x2.CreateTranslation(-Position - ShakeOffset)
        * Matrix3x2.CreateScale(Screen.Size.Y / (2 * (OrthographicSize + ShakeZoom)))
        * Screen.CanvasToWindow;

    public Vector2 WorldToViewport(Vector2 point) => (point - Position) / WorldSize + new Vector2(0.5f);

    public Vector2 ViewportToWorld(Vector2 point) => (point - new Vector2(0.5f)) * WorldSize + Position;

    public Vector2 ScreenToViewport(Vector2 point) => point / Screen.Size;

    public Vector2 ViewportToScreen(Vector2 point) => point * Screen.Size;

    public Vector2 ScreenToWorld(Vector2 point) => ViewportToWorld(ScreenToViewport(point));

    public Vector2 WorldToScreen(Vector2 point) => ViewportToScreen(WorldToViewport(point));
}
