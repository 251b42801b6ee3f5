/*
 * Shows a paragraph whose placeholders are filled from HUXSave before the base class localizes and
 * measures it. Enable sizes _area to the measured text, so that OnPointerClick hears presses on it
 * and can look up the link under the point.
 */
using System.Text.RegularExpressions;

namespace DV.UIKit;

/// <summary>Running text, with stored values in it and links that raise action keys.</summary>
public sealed partial class UID_Description() : UID_Text<UIE_Description>(KitLook.BodyText)
{
    private readonly PointerTarget _area = new();

    public required SoundGroup LinkClickSFX { get; init; }

    /// <summary>Puts the stored text in place of every [key/default].</summary>
    public static string GetVariableReplacement(string text) =>
        StoredValue().Replace(text, reference => HUXSave.LoadString(reference.Groups[1].Value, reference.Groups[2].Value));

    protected override IEnumerable<ISceneElement> Build()
    {
        _area.Clicked += OnPointerClick;
        return [_area, new Node("Text", Textbox, Animator)];
    }

    protected override float Enable(UIE_Description d, bool reanimate)
    {
        _area.Size = new Vector2(Width, Show(d, GetVariableReplacement(d.Text), Width, reanimate));
        return _area.Size.Y;
    }

    private void OnPointerClick(Vector2 point)
    {
        // The text's node sits half its height above the middle, so that offset is taken off the
        // point first.
        if (!UIKitManager.InPopup || Textbox.LinkAt(point - Textbox.Node.LocalPosition) is not { } link) return;
        Acknowledge(LinkClickSFX);
        UIKitManager.TriggerSelectableActions(link, 0);
    }

    /// <summary>
    /// Neither part may hold a bracket or a slash, but either may be empty. "[name/friend]" loads
    /// name with friend as its default, while "[a/b/c]" stays as it is.
    /// </summary>
    [GeneratedRegex(@"\[([^\[\]/]*)/([^\[\]/]*)\]")]
    private static partial Regex StoredValue();
}
