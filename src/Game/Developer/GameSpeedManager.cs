namespace Vantoria.Game;

/// <summary>Holds a game speed, which nothing applies.</summary>
public sealed class GameSpeedManager : Component
{
    public float GameSpeed { get; set; } = 1;
}
