using System.Collections.Frozen;

namespace Vantoria.Engine;

/// <summary>The timbres that a recipe can name, each a handful of sine partials.</summary>
internal static class Instrument
{
    public static FrozenDictionary<string, Partial[]> All { get; } = new Dictionary<string, Partial[]>
    {
        ["bubble"] = [new(1, 1, 1), new(2, 0.12f, 1.8f)],
        ["drum"] = [new(1, 1, 1), new(1.59f, 0.35f, 1.8f), new(2.3f, 0.25f, 2.4f), new(3.6f, 0.12f, 3.5f)],
        ["marimba"] = [new(1, 1, 1), new(2, 0.08f, 1.6f), new(4, 0.26f, 3), new(9.2f, 0.05f, 7)],
        ["wood"] = [new(1, 1, 1), new(2.57f, 0.55f, 1.6f), new(4.2f, 0.3f, 2.4f), new(6.4f, 0.12f, 3.5f)],
        ["harp"] = [new(1, 1, 1), new(2, 0.45f, 1.4f), new(3, 0.22f, 1.9f), new(4, 0.1f, 2.6f), new(5, 0.05f, 3.4f)],
        ["bell"] = [new(1, 1, 1), new(1.003f, 0.3f, 0.9f), new(2, 0.28f, 1.5f), new(3.01f, 0.12f, 2.2f), new(5.4f, 0.05f, 4)],
        ["glass"] = [new(1, 1, 1), new(2.32f, 0.4f, 1.4f), new(3.76f, 0.16f, 2), new(5.1f, 0.06f, 3)],
        ["metal"] = [new(1, 1, 1), new(1.47f, 0.7f, 1.2f), new(2.09f, 0.5f, 1.5f), new(3.44f, 0.3f, 2)],
        ["horn"] =
        [
            new(1, 1, 1), new(1.004f, 0.3f, 1), new(2, 0.6f, 1.1f), new(2.994f, 0.36f, 1.3f),
            new(4, 0.18f, 1.6f), new(5.01f, 0.08f, 2), new(6, 0.04f, 2.4f),
        ],
    }.ToFrozenDictionary();

    /// <param name="Ratio">Its frequency over the note's.</param>
    /// <param name="Decay">How many times faster than the note it dies away.</param>
    public readonly record struct Partial(float Ratio, float Gain, float Decay);
}
