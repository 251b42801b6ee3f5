/*
 * Lends out pieces from one queue per class and takes them back. The Get methods go through Take,
 * which wakes a queued piece, and Show, which makes it appear; the Return methods end in Shelve,
 * which puts it to sleep under the pool's node and queues it again. The static methods reach the
 * scene's pool through Main. A borrower must hand a piece back once and then let go of it, because
 * the next Get may lend it elsewhere.
 */
namespace Vantoria.Game;

/// <summary>Keeps every piece of the board, so that play makes and destroys none. A kind that runs out grows by one.</summary>
public sealed class GridObjectPool : Component
{
    /// <summary>
    /// Together the six sizes build 250 pieces at the start.
    /// </summary>
    private const int InitialGemPoolSize = 120, InitialCratePoolSize = 20, InitialPowerupPoolSize = 60;
    private const int InitialMachinePoolSize = 20, InitialVasePoolSize = 20, InitialMegaCratePoolSize = 10;

    /// <summary>
    /// Keyed by the piece's exact class. Adopt creates the queues, and looking up a class that was
    /// never adopted throws.
    /// </summary>
    private readonly Dictionary<Type, Queue<PooledObject>> _queues = [];
    /// <summary>
    /// Lent pieces are in no queue, so this list is how ReturnAll finds them.
    /// </summary>
    private readonly List<PooledObject> _pieces = [];

    public required Func<GO_Gem> GemTemplate { get; init; }

    public required Func<GO_Crate> CrateTemplate { get; init; }

    public required Func<GO_Powerup> PowerupTemplate { get; init; }

    public required Func<GO_Machine> MachineTemplate { get; init; }

    public required Func<GO_Vase> VaseTemplate { get; init; }

    public required Func<GO_MegaCrate> MegaCrateTemplate { get; init; }

    /// <summary>Every piece there is, lent or not.</summary>
    public IReadOnlyList<PooledObject> Pieces => _pieces;

    /// <summary>
    /// OnCreate already needs this through the grow methods, so the scene must be able to find the
    /// pool by then.
    /// </summary>
    private static GridObjectPool Main => Scene.Get<GridObjectPool>();

    /// <summary>
    /// The gem still has its last kind when it appears, so the caller sets the new one with
    /// SetGemId.
    /// </summary>
    public static GO_Gem GetGem() => Show(Main.Take<GO_Gem>(InstantiateAndQueueNewGem));

    public static GO_Crate GetCrate() => Show(Main.Take<GO_Crate>(InstantiateAndQueueNewCrate));

    public static GO_Machine GetMachine() => Show(Main.Take<GO_Machine>(InstantiateAndQueueNewMachine));

    public static GO_Vase GetVase() => Show(Main.Take<GO_Vase>(InstantiateAndQueueNewVase));

    public static GO_MegaCrate GetMegaCrate() => Show(Main.Take<GO_MegaCrate>(InstantiateAndQueueNewMegaCrate));

    public static GO_Powerup GetPowerup(PowerupType type)
    {
        var powerup = Main.Take<GO_Powerup>(InstantiateAndQueueNewPowerup);
        // Set before Show, so that the reveal starts with the right icon.
        powerup.SetPowerup(type);
        return Show(powerup);
    }

    public static void ReturnGem(GO_Gem gem) => Main.Shelve(gem);

    public static void ReturnCrate(GO_Crate crate) => Main.Shelve(crate);

    public static void ReturnPowerup(GO_Powerup powerup) => Main.Shelve(powerup);

    public static void ReturnMachine(GO_Machine machine) => Main.Shelve(machine);

    public static void ReturnVase(GO_Vase vase) => Main.Shelve(vase);

    public static void ReturnMegaCrate(GO_MegaCrate megaCrate) => Main.Shelve(megaCrate);

    /// <summary>A mega crate's children stay with their crate, so returning one does nothing.</summary>
    public static void ReturnObject(GridObject? go)
    {
        // Null is neither a pooled piece nor a child, so it throws too.
        if (go is PooledObject piece) Main.Shelve(piece);
        else if (go is not GO_MegaCrateChild) throw new ArgumentOutOfRangeException(nameof(go));
    }

    /// <summary>Takes back whatever is still lent, such as the pieces that were on their way out when a level was cut short.</summary>
    public static void ReturnAll()
    {
        // Skipping shelved pieces keeps them from being queued twice, which could put one piece in
        // two cells. Shelve leaves _pieces unchanged, so the loop can go on.
        foreach (var piece in Main._pieces)
            if (!piece.IsPooled) Main.Shelve(piece);
    }

    protected override void OnCreate()
    {
        (int Size, Action Grow)[] kinds =
        [
            (InitialGemPoolSize, InstantiateAndQueueNewGem),
            (InitialCratePoolSize, InstantiateAndQueueNewCrate),
            (InitialPowerupPoolSize, InstantiateAndQueueNewPowerup),
            (InitialMachinePoolSize, InstantiateAndQueueNewMachine),
            (InitialVasePoolSize, InstantiateAndQueueNewVase),
            (InitialMegaCratePoolSize, InstantiateAndQueueNewMegaCrate),
        ];
        // Each size is above zero, so all six classes have a queue before the first Take.
        foreach (var (size, grow) in kinds)
            for (int i = 0; i < size; i++) grow();
    }

    private static void InstantiateAndQueueNewGem() => Main.Adopt(Main.GemTemplate());

    private static void InstantiateAndQueueNewCrate() => Main.Adopt(Main.CrateTemplate());

    private static void InstantiateAndQueueNewPowerup() => Main.Adopt(Main.PowerupTemplate());

    private static void InstantiateAndQueueNewMachine() => Main.Adopt(Main.MachineTemplate());

    private static void InstantiateAndQueueNewVase() => Main.Adopt(Main.VaseTemplate());

    private static void InstantiateAndQueueNewMegaCrate() => Main.Adopt(Main.MegaCrateTemplate());

    private static T Show<T>(T piece) where T : PooledObject
    {
        // Shelve left the puffer at scale 0, so Appear has to bring the piece back into view.
        piece.Appear();
        return piece;
    }

    private T Take<T>(Action grow) where T : PooledObject
    {
        var queue = _queues[typeof(T)];
        // Growing puts the new piece in this same queue through Adopt, so Dequeue finds one. With
        // 120 gems lent, the next request builds the 121st.
        if (queue.Count == 0) grow();
        var piece = queue.Dequeue();
        piece.Node.Active = true;
        return (T)piece;
    }

    private void Adopt(PooledObject piece)
    {
        // Must come before Shelve, which looks the queue up. TryAdd keeps a queue that already
        // exists.
        _queues.TryAdd(piece.GetType(), []);
        _pieces.Add(piece);
        Shelve(piece);
    }

    private void Shelve(PooledObject piece)
    {
        piece.Node.Active = false;
        // Moves the piece out of its cell or the grid, so it no longer follows the node it was
        // lent to.
        piece.Node.SetParent(Node, keepWorldPosition: false);
        (piece.Node.Scale, piece.Puffer.Node.Scale) = (1, 0);
        // GetType gives the real class, so a piece handed in as a PooledObject still reaches its
        // own queue.
        _queues[piece.GetType()].Enqueue(piece);
    }
}
