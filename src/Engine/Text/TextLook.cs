namespace Vantoria.Engine;

public enum FontWeight { Light, Regular, Medium, Bold, ExtraBold, Black }

public enum TextAlignment { TopLeft, TopCenter, TopRight, Left, Center, Right, BottomLeft, BottomCenter, BottomRight }

/// <summary>How text is set. <c>Size</c> is the em in local units; the other measures are in ems.</summary>
public sealed record TextLook(float Size, FontWeight Weight = FontWeight.ExtraBold)
{
    /// <summary>Lies outside the glyphs.</summary>
    public float OutlineWidth { get; init; }

    public Color OutlineColor { get; init; } = Color.Black;

    /// <summary>How far a solid copy of the outline is offset downward.</summary>
    public float Drop { get; init; }

    public float LineSpacing { get; init; } = 1;
}
