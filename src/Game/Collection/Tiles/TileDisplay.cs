namespace Vantoria.Game;

/// <summary>A collectable tile outside the board: an icon on a little block one unit wide, in the theme's colours.</summary>
public sealed class TileDisplay : Component, IPaletteSetter
{
    private const int ExposedSortingOrder = 20;
    private const int OrdersPerTile = 4;
    private const float ColorChangeDuration = 0.2f;
    private const float DisplayStagger = 0.035f;
    private const float IconScale = 0.8f;

    private readonly SpriteRenderer _tileOutline = new(Art.Get("collection/tile-outline"));
    private readonly SpriteRenderer _tileFill = new(Art.Get("collection/tile-fill"));
    private readonly SpriteRenderer _tileSide = new(Art.Get("collection/tile-side"));
    private readonly SpriteRenderer _iconOutline = new(), _iconFill = new(), _iconAccent = new();
    private readonly Mover _mover = new();
    private readonly BoxCollider _collider = new() { Size = Vector2.One };
    private readonly SpriteRenderer[] _layers;
    private int _sortingOrder;
    private int _colorId;
    private bool _isNonGameplay;
    private bool _exposed;
    private TileIcon _currentIcon;
    private Routine? _changeColorRoutine;

    private TileDisplay() => _layers = [_tileOutline, _tileFill, _tileSide, _iconOutline, _iconFill, _iconAccent];

    /// <summary>Scales the whole tile. What is added to its node comes and goes with the tile.</summary>
    public Puffer Puffer { get; } = new(Puffs.Pop);

    public Puffer IconPuffer { get; } = new(Puffs.Pop);

    /// <summary>Sorted with the icon's outline.</summary>
    public Renderer? ExtraSRMid { get; set; }

    /// <summary>Sorted with the icon's fill.</summary>
    public Renderer? ExtraSR { get; set; }

    /// <summary>A blank tile at sorting order 0, which takes the renderers' orders from -1 to 2.</summary>
    public static Node Build(out TileDisplay tile)
    {
        tile = new TileDisplay();
        tile.AdjustSortingOrder(0);
        return new Node("Tile", tile, tile._mover, tile._collider,
            new Node("Block", tile.Puffer, tile._tileSide, tile._tileOutline, tile._tileFill,
                new Node("Icon", tile.IconPuffer,
                    new Node("Layers", tile._iconOutline, tile._iconFill, tile._iconAccent).Scaled(IconScale))));
    }

    public static Color GetHiddenColor() => Dimmed(PaletteManager.CurrentPalette.DisabledTileOutline);

    /// <summary>Shows an icon as in play: exposed or not, and following the theme.</summary>
    public void SetData(TileIconData data, int colorId)
    {
        ShowIcon(data, colorId);
        UpdateSrColors(immediate: true);
    }

    /// <summary>Shows an icon in its own colour, or an empty place for it. The tile no longer follows changes of theme.</summary>
    public void SetNonGameplayDisplay(TileIconData data, bool hidden)
    {
        _isNonGameplay = _exposed = true;
        ShowIcon(data, data.DisplayColor.ColorId);
        SetColorValues(hidden ? DisabledColors(PaletteManager.CurrentPalette.DisabledTileOutline) : ExposedColors(), immediate: true);
        _iconOutline.Enabled = _iconFill.Enabled = _iconAccent.Enabled = !hidden;
    }

    public void SetTileIconSprites(TileIcon icon)
    {
        _currentIcon = icon;
        _iconOutline.Sprite = icon.Outline;
        _iconFill.Sprite = PaletteManager.CurrentPalette.FlatShaded ? icon.FillFlat : icon.Fill;
        _iconAccent.Sprite = icon.Accent;
    }

    public void UpdateSrColors(bool immediate) =>
        SetColorValues(_exposed ? ExposedColors() : DisabledColors(PaletteManager.GetPaletteTileColor(_colorId)), immediate);

    /// <param name="colors">The tile's outline, fill and side, then the icon's outline, fill and accent.</param>
    public void SetColorValues(IReadOnlyList<Color> colors, bool immediate)
    {
        _changeColorRoutine?.Stop();
        if (immediate || !IsActiveAndEnabled) Paint(colors);
        else _changeColorRoutine = StartRoutine(ChangeColorRoutine(colors));
    }

