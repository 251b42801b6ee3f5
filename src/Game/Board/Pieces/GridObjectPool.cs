namespace Vantoria.Game;

/// <summary>Keeps every piece of the board, so that play makes and destroys none. A kind that runs out grows by one.</summary>
public sealed class GridObjectPool : Component
{
    private readonly Dictionary<Type, (Func<PooledObject> Template, Queue<PooledObject> Queue)> _kinds = [];
    private readonly List<PooledObject> _pieces = [];

    /// <summary>How each kind is built, and how many of it to begin with.</summary>
    public required IReadOnlyList<(Func<PooledObject> Template, int InitialSize)> Templates { get; init; }

    /// <summary>Every piece there is, lent or not.</summary>
    public IReadOnlyList<PooledObject> Pieces => _pieces;

    private static GridObjectPool Main => Scene.Get<GridObjectPool>();

    public static GO_Gem GetGem() => Show(Main.Take<GO_Gem>());

    public static GO_Crate GetCrate() => Show(Main.Take<GO_Crate>());

    public static GO_Machine GetMachine() => Show(Main.Take<GO_Machine>());

    public static GO_Vase GetVase() => Show(Main.Take<GO_Vase>());

    public static GO_MegaCrate GetMegaCrate() => Show(Main.Take<GO_MegaCrate>());

    public static GO_Powerup GetPowerup(PowerupType type)
    {
        var powerup = Main.Take<GO_Powerup>();
        powerup.SetPowerup(type);
        return Show(powerup);
    }

    /// <summary>A mega crate's children stay with their crate, so returning one does nothing.</summary>
    public static void ReturnObject(GridObject? go)
    {
        if (go is PooledObject piece) Main.Shelve(piece);
        else if (go is not GO_MegaCrateChild) throw new ArgumentOutOfRangeException(nameof(go));
    }

    /// <summary>Takes back whatever is still lent, such as the pieces that were on their way out when a level was cut short.</summary>
    public static void ReturnAll()
    {
        foreach (var piece in Main._pieces)
            if (!piece.IsPooled) Main.Shelve(piece);
    }

    protected override void OnCreate()
    {
        foreach (var (template, initialSize) in Templates)
            for (int i = 0; i < initialSize; i++) InstantiateAndQueue(template);
    }

    private static T Show<T>(T piece) where T : PooledObject
    {
        piece.Appear();
        return piece;
    }

    private T Take<T>() where T : PooledObject
    {
        var (template, queue) = _kinds[typeof(T)];
        if (queue.Count == 0) InstantiateAndQueue(template);
        var piece = queue.Dequeue();
        piece.Node.Active = true;
        return (T)piece;
    }

    private void InstantiateAndQueue(Func<PooledObject> template)
    {
        var piece = template();
        _kinds.TryAdd(piece.GetType(), (template, []));
        _pieces.Add(piece);
        Shelve(piece);
    }

    private void Shelve(PooledObject piece)
    {
        piece.Node.Active = false;
        piece.Node.SetParent(Node, keepWorldPosition: false);
        (piece.Node.Scale, piece.Puffer.Node.Scale) = (1, 0);
        _kinds[piece.GetType()].Queue.Enqueue(piece);
    }
}
