namespace Vantoria.Game;

/// <summary>One slot of the collection: an owned tile with its level badge, or an empty place with its rarity's badge.</summary>
public sealed class CollectionTileUI : Component
{
    /// <summary>The tile's sorting order in the grid. An opened one rises to 0.</summary>
    public const int RestingOrder = -5;

    private const int LevelBadges = 5;

    private CollectionDisplay? _collectionManager;
    private int _index;
    private Vector2 _initPosition;

    public required TileDisplay Display { get; init; }

    public required Mover Mover { get; init; }

    public required GameButton GameButton { get; init; }

    /// <summary>Enlarges the tile while it is open.</summary>
    public required Puffer ZoomPuffer { get; init; }

    public required TileDetailCard DetailCard { get; init; }

    public required SpriteRenderer RaritySR { get; init; }

    public required SpriteRenderer RaritySROutline { get; init; }

    public required SpriteRenderer DuplicateLevelSR { get; init; }

    public required Puffer DuplicatePuffer { get; init; }

    public void RegisterCollectionManager(CollectionDisplay display, int index, Vector2 initLocalPosition)
    {
        (_collectionManager, _index) = (display, index);
        Node.LocalPosition = _initPosition = initLocalPosition;
    }

    public void PressCollectionButton() => _collectionManager?.PressButton(_index);

    public void SetButtonActive(bool active) => GameButton.SetActive(active);

    public void Fill(TileIconData icon)
    {
        var (owned, _, duplicates) = icon.GetUnlockData();
        Display.SetNonGameplayDisplay(icon, hidden: !owned);
        SetOrder(RestingOrder);
        SetRarityDisplay(icon.Rarity, isHidden: !owned);
        SetDuplicateCount(duplicates);
    }

    public void SetRarityDisplay(TileRarity rarity, bool isHidden)
    {
        RaritySR.Sprite = RarityBadges.Fills[(int)rarity];
        RaritySR.Color = PaletteManager.CurrentPalette.GetColor(RarityBadges.Colors[(int)rarity]);
        RaritySROutline.Sprite = RarityBadges.Outlines[(int)rarity];
        RaritySROutline.Color = TileDisplay.GetHiddenColor();
        RaritySR.Enabled = RaritySROutline.Enabled = isHidden;
    }

    public void SetDuplicateCount(int count) =>
        DuplicateLevelSR.Sprite = count > 0 ? Art.Get($"collection/level-{Math.Min(count, LevelBadges)}") : null;

    /// <param name="target">A point in the world.</param>
    public void OpenExtraInfo(TileIconData icon, Vector2 target)
    {
        StopAllRoutines();
        SetOrder(0);
        DetailCard.Show(icon, Node);
        ZoomPuffer.PuffIn();
        DuplicatePuffer.PuffOut();
        Mover.SetPosition(Node.Parent!.ToLocal(target));
    }

    public void CloseExtraInfo()
    {
        DetailCard.Hide();
        ZoomPuffer.PuffOut();
        DuplicatePuffer.PuffIn();
        StartRoutine(ReturnRoutine());
    }

    // The tile stays on top until it is home, so that it does not dive under its neighbours.
    private IEnumerator<Wait> ReturnRoutine()
    {
        yield return Mover.SetPosition(_initPosition);
        SetOrder(RestingOrder);
    }

    private void SetOrder(int order)
    {
        Display.SetSortingOrder(order);
        DuplicateLevelSR.SortingOrder = RaritySR.SortingOrder + 1;
    }
}
