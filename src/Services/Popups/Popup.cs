using System.Text.Json.Serialization;

namespace HUX.Popups;

/// <summary>
/// What a service popup says and what its buttons do. The authored ones are files under <c>content/popups/service</c>.
/// </summary>
public sealed class Popup
{
    public const string Folder = "popups/service";

    [JsonIgnore] public string Name { get; set; } = "";

    public string Title { get; set; } = "";

    /// <summary>Rich text, in which "[n]" stands for a line break.</summary>
    public string Description { get; set; } = "";

    public bool DescriptionCopyable { get; set; }

    /// <summary>Whether "@doNotSell", "@cDataRequestId", "@CONSENT_STATUS" and "@dataFolder" are filled in.</summary>
    public bool HasVariableReplacement { get; set; }

    /// <summary>Pictures with a text beside each, under the description.</summary>
    public Illustration[] Illustrations { get; set; } = [];

    public bool IncludeInputField { get; set; }

    public bool LargeInputField { get; set; }

    public string InputFieldPrompt { get; set; } = "";

    public PopupButtonData[] Buttons { get; set; } = [];

    public bool Include2ButtonsPerRow { get; set; }

    private static Dictionary<string, Popup> Loaded => field ??= [];

    /// <summary>The authored popup of this name, the same one all through a run.</summary>
    public static Popup Load(string name)
    {
        if (Loaded.TryGetValue(name, out var popup)) return popup;

        string path = PathOf(name);
        popup = Content.ReadJson(path, PopupJson.Default.Popup);
        popup.Name = name;
        if (popup.Buttons is []) throw Content.Invalid(path, "buttons", "without one the popup can never be closed");
        if (Array.Find(popup.Buttons, button => button.NewPopup is { } next && !Content.Exists(PathOf(next))) is { } lost)
            throw Content.Invalid(path, "newPopup", $"there is no popup named {lost.NewPopup}");
        return Loaded[name] = popup;
    }

    private static string PathOf(string name) => $"{Folder}/{name}.json";
}

/// <param name="Art">The names of pictures under <c>content/art</c>, shown side by side. A "+" lays one over another.</param>
public sealed record Illustration(string[] Art, string Text);
