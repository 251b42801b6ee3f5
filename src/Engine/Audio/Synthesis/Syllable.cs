using System.Text.RegularExpressions;

namespace Vantoria.Engine;

/// <summary>One beat of babble: when it falls, its mouth shape, its two pitches in hertz and how strong it is.</summary>
/// <param name="Vowel">The first three formants, in hertz.</param>
/// <param name="Hiss">The band of the breath that opens it, in hertz; 0 when it opens with a hum.</param>
internal readonly partial record struct Syllable(
    float Start, float Length, Vector3 Vowel, float Hiss, float Pitch, float EndPitch, float Strength)
{
    /// <summary>D3, where a kindly old baritone rests.</summary>
    private const int RestingNote = 16;

    public float End => Start + Length;

    /// <summary>Gives a line the rhythm of its words and the tune of its punctuation.</summary>
    public static Syllable[] Split(string line)
    {
        List<Syllable> syllables = [];
        var rng = new Rng(line.Aggregate(0, (seed, letter) => unchecked(seed * 31 + letter)));
        float time = 0;
        foreach (Match phrase in Phrases().Matches(line.ToLowerInvariant()))
        {
            var beats = Beats().Matches(phrase.Value);
            char mark = phrase.Value[^1];
            for (int i = 0; i < beats.Count; i++)
            {
                var beat = beats[i];
                bool opensWord = beat.Index == 0 || !char.IsLetter(phrase.Value[beat.Index - 1]);
                bool isStressed = opensWord && (i == 0 || rng.Value() < 0.55f);
                bool isLast = i == beats.Count - 1;

                // A phrase starts high and sinks; stress and excitement lift it.
                int note = RestingNote + (mark == '!' ? 2 : 1) - 2 * i / beats.Count + (isStressed ? rng.Range(1, 3) : 0);
                int slide = isLast ? mark switch { '?' => 3, ',' => 1, _ => -2 } : rng.Range(-1, 1);
                float length = isLast ? 0.3f : (isStressed ? 0.17f : 0.12f) + rng.Range(0, 0.025f);

                if (opensWord && i > 0) time += 0.02f;
                syllables.Add(new Syllable(time, length, VowelOf(beat.Groups["vowel"].Value[0]), HissOf(beat.Value[0]),
                    Scale.Frequency(note), Scale.Frequency(note + slide), isStressed || isLast ? 1 : rng.Range(0.55f, 0.8f)));
                time += length;
            }
            time += mark == ',' ? 0.1f : 0.2f;
        }
        return [.. syllables];
    }

    private static Vector3 VowelOf(char letter) => letter switch
    {
        'a' => new(720, 1180, 2500),
        'e' => new(520, 1700, 2450),
        'i' or 'y' => new(350, 1980, 2650),
        'o' => new(500, 860, 2400),
        _ => new(370, 950, 2300),
    };

    private static float HissOf(char letter) => letter switch
    {
        's' or 'z' or 'c' or 'x' => 4200,
        't' or 'f' or 'j' => 3000,
        'k' or 'q' or 'p' or 'h' => 1400,
        _ => 0,
    };

    [GeneratedRegex(@"[^.,!?]+[.,!?]?")]
    private static partial Regex Phrases();

    // Consonants and the vowels after them, but for a silent e; a word without such vowels is one beat.
    [GeneratedRegex(@"[b-df-hj-np-tv-xz]*(?!(?<=[aeiouy]\w{1,2})e\b)(?<vowel>[aeiouy]+)|\b(?<vowel>[\w-[aeiouy]]+)\b(?<!'\w+)")]
    private static partial Regex Beats();
}
