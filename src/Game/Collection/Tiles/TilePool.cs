/*
 * Lends tiles from a queue and takes them back for reuse.
 */
namespace Vantoria.Game;

/// <summary>Ready-made tiles, kept switched off under this node. It makes more when it runs out.</summary>
public sealed class TilePool : Component
{
    public const int PoolSize = 200;

    private readonly Queue<TileDisplay> _pool = [];

    public void InitializePool(int size)
    {
        for (int i = 0; i < size; i++) _pool.Enqueue(MakeTile());
    }

    public TileDisplay GetTile()
    {
        var tile = _pool.TryDequeue(out var pooled) ? pooled : MakeTile();
        tile.Node.Active = true;
        // Resets scale, rotation and position only; icon, colours and sorting order carry over
        // from the last use.
        tile.Reinitialize();
        return tile;
    }

    /// <summary>
    /// Return a tile once per loan: the queue does not check, and would lend a doubled entry to two
    /// callers.
    /// </summary>
    public void ReturnTile(TileDisplay tile)
    {
        tile.Node.SetParent(Node);
        tile.Node.Active = false;
        _pool.Enqueue(tile);
    }

    protected override void OnCreate() => InitializePool(PoolSize);

    private TileDisplay MakeTile()
    {
        Node.Add(TileDisplay.Build(out var tile).Inactive());
        return tile;
    }
}
