namespace Vantoria.Game;

/// <summary>Hands out the board's effects from fixed pools. They only show; nothing in play waits for them.</summary>
public sealed class VFXManager : Component
{
    /// <summary>Blasts that go off together are spread over this many seconds, which makes them crackle.</summary>
    public const float MaxScatter = 0.05f;

    /// <summary>How many cells the puzzle reaches from a cell in a direction.</summary>
    public required Func<Int2, Int2, int> TilesInDirection { get; init; }

    public required IReadOnlyList<ParticleSystem> BreakParticles { get; init; }

    public required RoundRobin<ExplosiveRotator> ExplosiveRotators { get; init; }

    public required RoundRobin<Match4Animation> Match4Animations { get; init; }

    public required RoundRobin<ExplosiveDisplayer> MatchTAnimations { get; init; }

    public required ExplosiveDisplayer MassiveTAnimation { get; init; }

    public required RoundRobin<ExplosiveDisplayer> Match5Animations { get; init; }

    private static VFXManager Main => Scene.Get<VFXManager>();

    /// <param name="position">In the world.</param>
    public static void PlayBreakParticles(Vector2 position, Color color)
    {
        if (Main.BreakParticles.FirstOrDefault(static particles => !particles.IsPlaying) is not { } free) return;
        (free.Color, free.Node.Position) = (color, position);
        free.Play();
    }

    public static void PlayMatch4Horizontal(Int2 position, int tilesToLeft, int tilesToRight, float delay)
    {
        Main.ExplosiveRotators.Next().Explode(position, delay);
        Main.Match4Animations.Next().DisplayHorizontal(position, tilesToLeft, tilesToRight, delay);
    }

    public static void PlayMatch4Vertical(Int2 position, int tilesBelow, int tilesAbove, float delay)
    {
        Main.ExplosiveRotators.Next().Explode(position, delay);
        Main.Match4Animations.Next().DisplayVertical(position, tilesBelow, tilesAbove, delay);
    }

    /// <summary>A burst and a beam through the cell's whole row or column, at once.</summary>
    public static void PlayMatch4(Int2 position, bool horizontal)
    {
        Main.ExplosiveRotators.Next().Explode(position, 0);
        if (horizontal) Main.SweepRow(position);
        else Main.SweepColumn(position);
    }

    public static void PlayMatch5Explosion(Int2 position) =>
        Main.Match5Animations.Next().Explode(position, Rng.Game.Range(0, MaxScatter));

    public static void PlayMatchT(Int2 position, float delay) => Main.MatchTAnimations.Next().Explode(position, delay);

    public static void PlayMatch4Combo(Int2 position)
    {
        PlayMatch4(position, horizontal: true);
        Main.SweepColumn(position);
    }

    public static void PlayMatchT4Combo(Int2 position)
    {
        PlayMatchT(position, 0);
        foreach (var step in (ReadOnlySpan<Int2>)[default, Int2.Up, Int2.Down]) Main.SweepRow(position + step);
        foreach (var step in (ReadOnlySpan<Int2>)[default, Int2.Left, Int2.Right]) Main.SweepColumn(position + step);
    }

    public static void PlayMatchTCombo(Int2 position) => Main.MassiveTAnimation.Explode(position, 0);

    // A combo at the board's edge has a line beside the board, which clears nothing.
    private void SweepRow(Int2 cell)
    {
        if (GridExtensions.IsInGrid(cell))
            Match4Animations.Next().DisplayHorizontal(cell, TilesInDirection(cell, Int2.Left), TilesInDirection(cell, Int2.Right), 0);
    }

    private void SweepColumn(Int2 cell)
    {
        if (GridExtensions.IsInGrid(cell))
            Match4Animations.Next().DisplayVertical(cell, TilesInDirection(cell, Int2.Down), TilesInDirection(cell, Int2.Up), 0);
    }
}