    public void SetExposed(bool exposed)
    {
        bool unchanged = exposed == _exposed;
        _exposed = exposed;
        UpdateSrColors(immediate: unchanged);
        AdjustSortingOrder(exposed ? ExposedSortingOrder : _sortingOrder);
    }

    /// <summary>Sets the order that the tile returns to when it is not exposed, and takes it now.</summary>
    public void SetSortingOrder(int order) => AdjustSortingOrder(_sortingOrder = order);

    public void AdjustSortingOrder(int order)
    {
        int face = OrdersPerTile * order;
        _tileSide.SortingOrder = face - 1;
        _tileOutline.SortingOrder = _tileFill.SortingOrder = face;
        _iconOutline.SortingOrder = face + 1;
        _iconFill.SortingOrder = _iconAccent.SortingOrder = face + 2;
        ExtraSRMid?.SortingOrder = face + 1;
        ExtraSR?.SortingOrder = face + 2;
    }

    public void UpdatePalette(Palette cPalette)
    {
        if (_isNonGameplay) return;
        UpdateSrColors(immediate: true);
        SetTileIconSprites(_currentIcon);
    }

    public bool Pressed(Vector2 position) => _exposed && _collider.Contains(position);

    public void SetPosition(Vector2 position, bool immediate) => _mover.SetPosition(position, immediate, adjustSizing: true);

    public void AssignToParentNormalized(Node parent)
    {
        Node.SetParent(parent);
        Node.Scale = 1;
    }

    public void Reinitialize()
    {
        Node.Scale = Puffer.Node.Scale = 1;
        Node.Rotation = 0;
        Node.Position = new Vector2(0, 5);
    }

    public IEnumerator<Wait> AnimateOut(float delay)
    {
        yield return Wait.RealSeconds(delay);
        yield return Puffer.PuffOut();
    }

    /// <summary>Pops up as part of a wave that starts at the first column, row and layer of a grid.</summary>
    public void DisplayIn((int X, int Y, int Z) displayPos, float baseDelay, int maxDelayMult)
    {
        float delay = baseDelay + DisplayStagger * (displayPos.X + displayPos.Y + 3 * displayPos.Z);
        Puffer.Node.Scale = IconPuffer.Node.Scale = 0;
        Puffer.PuffIn(delay);
        IconPuffer.PuffIn(0.9f * delay + DisplayStagger * maxDelayMult - 0.2f);
    }

    protected override void OnCreate() => PaletteManager.RegisterPaletteSetter(this);

    private static Color Dimmed(Color color) =>
        Color.Lerp(color, PaletteManager.CurrentPalette.Background, PaletteManager.CurrentPalette.DisableLerpAmount);

    private static Color[] DisabledColors(Color iconFill)
    {
        var (line, face) = (GetHiddenColor(), Dimmed(PaletteManager.CurrentPalette.DisabledTileBackground));
        return [line, face, line, line, Dimmed(iconFill), face];
    }

    private Color[] ExposedColors()
    {
        var palette = PaletteManager.CurrentPalette;
        return [palette.Primary, palette.Secondary, palette.DarkGray, palette.Primary, palette.GetColor(_colorId), palette.Secondary];
    }

    private void ShowIcon(TileIconData data, int colorId)
    {
        _colorId = colorId;
        _iconOutline.Node.LocalPosition = data.Offset;
        SetTileIconSprites(data.TileIcon);
    }

    private void Paint(IReadOnlyList<Color> colors)
    {
        for (int i = 0; i < _layers.Length; i++) _layers[i].Color = colors[i];
    }

    private IEnumerator<Wait> ChangeColorRoutine(IReadOnlyList<Color> targets)
    {
        Color[] starts = [.. _layers.Select(layer => layer.Color)];
        for (float t = 0; t < 1; t += Time.Share(ColorChangeDuration))
        {
            for (int i = 0; i < _layers.Length; i++) _layers[i].Color = Color.Lerp(starts[i], targets[i], t);
            yield return Wait.Frame;
        }
        Paint(targets);
    }
}
