namespace Vantoria.Engine;

/// <summary>Draws one tinted sprite, at its own size or stretched.</summary>
public sealed class SpriteRenderer(Sprite? sprite = null) : Renderer
{
    private Vector2? _stretchedSize;

    public Sprite? Sprite { get; set => SetDrawn(ref field, value); } = sprite;

    /// <summary>In local units. Setting it stretches the sprite, centred, between its borders.</summary>
    public Vector2 Size
    {
        get => _stretchedSize ?? (Sprite?.Size ?? Vector2.Zero) * Unit;
        set => SetDrawn(ref _stretchedSize, value);
    }

    /// <summary>Local units to one unit of the sprite; 100 on a canvas that counts in an SVG's pixels.</summary>
    public float Unit { get; set => SetDrawn(ref field, value); } = 1;

    protected internal override bool IsBlank => Sprite is null || Color.A <= 0;

    protected internal override void Draw(Painter painter)
    {
        if (_stretchedSize is { } size) painter.Stretched(Sprite!, Rect.Centered(size), Unit, TopColor, BottomColor);
        else painter.Sprite(Sprite!, Matrix3x2.CreateScale(Unit), TopColor, BottomColor);
    }
}
