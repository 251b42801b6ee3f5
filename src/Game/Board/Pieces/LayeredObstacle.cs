namespace Vantoria.Game;

/// <summary>An obstacle that loses a layer to every powerup's hit and to every match beside it.</summary>
public abstract class LayeredObstacle : PooledObject
{
    protected const float ReactionTime = 0.1f;

    /// <summary>Shows the sprite of the layers that are left.</summary>
    public required SpriteRenderer LayerSr { get; init; }

    /// <summary>For one layer, for two, and so on.</summary>
    public required IReadOnlyList<Sprite> LayerSprites { get; init; }

    public int LayerCount { get; private set; }

    public void SetLayerCount(int layerCount)
    {
        LayerCount = layerCount;
        ShowLayers();
    }

    public void AddLayers(int layerCount) => SetLayerCount(Math.Min(LayerCount + layerCount, LayerSprites.Count));

    public override void SetSortingOrder(int sortingOrder) => LayerSr.SortingOrder = OrdersPerPiece * sortingOrder + 1;

    public override bool ShouldBreak() => LayerCount <= 0;

    public override Routine? OnNonMatchBreak(float delay, out float duration)
    {
        duration = delay + ReactionTime;
        BreakBoxLayer(delay);
        return LayerCount <= 0 ? Puffer.PuffOut(delay) : null;
    }

    public override void OnAdjacentToMatch(out bool shouldClearSpace)
    {
        BreakBoxLayer(0);
        shouldClearSpace = ShouldBreak();
    }

    /// <summary>The layer is gone at once and seen to go later, by when the piece may be back in the pool.</summary>
    protected virtual void BreakBoxLayer(float delay)
    {
        int layersLeft = --LayerCount;
        var position = LayerSr.Node.Position;
        Debris.After(delay - Anticipation, () =>
        {
            ShowLayers();
            ShowBreak(position, layersLeft);
        });
    }

    protected abstract void ShowBreak(Vector2 position, int layersLeft);

    private void ShowLayers() => LayerSr.Sprite = LayerSprites[Math.Clamp(LayerCount, 1, LayerSprites.Count) - 1];
}
