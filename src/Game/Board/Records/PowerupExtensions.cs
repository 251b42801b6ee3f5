namespace Vantoria.Game;

/// <summary>What the board and its effects agree on: the seconds from a powerup's firing to its hits, and the way of a line.</summary>
public static class PowerupExtensions
{
    public const float Powerup4Duration = 0.14f / GridExtensions.Tempo;
    public const float Powerup5Duration = 0.75f / GridExtensions.Tempo;
    public const float Powerup55Duration = 1.2f / GridExtensions.Tempo;
    public const float PowerupTDuration = 0.06f / GridExtensions.Tempo;
    public const float PowerupTMassiveDuration = 0.1f / GridExtensions.Tempo;

    /// <summary>Ties the next draws to one target of a star combo, so that the beam shown there is the line that clears.</summary>
    public static void SeedForTarget(Int2 cell) => Rng.Game.Seed(cell.X + cell.Y * cell.X);

    public static bool DrawIsHorizontal() => Rng.Game.Value() > 0.5f;
}
