namespace DV.UIKit;

/// <summary>A popup as data: its rows from the top. It must not change while it is shown.</summary>
public sealed class UIKitPopup(params UIElement[] rows)
{
    public UIElement[] UIElements { get; set; } = rows;

    /// <summary>Only the popup's own buttons close it.</summary>
    public bool PreventOrganicClose { get; set; }

    /// <summary>Shown as soon as this one is closed.</summary>
    public UIKitPopup? OnClosePopup { get; set; }

    private static Dictionary<string, UIKitPopup> Loaded => field ??= [];

    /// <summary>The popup of <c>content/popups/kit/NAME.json</c>, with all the popups that it leads to.</summary>
    public static UIKitPopup Load(string name)
    {
        if (Loaded.TryGetValue(name, out var popup)) return popup;

        // Listed before it is read, because popups may lead back to each other.
        Loaded[name] = popup = new UIKitPopup();
        string path = $"popups/kit/{name}.json";
        var file = Content.ReadJson(path, KitJson.Default.PopupFile);
        popup.UIElements = [.. file.Rows.Select((row, i) => row?.ElementType is null
            ? throw Content.Invalid(path, $"rows[{i}]", "expected a row with a kind")
            : new UIElement(row))];
        (popup.PreventOrganicClose, popup.OnClosePopup) = (file.PreventOrganicClose, file.OnClosePopup);
        return popup;
    }
}
