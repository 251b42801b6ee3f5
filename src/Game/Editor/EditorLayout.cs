using HUX.EngineHelpers.AspectRatio;

namespace Vantoria.Game;

/// <summary>Puts the editor's two cards beside the board or under it, whichever shows them larger, and frames it all.</summary>
public sealed class EditorLayout : Component, IAspectRatioChanger
{
    // The board stays where it is, with its bottom-left corner at the origin.
    private static readonly Arrangement
        Beside = new(Rect.Centered(new(26.5f, 14.5f), new(4.9f, 5.9f)), new(-4.5f, 5.65f), new(13.7f, 5.65f), 1),
        Under = new(Rect.Centered(new(14.2f, 27.1f), new(4.5f, -0.4f)), new(0.75f, -7.65f), new(7.71f, -7.65f), 0.9f);

    public required Node BrushCard { get; init; }

    public required Node LevelCard { get; init; }

    public void UpdateAspectRatio(bool isTablet)
    {
        var best = Beside.ViewHeight / Beside.CardScale <= Under.ViewHeight / Under.CardScale ? Beside : Under;
        (BrushCard.LocalPosition, LevelCard.LocalPosition) = (best.BrushCard, best.LevelCard);
        BrushCard.Scale = LevelCard.Scale = best.CardScale;
        (Camera.Main.Position, Camera.Main.OrthographicSize) = (best.Area.Center, best.ViewHeight / 2);
    }

    protected override void OnCreate() => AspectRatioManager.RegisterCustomCamera(this);

    private readonly record struct Arrangement(Rect Area, Vector2 BrushCard, Vector2 LevelCard, float CardScale)
    {
        /// <summary>How high the camera's view must be for the whole area to show in this window.</summary>
        public float ViewHeight => Math.Max(Area.Size.Y, Area.Size.X / Camera.Main.Aspect);
    }
}
