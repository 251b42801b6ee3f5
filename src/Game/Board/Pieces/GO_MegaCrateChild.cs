namespace Vantoria.Game;

/// <summary>Holds one of a mega crate's other three cells and passes its hits on. It has no art.</summary>
public sealed class GO_MegaCrateChild : GridObject
{
    public required GO_MegaCrate ParentCrate { get; init; }

    public override void Appear() { }

    public override IEnumerator<Wait> Disappear(float delay)
    {
        yield break;
    }

    public override void SetSortingOrder(int sortingOrder) { }

    public override Routine? OnNonMatchBreak(float delay, out float duration)
    {
        ParentCrate.OnChildNonMatchBreak(delay, out duration);
        return null;
    }

    public override void OnAdjacentToMatch(out bool shouldClearSpace)
    {
        shouldClearSpace = false;
        ParentCrate.OnChildAdjacentToMatch();
    }
}
