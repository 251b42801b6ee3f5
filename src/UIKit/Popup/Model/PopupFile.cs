namespace DV.UIKit;

/// <summary>A popup as its file holds it. Other popups and pictures are named, as "settings" and "ui/token" are.</summary>
internal sealed record PopupFile(
    UIElementBase?[] Rows, bool PreventOrganicClose = false, UIKitPopup? OnClosePopup = null, string DevNotes = "");
