using System.Text.Json.Serialization;

namespace Vantoria.Engine;

/// <summary>A file of <c>content/sounds</c>. Every clip is made equally loud, so its volume alone sets its place in the mix.</summary>
/// <param name="Group">The name of a <see cref="MixerGroup"/>.</param>
/// <param name="Variants">One clip each: the steps of the scale by which its notes are moved. Noise differs in every one.</param>
public sealed record SoundRecipe(
    string Group, float Volume, SoundLayer[] Layers, int[]? Variants = null,
    float Pitch = 1, float VolumeSpread = 0, float PitchSpread = 0)
{
    [JsonIgnore]
    public MixerGroup? MixerGroup => MixerGroup.All.FirstOrDefault(group => group.Name == Group);

    public static SoundRecipe Load(string name) => Parse($"sounds/{name}.json", Content.ReadText($"sounds/{name}.json"));

    public static SoundRecipe Parse(string path, string json)
    {
        var recipe = Content.ParseJson($"content/{path}", json, SoundJson.Default.SoundRecipe);
        return recipe.Fault() is var (field, problem) ? throw Content.Invalid(path, field, problem) : recipe;
    }

    public AudioClip[] MakeClips(string name) =>
    [
        .. (Variants ?? [0]).Select((shift, variant) =>
            new RecipeClip(name, [.. Layers.Where(layer => layer.From <= variant)], shift, variant)),
    ];

    private (string Field, string Problem)? Fault()
    {
        if (MixerGroup is null) return ("group", $"expected one of {string.Join(", ", MixerGroup.All.Select(group => group.Name))}");
        if (Volume is <= 0 or > 1) return ("volume", "expected more than 0 and at most 1");
        if (Variants is [] || Variants?.Any(shift => shift is < -5 or > 10) == true)
            return ("variants", "expected steps from -5 to 10");
        for (int i = 0; i < Layers.Length; i++)
        {
            if (Layers[i] is null) return ($"layers[{i}]", "expected an object");
            if (Layers[i].Fault() is var (field, problem)) return ($"layers[{i}].{field}", problem);
        }
        return Layers.Any(layer => layer.From <= 0) ? null : ("layers", "the first variant has none");
    }
}
