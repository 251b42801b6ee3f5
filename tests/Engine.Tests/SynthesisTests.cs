/*
 * Checks generated sound by measuring its samples, with no stored recordings to compare against.
 * Recipes come from the content folder or from Parse, which wraps one layer in a valid recipe, and
 * Voice makes clips from text. AssertClean holds the limits shared by both kinds of clip and
 * returns the samples for closer checks.
 */
namespace Vantoria.Engine.Tests;

public class SynthesisTests
{
    /// <summary>
    /// Read from the content folder, so a new recipe is tested without a change here.
    /// </summary>
    public static TheoryData<string> Recipes =>
        [.. Content.List("sounds", "*.json").Select(path => Path.GetFileNameWithoutExtension(path))];

    [Theory]
    [MemberData(nameof(Recipes))]
    public void Every_sound_is_audible_clean_and_as_long_as_it_says(string name)
    {
        var clips = SoundRecipe.Load(name).MakeClips(name);
        var variants = clips.Select(AssertClean).ToArray();
        // Compares the variants by their summed loudness; two with the same sum are taken for the
        // same sound and fail the test.
        Assert.Equal(variants.Length, variants.DistinctBy(samples => samples.Sum(MathF.Abs)).Count());
    }

    /// <summary>
    /// The shift counts notes of the scale and not semitones: one up from A4 is C5, and five down
    /// is a full octave, 440 to 220.
    /// </summary>
    [Theory]
    [InlineData(0, 440f)]
    [InlineData(1, 523.25f)]
    [InlineData(-5, 220f)]
    public void A_variant_moves_its_notes_along_the_scale(int shift, float hertz)
    {
        float[] samples = Parse("""{ "play": "bubble", "notes": "A4", "length": 1 }""", shift).MakeClips("tone")[0].Synthesize();
        // Each rise from zero or below to above it is one cycle, and the clip lasts one second, so
        // the count is the pitch in hertz. The tolerance covers cycles cut off at the ends.
        Assert.Equal(hertz, samples.Zip(samples.Skip(1)).Count(pair => pair is ( <= 0, > 0)), tolerance: 1.5);
    }

    [Theory]
    [InlineData("""{ "play": "kazoo", "notes": "C4", "length": 1 }""", "layers[0].play")]
    [InlineData("""{ "play": "bell", "notes": "C4 F4", "length": 1 }""", "layers[0].notes")]
    [InlineData("""{ "noise": [400], "length": 1 }""", "layers[0].noise")]
    [InlineData("""{ "noise": [400, 500], "length": 1, "attack": 0 }""", "layers[0].attack")]
    [InlineData("""{ "noise": [400, 500], "length": 1e9 }""", "layers[0].length")]
    [InlineData("""{ "noise": [400, 500], "length": 1, "lenght": 1 }""", "layers[0].lenght")]
    [InlineData("", "layers")]
    public void A_broken_recipe_names_its_file_and_field(string layer, string field) =>
        Assert.StartsWith($"content/sounds/test.json: {field}:", Assert.Throws<ContentException>(() => Parse(layer)).Message);

    [Theory]
    [InlineData("Splendid!", 2)]
    [InlineData("Ah, the Cake!", 3)]
    [InlineData("It's a banana, isn't it?", 7)]
    [InlineData("東京", 1)]
    public void The_voice_gives_a_beat_to_each_syllable_and_knows_its_own_loudness(string line, int syllables)
    {
        var clip = Voice.Say(line);
        // Mean loudness of each window of a fiftieth of a second.
        float[] heard = [.. AssertClean(clip).Chunk(AudioClip.SampleRate / 50).Select(window => window.Average(MathF.Abs))];
        // A beat is a rise through 0.05 from one window to the next. The 0 put in front lets a
        // beat in the very first window count.
        Assert.Equal(syllables, heard.Prepend(0).Zip(heard).Count(pair => pair is ( <= 0.05f, > 0.05f)));
        // Asks for the level at the middle of each window, which is 0.01 seconds for the first.
        foreach (var (index, level) in heard.Index()) Assert.Equal(level, clip.LevelAt((index + 0.5f) / 50), tolerance: 0.05);
    }

    private static SoundRecipe Parse(string layer, int shift = 0) =>
        SoundRecipe.Parse("sounds/test.json",
            $$"""{ "group": "board", "volume": 1, "variants": [{{shift}}], "layers": [{{layer}}] }""");

    private static float[] AssertClean(AudioClip clip)
    {
        float[] samples = clip.Synthesize();
        Assert.Equal(clip.Length, (float)samples.Length / AudioClip.SampleRate, tolerance: 0.001);
        Assert.InRange(samples.Max(MathF.Abs), 0.2f, 0.95f);
        // A mean away from zero would show that the wave sits off centre.
        Assert.InRange(samples.Average(), -0.01f, 0.01f);
        // The clip has to begin and end close to silence, or a click would be heard at its edges.
        Assert.All([.. samples[..2], .. samples[^24..]], edge => Assert.InRange(edge, -0.005f, 0.005f));
        return samples;
    }
}
