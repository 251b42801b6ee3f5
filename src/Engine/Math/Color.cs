/*
 * Holds a colour as four floats and carries it to and from hex text, JSON and Skia. The
 * constructor limits nothing, so channels may leave 0..1 until a conversion to bytes clamps them.
 * TryParse and ToString form the pair behind the JSON converter, and a round trip through text
 * keeps only 8 bits per channel.
 */
using System.Globalization;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Vantoria.Engine;

/// <summary>Red, green, blue and straight alpha from 0 to 1. In JSON it is "#rrggbb" or "#rrggbbaa".</summary>
[JsonConverter(typeof(ColorJsonConverter))]
public readonly record struct Color(float R, float G, float B, float A = 1)
{
    public static Color White => new(1, 1, 1);

    public static Color Black => new(0, 0, 0);

    /// <summary>
    /// White rather than black under zero alpha, so a Lerp between this and White changes only the
    /// alpha and does not darken on the way.
    /// </summary>
    public static Color Clear => new(1, 1, 1, 0);

    public static Color operator *(Color a, Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    /// <summary>An opaque colour from 0xRRGGBB.</summary>
    public static Color Hex(uint rgb) => new((rgb >> 16 & 255) / 255f, (rgb >> 8 & 255) / 255f, (rgb & 255) / 255f);

    public static bool TryParse(ReadOnlySpan<char> text, out Color color)
    {
        color = default;
        if (text is not ['#', .. { Length: 6 or 8 } digits]) return false;
        // The hex style admits no sign or white space, so "#+12345" is refused although its length
        // fits.
        if (!uint.TryParse(digits, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out uint value)) return false;
        // Alpha is the lowest byte of eight digits: "#ff000080" gives Hex(0xff0000) with alpha 128
        // / 255, about 0.5.
        color = digits.Length == 6 ? Hex(value) : Hex(value >> 8).WithAlpha((value & 255) / 255f);
        return true;
    }

    /// <summary>Blends all four channels; <paramref name="t"/> is limited to 0..1.</summary>
    public static Color Lerp(Color from, Color to, float t)
    {
        var mix = Vector4.Lerp(new(from.R, from.G, from.B, from.A), new(to.R, to.G, to.B, to.A), Maths.Clamp01(t));
        return new Color(mix.X, mix.Y, mix.Z, mix.W);
    }

    public Color WithAlpha(float alpha) => this with { A = alpha };

    public override string ToString() => $"#{Byte(R):x2}{Byte(G):x2}{Byte(B):x2}{Byte(A):x2}";

    public SkiaSharp.SKColor ToSkia() => new(Byte(R), Byte(G), Byte(B), Byte(A));

    /// <summary>
    /// Rounds instead of truncating, so a channel made as n / 255f returns to n; the clamp comes
    /// first to keep the cast within a byte.
    /// </summary>
    private static byte Byte(float channel) => (byte)MathF.Round(Maths.Clamp01(channel) * 255);
}

public sealed class ColorJsonConverter : JsonConverter<Color>
{
    /// <summary>
    /// The token type is tested first because GetString throws another kind of exception on a
    /// number.
    /// </summary>
    public override Color Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options) =>
        reader.TokenType == JsonTokenType.String && Color.TryParse(reader.GetString(), out var color)
            ? color
            : throw new JsonException("expected a colour such as \"#f0505f\"");

    public override void Write(Utf8JsonWriter writer, Color value, JsonSerializerOptions options) =>
        writer.WriteStringValue(value.ToString());
}
