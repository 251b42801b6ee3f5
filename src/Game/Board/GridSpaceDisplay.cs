/*
 * Turns a cell's two layer counts into sprites and holds the node that carries its piece.
 * GridSpace passes both counts after each change, while the debris methods leave the sprites
 * alone.
 */
namespace Vantoria.Game;

/// <summary>Draws a cell's ice and gravel.</summary>
public sealed class GridSpaceDisplay : Component
{
    private const float YPosWithIce = 0.02f;

    /// <summary>The parent of the cell's piece.</summary>
    public required Node HolderTransform { get; init; }

    public required SpriteRenderer GravelSr { get; init; }

    public required IReadOnlyList<Sprite> GravelSprites { get; init; }

    public required SpriteRenderer IceSr { get; init; }

    public required IReadOnlyList<Sprite> IceSprites { get; init; }

    public void UpdateViewImmediate(int ice, int gravel)
    {
        Show(GravelSr, GravelSprites, gravel);
        Show(IceSr, IceSprites, ice);
        // The piece hangs under this node, so it rises with the ice and drops back with the last
        // layer.
        HolderTransform.LocalPosition = new Vector2(0, ice > 0 ? YPosWithIce : 0);
    }

    public void ShedGravel() => Debris.Throw(DebrisStyles.Pebbles, Node.Position);

    /// <summary>
    /// GridSpace lowers its count first, so going from 2 to 1 throws chips and from 1 to 0 shards.
    /// </summary>
    public void BreakIce(int layersLeft) =>
        Debris.Throw(layersLeft > 0 ? DebrisStyles.IceChips : DebrisStyles.IceShards, Node.Position);

    /// <summary>
    /// One layer shows sprites[0], a count past the list's end keeps the last sprite, and 0 clears
    /// the renderer.
    /// </summary>
    private static void Show(SpriteRenderer renderer, IReadOnlyList<Sprite> sprites, int layers) =>
        renderer.Sprite = layers > 0 ? sprites[Math.Min(layers, sprites.Count) - 1] : null;
}
