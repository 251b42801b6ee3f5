namespace Vantoria.Game;

/// <summary>One cell of the editor's board: what has been painted on it, and the sprites that show it.</summary>
public sealed class EditorTile : Component
{
    /// <summary>What the editor counts a mega crate as. A level file holds no number for it; the game gives it its own.</summary>
    private const int MegaCrateLayers = 8;

    public required BoxCollider Collider { get; init; }

    /// <summary>Marks the cell while it is a hole. The board's frame shows those in the puzzle.</summary>
    public required SpriteRenderer HoleSr { get; init; }

    public required SpriteRenderer CrateSr { get; init; }

    public required SpriteRenderer IceSr { get; init; }

    public required SpriteRenderer GravelSr { get; init; }

    public required SpriteRenderer MachineSr { get; init; }

    public required SpriteRenderer VaseSr { get; init; }

    public required SpriteRenderer MegaCrateSr { get; init; }

    public required SpriteRenderer GemSr { get; init; }

    /// <summary>A fixed gem's kind as a digit, since the faces differ from player to player.</summary>
    public required TextRenderer GemText { get; init; }

    public required IReadOnlyList<Sprite> CrateLayerSprites { get; init; }

    public required IReadOnlyList<Sprite> GravelLayerSprites { get; init; }

    public required IReadOnlyList<Sprite> GemSprites { get; init; }

    public required Puffer Puffer { get; init; }

    /// <summary>The cell is part of the puzzle.</summary>
    public bool IsActive { get; private set; }

    public int CrateLayerCount { get; private set; }

    public bool Ice { get; private set; }

    public bool Machine { get; private set; }

    public int Gravel { get; private set; }

    public bool Vase { get; private set; }

    public bool IsMegaCrate { get; private set; }

    public int CustomGemID { get; private set; } = GridSpaceData.RandomGem;

    public bool Pressed(Vector2 point) => Collider.Contains(point);

    public void Clear() => SetActive(false);

    public void SetActive(bool active)
    {
        (IsActive, HoleSr.Enabled) = (active, !active);
        if (active) return;
        ClearObstacles();
        SetIce(false);
        SetGravel(0);
        SetCustomGemID(GridSpaceData.RandomGem);
    }

    public void SetCrateLayerCount(int layers)
    {
        if (layers > 0) ClearObstacles();
        (CrateLayerCount, CrateSr.Sprite) = (layers, CrateLayerSprites.ElementAtOrDefault(layers - 1));
    }

    public void SetMachine(bool machine)
    {
        if (machine) ClearObstacles();
        Machine = MachineSr.Enabled = machine;
    }

    public void SetVase(bool vase)
    {
        if (vase) ClearObstacles();
        Vase = VaseSr.Enabled = vase;
    }

    public void SetMegaCrate(bool megaCrate) => IsMegaCrate = MegaCrateSr.Enabled = megaCrate;

    public void SetIce(bool ice) => Ice = IceSr.Enabled = ice;

    public void SetGravel(int layers) => (Gravel, GravelSr.Sprite) = (layers, GravelLayerSprites.ElementAtOrDefault(layers - 1));

    public void SetCustomGemID(int id) =>
        (CustomGemID, GemSr.Sprite, GemText.Text) =
            (id, GemSprites.ElementAtOrDefault(id), id == GridSpaceData.RandomGem ? "" : $"{id}");

    public GridSpaceData GetData()
    {
        if (IsMegaCrate) CrateLayerCount = MegaCrateLayers;
        return new GridSpaceData
        {
            IsPartOfPuzzle = IsActive,
            HeldObjectType = IsMegaCrate ? HeldObjectType.MegaCrate
                : Vase ? HeldObjectType.Vase
                : Machine ? HeldObjectType.Machine
                : CrateLayerCount > 0 ? HeldObjectType.Crate
                : HeldObjectType.Gem,
            ObjectLayers = CrateLayerCount,
            GemID = CustomGemID,
            Gravel = Gravel,
            Ice = Ice ? GridSpace.MaxIce : 0,
        };
    }

    private void ClearObstacles()
    {
        SetCrateLayerCount(0);
        SetMachine(false);
        SetVase(false);
        SetMegaCrate(false);
    }
}
