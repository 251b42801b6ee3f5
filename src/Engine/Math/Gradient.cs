/*
 * Scales t to a position among the colours and blends its two neighbours; at least one colour is
 * needed.
 */
namespace Vantoria.Engine;

/// <summary>Colours spread evenly from 0 to 1.</summary>
public sealed class Gradient(params Color[] colors)
{
    public Color Evaluate(float t)
    {
        float position = Maths.Clamp01(t) * (colors.Length - 1);
        int index = (int)position;
        // With three colours, 0.75 gives position 1.5, halfway from the second to the third. At 1
        // the index is already the last, so Min keeps the neighbour inside the array.
        return Color.Lerp(colors[index], colors[Math.Min(index + 1, colors.Length - 1)], position - index);
    }
}
