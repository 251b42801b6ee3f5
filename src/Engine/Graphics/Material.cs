namespace Vantoria.Engine;

/// <summary>A tint that several renderers share, running from one colour at their top to another at their bottom.</summary>
public sealed class Material(Color top, Color bottom)
{
    public Material(Color color) : this(color, color) { }

    public Color Top { get; private set; } = top;

    public Color Bottom { get; private set; } = bottom;

    /// <param name="key">"top", "bottom", or "color" for both.</param>
    public void SetColor(string key, Color color)
    {
        (Top, Bottom) = key switch
        {
            "top" => (color, Bottom),
            "bottom" => (Top, color),
            "color" => (color, color),
            _ => throw new ArgumentOutOfRangeException(nameof(key), key, null),
        };
        Scene.NoteDrawnChange();
    }
}
