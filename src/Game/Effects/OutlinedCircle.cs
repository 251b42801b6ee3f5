namespace Vantoria.Game;

/// <summary>A disc whose rim keeps its width at any size: one layer of a blast.</summary>
public sealed class OutlinedCircle : Component
{
    public required SpriteRenderer Fill { get; init; }

    public required SpriteRenderer Outline { get; init; }

    public float OutlineSize { get; init; }

    public void SetSize(float size) => (Fill.Node.Scale, Outline.Node.Scale) = (size, size + OutlineSize);

    public void SetActive(bool active) => Fill.Enabled = Outline.Enabled = active;

    public void SetSortingOrder(int order) => (Fill.SortingOrder, Outline.SortingOrder) = (2 * order, 2 * order - 1);
}
