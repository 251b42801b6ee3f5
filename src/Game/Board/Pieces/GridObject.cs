namespace Vantoria.Game;

/// <summary>Anything that a cell can hold. Positions are local to its parent, so in a cell (0, 0) is home.</summary>
public abstract class GridObject : Component
{
    public const float DefaultMoveTime = 0.35f / GridExtensions.Tempo;
    public const float DefaultErrorTime = 0.3f / GridExtensions.Tempo;
    public const float DefaultAttributionTime = 0.25f / GridExtensions.Tempo;

    /// <summary>How many renderer orders one step of a piece's sorting order spans.</summary>
    protected const int OrdersPerPiece = 4;

    /// <summary>How much of a cell a piece leans towards a neighbour that it cannot change places with.</summary>
    private const float BlockedReach = 0.2f;

    private Routine? _moveRoutine;

    /// <summary>The player can move pieces of this kind, and so can gravity.</summary>
    public virtual bool ObjectTypeIsSwappable => false;

    public abstract void Appear();

    public abstract IEnumerator<Wait> Disappear(float delay);

    public abstract void SetSortingOrder(int sortingOrder);

    /// <summary>Whether a powerup's hit takes the piece out of its cell.</summary>
    public virtual bool ShouldBreak() => false;

    /// <summary>A powerup's hit lands after <paramref name="delay"/>. Gives the reaction to wait for, if there is one.</summary>
    public abstract Routine? OnNonMatchBreak(float delay, out float duration);

    /// <summary>A match cleared a neighbouring cell.</summary>
    public virtual void OnAdjacentToMatch(out bool shouldClearSpace) => shouldClearSpace = false;

    public Routine? SetPosition(Vector2 position, bool immediate)
    {
        if (!immediate) return Move(MoveToPosition(position, DefaultMoveTime));
        _moveRoutine?.Stop();
        Node.LocalPosition = position;
        return null;
    }

    public Routine? SlideHome() => SetPosition(Vector2.Zero, immediate: false);

    public void SetPositionGlobalImmediate(Vector2 position)
    {
        _moveRoutine?.Stop();
        Node.Position = position;
    }

    /// <summary>Goes a whole cell and back, or only leans that way when the neighbour is not <paramref name="inBounds"/>.</summary>
    public Routine DisplayError(Int2 targetDirection, bool inBounds) =>
        Move(DisplayErrorMove((Vector2)targetDirection * (inBounds ? 1 : BlockedReach)));

    /// <param name="targetLocalPosition">In the grid's space.</param>
    public Routine DisplayAttributionAndReturnToPool(Vector2 targetLocalPosition, bool moveTowardsAttribution) =>
        Move(AttributeAndReturnToPoolRoutine(targetLocalPosition, moveTowardsAttribution));

    protected virtual IEnumerator<Wait> AttributeAndReturnToPoolRoutine(Vector2 targetPosition, bool moveTowardsAttribution)
    {
        yield return Wait.For(FlyTo(targetPosition));
        GridObjectPool.ReturnObject(this);
    }

    protected IEnumerator<Wait> FlyTo(Vector2 gridPosition)
    {
        Node.SetParent(GridExtensions.GridTransform);
        return MoveToPosition(gridPosition, DefaultAttributionTime);
    }

    private Routine Move(IEnumerator<Wait> steps) => RestartRoutine(ref _moveRoutine, steps);

    private IEnumerator<Wait> DisplayErrorMove(Vector2 target)
    {
        yield return Wait.For(MoveToPosition(target, DefaultMoveTime));
        yield return Wait.For(MoveToPosition(Vector2.Zero, DefaultErrorTime, BoardMotion.Rebound));
    }

    private IEnumerator<Wait> MoveToPosition(Vector2 position, float duration, Curve? curve = null)
    {
        var start = Node.LocalPosition;
        for (float t = Time.Share(duration); t < 1; t += Time.Share(duration))
        {
            Node.LocalPosition = start + (position - start) * (curve ?? BoardMotion.Slide).Evaluate(t);
            yield return Wait.Frame;
        }
        Node.LocalPosition = position;
    }
}
