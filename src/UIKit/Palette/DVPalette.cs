namespace DV.UIKit.Palette;

/// <summary>A colour for every <see cref="DVColor"/>.</summary>
public sealed class DVPalette
{
    private readonly Dictionary<DVColor, Color> _colors;

    /// <param name="file">Its path under <c>content/</c>.</param>
    public DVPalette(string file)
    {
        _colors = Content.ReadJson(file, KitJson.Default.Palette);
        foreach (var name in Enum.GetValues<DVColor>())
            if (!_colors.ContainsKey(name)) throw Content.Invalid(file, name.ToString(), "it is missing");
    }

    public Color this[DVColor name] => _colors[name];
}
