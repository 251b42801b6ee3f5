/*
 * Keeps two or three sprites in step as one box: creation sets their draw order and base size,
 * UpdatePalette recolours them, and UpdateSizeImmediate resizes them together. Callers set and
 * read the fill's size; the outline's and shadow's sizes are derived from it, and the touch test
 * uses the outline's.
 */
namespace Vantoria.Game;

/// <summary>A themed rectangle of stretchable sprites: a fill, an outline and perhaps a drop shadow.</summary>
public sealed class OutlineRect : PaletteSetter
{
    public required SpriteRenderer FillSR { get; init; }

    public required SpriteRenderer OutlineSR { get; init; }

    public SpriteRenderer? DropShadowSR { get; init; }

    public required Vector2 BaseSize { get; init; }

    /// <summary>How much wider and higher than the fill the outline is.</summary>
    public required float OutlineThickness { get; init; }

    public int SortingOrder { get; set; }

    public PaletteColor FillColor { get; set; } = PaletteColor.Secondary;

    public PaletteColor OutlineColor { get; init; } = PaletteColor.Primary;

    public Vector2 Size => FillSR.Size;

    public override void UpdatePalette(Palette cPalette)
    {
        FillSR.Color = cPalette.GetColor(FillColor);
        OutlineSR.Color = cPalette.GetColor(OutlineColor);
        DropShadowSR?.Color = OutlineSR.Color;
    }

    /// <summary>
    /// Stores the colour role as well as applying it, so the next UpdatePalette keeps the choice.
    /// </summary>
    public void SetFillColor(PaletteColor pColor) => FillSR.Color = PaletteManager.CurrentPalette.GetColor(FillColor = pColor);

    public void UpdateSizeImmediate(Vector2 size)
    {
        FillSR.Size = size;
        // With both sprites centred, half the thickness shows on each side: a 100 by 40 fill with
        // thickness 6 gets a 106 by 46 outline, a border 3 wide.
        OutlineSR.Size = size + new Vector2(OutlineThickness);
        DropShadowSR?.Size = OutlineSR.Size;
    }

    public Vector2 LocalTouchPosition(Vector2 touchPosition) => Node.ToLocal(touchPosition);

    /// <summary>Whether a world point lies strictly inside the outline.</summary>
    public bool OverlapPoint(Vector2 touchPosition) =>
        Node.TryToLocal(touchPosition, out var local) && Vector2.LessThanAll(Vector2.Abs(local), OutlineSR.Size / 2);

    /// <summary>
    /// Setting SortingOrder only stores a number; this applies it, with the fill on top so that
    /// only the outline's rim shows.
    /// </summary>
    public void UpdateSortingLayer()
    {
        FillSR.SortingOrder = SortingOrder;
        OutlineSR.SortingOrder = SortingOrder - 1;
        DropShadowSR?.SortingOrder = SortingOrder - 1;
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        UpdateSortingLayer();
        UpdateSizeImmediate(BaseSize);
    }
}
