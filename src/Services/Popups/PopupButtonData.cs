using HUX.Helpers;

namespace HUX.Popups;

public enum PopupButtonColor { Blue, Green, Red, Slate }

/// <summary>A popup's button. A press closes the popup, unless it persists or another one takes its place.</summary>
/// <param name="NewPopup">The name of an authored popup to show next.</param>
/// <param name="Url">An address to open, or the id of one of the <see cref="Links"/>.</param>
public sealed record PopupButtonData(
    string ButtonText,
    HUXFunctionCall[]? Events = null,
    PopupButtonColor Color = PopupButtonColor.Blue,
    bool PersistsPopup = false,
    string? NewPopup = null,
    string? Url = null)
{
    public void PressButton(int buttonIndex)
    {
        foreach (var call in Events ?? [])
            if (call.IsEnabled) HUXFunctionCaller.CallMethod(call, buttonIndex);
        if (NewPopup is not null) PopupManager.Main.ShowPopup(Popup.Load(NewPopup));
        if (Url is not null) HUXUtilities.GoToUrl(Links.Current.Find(Url) ?? Url);
    }
}
